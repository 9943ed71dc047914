/*
 * Feeds a ClanList with the clans of the directory while its tab is chosen. Switching to the tab
 * starts a full listing with a spinner, and switching away empties the list, which also discards
 * an answer on its way. In between, OnStep counts time and asks for a quiet refresh at each
 * interval.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Finding;

/// <summary>The clans that the player could join now.</summary>
public sealed class UIJoinClanTab : UIClanTab
{
    /// <summary>While the tab is shown it lists again this often, so that a clan founded meanwhile appears without leaving the page.</summary>
    private const float RelistSeconds = 15;

    private readonly ClanList _list = new("تیمی پیدا نشد؛ اولین تیم رو تو بساز!");
    private float _sinceListed;

    public UIJoinClanTab() => Add(new Column(gap: 0, across: Align.Stretch)
    {
        new Row(gap: 24, across: Align.End, along: Align.Start)
        {
            new Picture("portraits/rahim-happy").Tall(170),
            new Column(gap: -4, across: Align.Start)
            {
                new Label("یه دست صدا نداره، باباجان!", Styles.Heading),
                Parts.Caption("عضو یکی از این تیم‌ها شو و از هم‌تیمی‌هات قلب بگیر"),
            }.Tall(160),
        }.Padded(0, 40),
        _list.Growing(),
    }.Filling());

    protected override void OnSwitch(bool active)
    {
        // Starts the count anew with the listing below, so that the first refresh comes a whole
        // interval later.
        _sinceListed = 0;
        if (active)
            _list.Fill(ListClans()).Forget();
        else
            _list.ClearClans();
    }

    protected override void OnStep()
    {
        // Time is added only while the tab is visible, because the first test skips the addition
        // otherwise. At 14.99 a step of 0.02 gives 15.01, which relists and drops the extra 0.01.
        if (!Visible || (_sinceListed += Clock.Delta) < RelistSeconds)
            return;
        _sinceListed = 0;
        _list.Refresh(ListClans()).Forget();
    }

    private async Task<IReadOnlyList<ServerGroup>> ListClans()
    {
        Log.Warning("Listing clans...");
        var clans = await Clans.Directory.ListClans();
        Log.Warning($"found {clans.Count} clans");
        return clans;
    }
}
