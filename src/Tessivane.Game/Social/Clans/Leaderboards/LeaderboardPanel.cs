/*
 * Shows one leaderboard with its rows, a podium for the first places and a pinned row for the
 * player's clan. Load starts two independent requests, one for the rows and one for the player's
 * own rank, and either may finish first. Both carry the number of their load and drop their answer
 * if a newer load has begun. OnStep then decides, from what they have stored, whether the pinned
 * row is shown.
 */
using System.Globalization;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Leaderboards;

/// <summary>One board. The player's clan is pinned at its foot while the clan's own row is out of sight.</summary>
public sealed class LeaderboardPanel : Row
{
    private const float PinnedRoom = 144;

    private readonly ClanHandler _clans = Online.Clans;
    private readonly string _leaderboardName;
    private readonly Action<ServerGroup> _onClanClicked;
    private readonly Column _rows = new(gap: 8, across: Align.Stretch);
    private readonly Podium _podium = new();
    private readonly Spinner _loadingSpinner = new Spinner().Pinned(Anchors.Center);
    private readonly Widget _noTeamsFoundText = Parts.Nothing("هنوز تیمی توی این جدول نیست").Inactive();
    private UIClanItem? _myRow;
    /// <summary>
    /// Set once the own rank has arrived. It means that the pinned row has data, not that it is on
    /// screen.
    /// </summary>
    private bool _isRanked;
    /// <summary>
    /// Number of the newest load. If load 2 starts while 1 is awaited, both halves of 1 find 1 != 2
    /// and leave the board alone.
    /// </summary>
    private int _loads;

    public LeaderboardPanel(string leaderboardName, string rule, Action<ServerGroup> onClanClicked) : base(gap: 20, across: Align.Stretch)
    {
        (_leaderboardName, _onClanClicked) = (leaderboardName, onClanClicked);
        Scroll = Parts.List(_rows).Filling(6);
        this.Filling().With(
            new Widget { Scroll, _noTeamsFoundText, _loadingSpinner, MyRank.Anchored(Anchors.Bottom).FullWidth().Inactive() }
                .InWell().Growing(),
            new Column(gap: 24) { _podium, new Label(rule, Styles.Small).FullWidth(16) }.Wide(400));
    }

    public ScrollView Scroll { get; }

    public UIClanItem MyRank { get; } = new();

    public IEnumerable<UIClanItem> Rows => _rows.Children.OfType<UIClanItem>();

    public Task Load()
    {
        (_loadingSpinner.Active, _noTeamsFoundText.Active, _myRow, _isRanked) = (true, false, null, false);
        _loads++;
        return Task.WhenAll(SetLeaderboardData(_loads), SetMyRankData(_loads));
    }

    /// <summary>Its tab button was pressed. Only then does an empty board say that it is empty.</summary>
    public void OnTabButtonClicked() => _noTeamsFoundText.Active = _rows.Children.Count == 0;

    protected override void OnStep()
    {
        // While the clan is ranked, the list gets extra room at its end so that the last row can
        // be scrolled clear of the pinned one. It depends on _isRanked and not on MyRank.Active,
        // so the padding does not jump as the pinned row comes and goes.
        _rows.Padding = _rows.Padding with { Bottom = _isRanked ? PinnedRoom : _rows.Padding.Top };
        // The id test hides the pinned row as soon as the player has left or changed clan, even
        // before the board is loaded again.
        if (Parent?.Parent is { Visible: true })
            MyRank.Active = _isRanked && _clans.Clan?.Id == MyRank.ClanId && !IsMyRowInSight();
    }

    /// <summary>
    /// Scores and ranks arrive as text. "17" gives 17; null, "12a" or a number too large for an int
    /// gives 0.
    /// </summary>
    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// The row's centre decides, so a row cut off by less than half its height still counts as in
    /// sight.
    /// </summary>
    private bool IsMyRowInSight() => _myRow is not null && Scroll.ScreenBounds.Contains(_myRow.ScreenBounds.Center);

    private async Task SetLeaderboardData(int load)
    {
        Log.Info("Getting record for leaderboard " + _leaderboardName);
        var records = await _clans.Directory.GetClansLeaderboardAsync(_leaderboardName);
        // The lookups run together, yet WhenAll returns results in the order of the records, so
        // clans[i] belongs to records[i]. Where the metadata gives no clan name, the record's
        // username is used.
        var clans = await Task.WhenAll(records.Select(record => _clans.Directory.FindClanById(
            ServerJson.TryRead<ClanLeaderboardMetadata>(record.Metadata)?.ClanName ?? record.Username, record.OwnerId)));
        if (load != _loads)
            return;

        // The old rows stay until here, so a reload does not leave the board blank while it waits.
        _rows.DestroyChildren();
        foreach (var (index, clan) in clans.Index())
        {
            // A clan that was not found leaves out its row but not its rank: with the second one
            // missing, the ranks run 1, 3, 4.
            if (clan is not null)
                AddRow(clan, index + 1, Number(records[index].Score));
        }

        // Missing clans are passed on as null, so that the others keep their places on the podium.
        _podium.SetData(clans);
        _loadingSpinner.Active = false;
    }

    private void AddRow(ServerGroup clan, int rank, int score)
    {
        var row = _rows.Add(new UIClanItem());
        // Must come before SetStanding below, which marks the row by comparing it with _myRow.
        if (clan.Id == _clans.Clan?.Id)
            _myRow = row;
        row.SetData(clan, () => _onClanClicked(clan));
        row.SetStanding(rank, score, isMyClan: row == _myRow);
    }

    private async Task SetMyRankData(int load)
    {
        if (_clans.Clan is not { } clan)
            return;
        var around = await _clans.Directory.GetClanRankAsync(_leaderboardName, clan.Id);
        // The answer may hold other clans' records too, so the own one is picked by its owner id.
        // Without it _isRanked stays false and nothing is pinned.
        if (load != _loads || around.FirstOrDefault(record => record.OwnerId == clan.Id) is not { } mine)
            return;
        // The count comes from the member list held by the handler, with 1 as the least, so a list
        // not yet filled shows 1 and not 0. The with expression makes a copy and leaves the
        // handler's clan as it is.
        MyRank.SetData(clan with { EdgeCount = Math.Max(1, _clans.ClanUsers.Count) });
        MyRank.SetStanding(Number(mine.Rank), Number(mine.Score), isMyClan: false);
        (MyRank.Color, _isRanked) = (Color.Rgb(0xFFE58A), true);
    }
}
