/*
 * Holds two leaderboard panels and shows the one whose tab button was pressed last. Both are
 * loaded together: at the start, when the player joins or leaves a clan, and at a switch once the
 * cooldown is over. A click on a clan in either board opens a shared details popup, and a button
 * opens the clan search.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Finding;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Leaderboards;

/// <summary>The all-time and the weekly board. They are read again at the first switch of tabs after two minutes.</summary>
public sealed class UIClanLeaderboardTab : UIClanTab
{
    /// <summary>
    /// Runs from the beginning because OnStart loads the boards anyway; a switch soon after must
    /// not load them again.
    /// </summary>
    private readonly Cooldown _reload = new(120, running: true);
    private readonly UISearchClanPopup _clanSearchPopup = new();
    private readonly UIClanInfoPopup _clanInfoPopup = new();

    public UIClanLeaderboardTab()
    {
        // The order must match the tab labels below, since a tab's index picks its board.
        Boards =
        [
            new(Online.Server.BestClansLeaderboardName, "امتیاز تیم، جمع مرحله‌های همهٔ اعضاشه", OnClanClicked),
            new(Online.Server.WeeklyClansLeaderboardName, "مرحله‌هایی که از شنبه بردین اینجا شمرده می‌شه", OnClanClicked),
        ];
        var tabButtons = new Tabs(280, "برترین‌ها", "این هفته");
        tabButtons.Chosen += OnTabButtonClicked;
        // Shows the first board and hides the second before any button is pressed.
        OnTabButtonClicked(0);
        this.With(_reload, new Widget { Boards }.Filling(new Insets(100, 0, 0, 0)), tabButtons.Anchored(Anchors.TopRight, -40, -12));
        Add(new TextButton("جستجو", Hue.Purple, Buttons.SmallHeight, "icons/search").OnClick(() => _clanSearchPopup.Show(this))
            .Anchored(Anchors.TopLeft, 90, -4));
    }

    public IReadOnlyList<LeaderboardPanel> Boards { get; }

    protected override void OnStart() => UpdateLeaderboard();

    protected override void OnSwitch(bool active)
    {
        // The flag is not looked at, so switching away from this tab reloads the boards too if the
        // time is up.
        if (!_reload.IsOver)
            return;
        Log.Info("LeaderboardTab.OnSwitch - should reload, reloading leaderboards");
        _reload.Restart();
        UpdateLeaderboard();
    }

    protected override void OnEnable()
    {
        Clans.OnClanJoined += OnClanJoined;
        Clans.OnClanLeft += UpdateLeaderboard;
    }

    protected override void OnDisable()
    {
        Clans.OnClanJoined -= OnClanJoined;
        Clans.OnClanLeft -= UpdateLeaderboard;
    }

    /// <summary>
    /// A named method rather than a lambda, so that OnDisable can remove the same handler that
    /// OnEnable added.
    /// </summary>
    private void OnClanJoined(ServerGroup clan) => UpdateLeaderboard();

    /// <summary>
    /// May run while an earlier load is awaited, as each panel ignores answers to older loads. It
    /// does not restart the cooldown; OnSwitch does that itself.
    /// </summary>
    private void UpdateLeaderboard()
    {
        foreach (var board in Boards)
            board.Load().Forget();
    }

    private void OnTabButtonClicked(int tabIndex)
    {
        foreach (var (index, board) in Boards.Index())
            board.Active = index == tabIndex;
        // Comes after the switch of boards and lets the chosen one say whether it is empty.
        Boards[tabIndex].OnTabButtonClicked();
    }

    private void OnClanClicked(ServerGroup clan)
    {
        // No join action is passed, so the popup's join button stays hidden.
        _clanInfoPopup.SetData(clan);
        _clanInfoPopup.Show(this);
    }
}
