/*
 * Gives the level popups their shared two-step way out. The first GiveUp with something at stake
 * swaps Summary for RewardsLostContainer and stops; the next one, or the first when nothing is at
 * stake, forfeits the progress and leads to the level details. Derived popups place both columns
 * in their layout, bind a button to GiveUp and add their own part through the two hooks.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Popups.Details;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <summary>A popup from which the level can be given up. When event progress is at stake, it shows that first and asks again.</summary>
public abstract class GiveUpPopup(LevelManager levelManager) : BaseUiPage
{
    private readonly EventStakes _stakes = new(levelManager);
    private readonly Row _lostItems = new(gap: 12);

    public bool ShowsRewardsLost => RewardsLostContainer.Active;

    protected LevelManager LevelManager => levelManager;

    /// <summary>It takes the place of <see cref="Summary"/>.</summary>
    protected Column RewardsLostContainer { get; } = new Column().OnPlate(Color.Rgb(0xF9C9C0)).Padded(14, 18).FullWidth().Inactive();

    protected Column Summary { get; } = new Column().FullWidth();

    protected Node LostItems => _lostItems;

    public override void Active()
    {
        // Whether the losses are on show is the only memory of the first step, so each opening
        // must reset it or the question would be skipped.
        ShowRewardsLost(false);
        base.Active();
    }

    protected override void OnWake()
    {
        base.OnWake();
        RewardsLostContainer.With(new Label("این‌ها رو هم از دست می‌دی!", Styles.Heading.Sized(38).Colored(Hue.Red.Ink())), _lostItems);
    }

    protected void GiveUp()
    {
        // The list pattern matches one item or more. ToList takes a snapshot, so the stakes are
        // evaluated once.
        if (!ShowsRewardsLost && _stakes.All().ToList() is [_, ..] stakes)
        {
            // Items from an earlier opening would otherwise stay beside the new ones.
            _lostItems.DestroyChildren();
            _lostItems.Add(stakes.Select(stake => LostItem(stake.Art, stake.Text)));
            ShowRewardsLost(true);
            OnRewardsLostShown();
            return;
        }

        _stakes.Forfeit();
        ClosePage();
        UiPageManager.Instance.Open<UILevelDetailsPopup>();
        GameManager.Instance.OnShowLevelDetails?.Invoke(true);
        // Runs last, when the details popup has already been opened.
        OnGivenUp();
    }

    protected virtual void OnRewardsLostShown() { }

    protected virtual void OnGivenUp() { }

    private static Widget LostItem(string art, string text) =>
        new Widget { new Picture(art).Sized(140), new Label(text, Styles.Number.Sized(38)).Pinned(Anchors.Bottom, 0, 16) };

    /// <summary>
    /// One flag sets both columns, so exactly one of them is active.
    /// </summary>
    private void ShowRewardsLost(bool shown) => (RewardsLostContainer.Active, Summary.Active) = (shown, !shown);
}
