/*
 * Lets the player choose a name and one of the server's avatars, and saves both in one call. A tap
 * on an avatar runs SelectAvatar, which remembers its index and updates the preview and the marks.
 * SaveDisplayName checks the name, then UpdateDisplayNameAsync sends it with the index. The wallet
 * is updated, the owner told and the popup hidden only after the server answers Ok.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;

namespace Tessivane.Game.Social.Profile;

/// <summary>Changes the name and the picture by which other players know this one.</summary>
public sealed class UISettingsEditProfileTab : SocialPopup
{
    private const string OffensiveName = "لطفا در نام خود از کلمات مجاز استفاده کنید!";

    private readonly Action _onSaved;
    private readonly UIAvatarItem _preview = new(290);
    private int _selectedAvatar;

    public UISettingsEditProfileTab(Action onSaved) : base(new Popup("ویرایش پروفایل", 1400, Hue.Purple))
    {
        _onSaved = onSaved;
        NameInput.MaxLength = ServerLimits.DisplayName;
        // Each item captures its own index, which is its place both in Avatars and in AvatarItems.
        // SelectAvatar relies on the two having the same order.
        AvatarItems = [.. Avatars.Select((art, index) => new UIAvatarItem(164).Set(item => item.SetData(art, () => SelectAvatar(index))))];
        Frame.Add(new Row(gap: 40)
        {
            new Column(gap: 24) { _preview, NameInput, Buttons.Primary("ذخیره").OnClick(SaveDisplayName) },
            new Grid(columns: 4, gap: 16) { AvatarItems }.InWell(),
        });
    }

    public TextField NameInput { get; } = Fields.Text("نامت رو بنویس", 460);

    public IReadOnlyList<UIAvatarItem> AvatarItems { get; }

    private static IReadOnlyList<string> Avatars => Online.Server.AvatarList;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public static int GetActiveAvatarIndex() => Online.Server.GetAvatarIndex(Online.User?.AvatarUrl);

    protected override void OnWake()
    {
        SelectAvatar(GetActiveAvatarIndex());
        // An empty name in the wallet is filled from the signed-in user, and stays empty if there
        // is none.
        if (Wallet.DisplayName == "")
            Wallet.DisplayName = Online.User?.DisplayName ?? "";
    }

    /// <summary>
    /// Taken from the wallet each time, so a name that was typed but not saved is dropped.
    /// </summary>
    protected override void OnEnable() => NameInput.Text = Wallet.DisplayName;

    private void SelectAvatar(int index)
    {
        // The index is stored in the same step that shows it, so the preview and the saved choice
        // agree. It must be a valid place in Avatars.
        _preview.SetData(Avatars[_selectedAvatar = index]);
        foreach (var (place, item) in AvatarItems.Index())
            item.SetSelected(place == index);
    }

    private async Task SaveDisplayName()
    {
        // The first test that fails ends the chain, so the player sees one message at a time.
        if (NameRules.IsTooShort(NameInput.Text, ServerLimits.MinDisplayName))
            UIFloatingMessagePage.Show("نام انتخاب شده بسیار کوتاه است");
        else if (Online.Clans.IsUnfitName(NameInput.Text))
            UIFloatingMessagePage.Show(OffensiveName);
        else if (Online.User is not null)
            await UpdateDisplayNameAsync(NameInput.Text);
    }

    private async Task UpdateDisplayNameAsync(string displayName)
    {
        var status = await Online.BehindSpinner(Attempt.Or(
            ServerStatus.LocalFailure,
            "Error updating display name",
            () => Online.Controller.UpdateDisplayName(displayName, Numbers.Plain(_selectedAvatar))));
        if (status != ServerStatus.Ok)
        {
            // Forbidden gets the same words as the local name check, and other failures get the
            // general message. The popup stays open with the typed name, ready for another try.
            UIFloatingMessagePage.Show(
                status == ServerStatus.Forbidden ? OffensiveName : "مشکلی در تغییر نام و آواتار به وجود آمد، لطفا مجددا تلاش کنید");
            return;
        }

        Log.Warning("Updating display name and avatar...");
        Wallet.DisplayName = displayName;
        ProfileHelper.SaveWallet();
        _onSaved();
        Hide();
    }
}
