/*
 * Shows the outcome of a clan listing in rows of two and lets the player join from a row or from
 * the details popup. Callers start the request themselves and hand its task to Fill, which empties
 * the list first, or to Refresh, which works behind the rows on screen. The field _listing holds
 * the newest accepted task, and an answer is drawn only while its own task is still there.
 * ClearClans sets the field to null, so it also turns away an answer still awaited. A successful
 * join, from either place, ends in Joined.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Finding;

/// <summary>Clans, two abreast, that can be looked at and joined.</summary>
public sealed class ClanList : Widget
{
    private readonly Column _clansContainer = new(gap: 10, across: Align.Stretch);
    private readonly Spinner _loadingSpinner = new Spinner().Pinned(Anchors.Center).Inactive();
    private readonly Widget _noClansFoundText;
    private readonly ScrollView _scroll;
    private readonly UIClanInfoPopup _clanInfo = new();
    private Task<IReadOnlyList<ServerGroup>>? _listing;

    public ClanList(string whenEmpty)
    {
        _noClansFoundText = Parts.Nothing(whenEmpty).Inactive();
        _scroll = Parts.List(_clansContainer).Filling(6);
        this.InWell().With(_scroll, _noClansFoundText, _loadingSpinner);
    }

    public event Action? Joined;

    public void ClearClans()
    {
        _clansContainer.DestroyChildren();
        (_listing, _scroll.Offset, _noClansFoundText.Active, _loadingSpinner.Active) = (null, 0, false, false);
    }

    /// <summary>Shows what a listing finds, unless another has started, or the list was cleared, in the meantime.</summary>
    public async Task Fill(Task<IReadOnlyList<ServerGroup>> listing)
    {
        ClearClans();
        (_listing, _loadingSpinner.Active) = (listing, true);
        Show(await listing, listing);
    }

    /// <summary>
    /// Lists again behind what is shown, which changes only if the clans have: the player may be reading or scrolling it. A
    /// listing still awaited is left to finish.
    /// </summary>
    public async Task Refresh(Task<IReadOnlyList<ServerGroup>> listing)
    {
        // The listing passed in has already been started by the caller and runs on, but its result
        // is not used here.
        if (_listing is { IsCompleted: false })
            return;
        // Kept for the comparison below, because its result is what the rows were drawn from.
        var shown = _listing;
        _listing = listing;
        var clans = await listing;
        // Without a successful earlier listing there is nothing to compare with, so the answer is
        // drawn even if it is empty.
        if (_listing == listing && !(shown is { IsCompletedSuccessfully: true } && Same(shown.Result, clans)))
            Show(clans, listing, keepOffset: true);
    }

    /// <summary>
    /// Order counts: clans A and B with 3 and 5 members differ from B and A with 5 and 3. A change
    /// in name or description alone does not count and leaves the old rows.
    /// </summary>
    private static bool Same(IReadOnlyList<ServerGroup> shown, IReadOnlyList<ServerGroup> found) =>
        shown.Select(clan => (clan.Id, clan.EdgeCount)).SequenceEqual(found.Select(clan => (clan.Id, clan.EdgeCount)));

    private void Show(IReadOnlyList<ServerGroup> clans, Task listing, bool keepOffset = false)
    {
        if (_listing != listing)
            return;
        // Read before the rows are destroyed, as emptying the container may move the scroll
        // position.
        var offset = _scroll.Offset;
        _clansContainer.DestroyChildren();
        (_loadingSpinner.Active, _noClansFoundText.Active) = (false, clans.Count == 0);
        // Five clans come in chunks of 2, 2 and 1. The last chunk has no second clan, so a gap
        // fills the other half of its row.
        foreach (var pair in clans.Chunk(2))
            _clansContainer.Add(new Row(gap: 12) { RowOf(pair[0]), pair is [_, var second] ? RowOf(second) : Parts.Gap() });
        if (keepOffset)
            _scroll.Offset = offset;
    }

    private UIClanItem RowOf(ServerGroup clan) =>
        new UIClanItem().Growing().Set(row => row.SetData(clan, () => OnDetailsClicked(clan), () => OnJoinClicked(clan).Forget()));

    private void OnDetailsClicked(ServerGroup clan)
    {
        _clanInfo.SetData(clan, () => OnJoinClicked(clan).Forget());
        _clanInfo.Show(this);
    }

    private async Task OnJoinClicked(ServerGroup clan)
    {
        // Answered without asking the server. A clan that is both closed and full is reported as
        // closed.
        if (!clan.Open || clan.IsFull)
        {
            UIFloatingMessagePage.Show(clan.Open ? "تیم مورد نظر پر است" : "تیم مورد نظر بسته است و عضو نمی‌گیرد");
            return;
        }

        var status = await Online.BehindSpinner(Online.Clans.Membership.JoinClan(clan.Id, clan.Metadata));
        // Only this status gets a message here; any other status but Ok ends the join with no
        // message from this method.
        if (status == ServerStatus.ServerFailure)
            UIFloatingMessagePage.Show("مشکلی در پیوستن شما به تیم رخ داد");
        if (status != ServerStatus.Ok)
            return;
        Log.Warning("Joined clan " + clan.Id);
        _clanInfo.Hide();
        Joined?.Invoke();
    }
}
