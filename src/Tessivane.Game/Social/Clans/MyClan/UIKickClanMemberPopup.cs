/*
 * Asks whether a member should be thrown out of the clan and does so on yes. SetData must come
 * before Show, as it stores the player that the request and both messages refer to. After a
 * success the popup hides and then calls back, so that the opener can redraw its list.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.MyClan;

public sealed class UIKickClanMemberPopup : QuestionPopup
{
    private string _playerId = "";
    private string _playerName = "";
    private Action? _onKicked;

    public UIKickClanMemberPopup() : base("اخراج از تیم", "portraits/bahram-angry", "اخراج کن")
    {
        (Question.Text, Details.Active) = ("این بازیکن از تیم اخراج بشه؟", true);
        YesButton.OnClick(KickPlayer);
    }

    public void SetData(string playerId, string playerName, Action? onKicked) =>
        (_playerId, _playerName, _onKicked, Details.Text) = (playerId, playerName, onKicked, "نام کاربر: " + playerName);

    private async Task KickPlayer()
    {
        // On failure the popup stays open with the same player, so pressing yes again repeats the
        // request.
        if (await Online.BehindSpinner(Online.Clans.Kicks.KickPlayer(_playerId)) != ServerStatus.Ok)
        {
            UIFloatingMessagePage.Show("در اخراج کاربر خطایی رخ داد، لطفا مجددا تلاش کنید.");
            return;
        }

        UIFloatingMessagePage.Instance.ShowMessage($"کاربر '{_playerName}' از تیم اخراج شد.", literal: true);
        Log.Info($"Kicked player {_playerName} from clan, removing clan member item from member list");
        Hide();
        _onKicked?.Invoke();
    }
}
