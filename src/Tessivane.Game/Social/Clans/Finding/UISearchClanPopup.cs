/*
 * Searches the clan directory for the typed text and shows the finds in a ClanList, from which a
 * clan can be joined. The button and the field's submit event both lead to OnSearchClicked, which
 * checks the text and the cooldown before it asks the server. The list is emptied whenever the
 * popup is enabled, and a successful join hides the popup.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Finding;

/// <summary>Finds clans by the beginning of their name.</summary>
public sealed class UISearchClanPopup : SocialPopup
{
    private readonly ClanList _list = new("تیمی با این نام پیدا نشد");
    private readonly Cooldown _lock = new(10);

    public UISearchClanPopup() : base(new Popup("جستجوی تیم", 1480))
    {
        ClanNameInput.MaxLength = ServerLimits.GroupName;
        ClanNameInput.Submitted += _ => OnSearchClicked();
        _list.Joined += Hide;
        Add(_lock);
        Frame.With(new Row(gap: 20) { ClanNameInput, Buttons.Primary("بگرد", 96).OnClick(OnSearchClicked) }, _list.Sized(1336, 580));
    }

    public TextField ClanNameInput { get; } = Fields.Text("نام تیم رو بنویس", 1060);

    protected override void OnEnable()
    {
        _list.ClearClans();
        ClanNameInput.Focus();
    }

    private static async Task<IReadOnlyList<ServerGroup>> SearchClans(string filter)
    {
        Log.Warning("SearchClans with filter: " + filter);
        var clans = await Online.Clans.Directory.FindClans(filter);
        Log.Warning($"SearchClans found {clans.Count} clans");
        return clans;
    }

    private void OnSearchClicked()
    {
        // Done before the checks, so a refused search also empties the list and discards an
        // earlier search still awaited.
        _list.ClearClans();
        if (ClanNameInput.Text == "" || !_lock.IsOver)
        {
            // An empty name is reported first, even while the cooldown runs.
            UIFloatingMessagePage.Show(ClanNameInput.Text == "" ? "نام تیم خالی است" : "برای جستجوی مجدد لطفا کمی صبر کنید");
            return;
        }

        // Reached only by searches that are sent, so an empty name costs the player no waiting
        // time.
        _lock.Restart();
        _list.Fill(SearchClans(ClanNameInput.Text)).Forget();
    }
}
