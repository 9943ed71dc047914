/*
 * Draws one design as a tappable cell and keeps its selected look. The page creates a cell for
 * each design, then tells it whether its art loaded, its price and its icon, and sets IsSelected
 * on the whole row whenever the choice moves. The lock and its balloon are made only in the
 * constructor, so a change of lock needs a new cell.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Designs;

/// <summary>One design's cell: its picture and name, with its price or its lock.</summary>
public sealed class SelectableUIField : KitButton
{
    private const float ScaledDuration = 0.5f;

    /// <summary>
    /// Starts with the design's own icon; SetSprite later swaps in the one for the item's current
    /// state.
    /// </summary>
    private readonly Picture _itemImage;
    private readonly Spinner _loadingImage = new(90);
    private readonly Widget _selectedItemFrame = new Widget().OnPlate(Palette.Pistachio).Filling(-13);
    private readonly Widget _card = new Widget().OnCard(12).Filling();
    private readonly Widget? _lockDialogueBox;

    public SelectableUIField(ItemData design, bool isLocked)
    {
        (IsLocked, GreysOut, Size) = (isLocked, false, new Vector2(236, 222));
        _itemImage = new Picture(design.Icon).Filling(new Insets(12, 14, 62, 14));
        var title = new Label(design.Title, Styles.Heading.Sized(34)) { MaxLines = 2 }.Wide(204).Pinned(Anchors.Bottom, 0, 44);
        this.With(_selectedItemFrame, _card.With(_itemImage, _loadingImage, title));
        // Only a locked AdditionalItemData has an unlock level to name. For other cells the
        // balloon stays null, which IsSelected allows for.
        if (!isLocked || design is not AdditionalItemData further)
            return;
        Add(new Picture("icons/lock").Sized(76).Pinned(Anchors.TopLeft, 26, -26));
        // Starts transparent and deaf to touch, and fades in when the locked cell is selected.
        _lockDialogueBox = Add(new Label($"در مرحله {Numbers.Plain(further.UnlockedLevel)} باز می‌شود", Styles.Body.Sized(34))
            .InBalloon().With(BalloonTail.Down()).Pinned(Anchors.Top, 0, 84));
        (_lockDialogueBox.Alpha, _lockDialogueBox.Touchable) = (0, false);
    }

    public int Index { get; init; }
    public bool IsLocked { get; }

    /// <summary>
    /// The frame's visibility is the state itself, so there is no second flag to keep in step.
    /// </summary>
    public bool IsSelected
    {
        get => _selectedItemFrame.Visible;
        set
        {
            _selectedItemFrame.Visible = value;
            // A fade still running from the last change is stopped first, or it would pull the
            // alpha against the new one.
            _lockDialogueBox?.KillTweens();
            _lockDialogueBox?.FadeTo(value ? 1 : 0, ScaledDuration);
        }
    }

    /// <summary>A design that could not be loaded shows a spinner and cannot be tapped.</summary>
    public void ActiveButton(bool loaded)
    {
        Log.Info($"Item {Index} loading set {loaded} ");
        (Interactable, _itemImage.Visible, _loadingImage.Active) = (loaded, loaded, !loaded);
    }

    public void SetSprite(string art) => _itemImage.Art = art;

    /// <summary>
    /// Adds a new chip on each call, so call it once per cell.
    /// </summary>
    public void SetPrice(int value) =>
        Add(new Row(gap: 4) { new Label(Numbers.Grouped(value), Styles.Caption), new Picture("icons/coin").Sized(44) }
            .OnChip().Pinned(Anchors.Top, 0, -4));

    public void Punch() => this.PunchScale(-0.15f, ScaledDuration, swings: 2).WithId(UiPage.TweenId);
}
