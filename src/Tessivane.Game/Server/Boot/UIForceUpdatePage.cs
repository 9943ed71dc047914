/*
 * Shows the update notice in a forced or an optional form, chosen by the two-argument SetActive.
 * Only the later button sets SelectionDone, which is what the boot waits for when the update is
 * optional.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;

namespace Tessivane.Game.Server.Boot;

/// <summary>Tells of a newer version at boot. When the update is forced there is no way past it.</summary>
public sealed class UIForceUpdatePage : ModalBox
{
    public const string ForcedText = "این نسخه دیگه کار نمی‌کنه. برای ادامه، بازی رو به‌روز کن؛ همهٔ پیشرفتت سر جاش می‌مونه.";

    private const string OptionalText = "نسخهٔ تازهٔ قندالور از تنور دراومده! به‌روز کن تا از تازه‌ها جا نمونی.";

    private readonly Notice _notice = new("economy/update-reward", "", 380);

    public UIForceUpdatePage()
    {
        Hold(new Popup("نسخهٔ تازه", closable: false) { _notice, new Row(gap: 32) { UpdateButton, UpdateLaterButton } });
        // Opens the game's page but leaves this one up, so the boot keeps waiting if the player
        // comes back without updating.
        UpdateButton.Clicked += IntentManager.OpenOwnGamePage;
        UpdateLaterButton.Clicked += OnUpdateLaterButtonClicked;
    }

    public TextButton UpdateButton { get; } = Buttons.Primary("به‌روزرسانی");
    public TextButton UpdateLaterButton { get; } = Buttons.Secondary("بعداً");
    public bool SelectionDone { get; private set; }

    public void SetActive(bool active, bool forceUpdate)
    {
        // Hiding the later button removes the only control that could end the page.
        UpdateLaterButton.Active = !forceUpdate;
        _notice.Label.Text = forceUpdate ? ForcedText : OptionalText;
        SetActive(active);
    }

    private void OnUpdateLaterButtonClicked()
    {
        SelectionDone = true;
        SetActive(false);
    }
}
