/*
 * Turns the player's clicks into one of three results for the boot, which polls SelectionDone and
 * then reads the other two flags. Neither flag set means the cloud copy. Choices that erase or
 * overwrite something go through Ask, which keeps the follow-up action until the player confirms;
 * Finish then closes the page.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Server.Boot;

/// <summary>Offers the cloud copy. The other choice is a new game or, when this device has progress of its own, to keep that.</summary>
public sealed partial class UIAccountRecoveryPage : ModalBox
{
    /// <summary>
    /// Null while this device has no progress to offer; the meaning of both main buttons depends on
    /// it.
    /// </summary>
    private int? _localLevel;
    private Action? _onConfirmed;

    public UIAccountRecoveryPage()
    {
        Hold(Build());
        Add(_confirmBox = BuildConfirmBox());
        LoadServerDataButton.Clicked += LoadServerData;
        NewGameButton.Clicked += LoadNewGameData;
        ConfirmButton.Clicked += OnConfirmClicked;
        CloseConfirmButton.Clicked += CloseConfirmBox;
    }

    public bool SelectionDone { get; private set; }
    public bool SelectedNewGame { get; private set; }
    public bool SelectedLocalProgress { get; private set; }

    public void SetData(int level, int stars, int coins) =>
        (_serverLevelText.Text, _serverStarsText.Text, _serverCoinsText.Text) =
            (Numbers.Grouped(level), Numbers.Grouped(stars), Numbers.Grouped(coins));

    /// <summary>
    /// Must be called before the page is shown, as it turns the new-game button into one that keeps
    /// the local game.
    /// </summary>
    public void OfferLocalProgress(int level)
    {
        _localLevel = level;
        (NewGameButton.Text, NewGameButton.Hue) = ($"بازی این دستگاه (مرحله {level})", Hue.Teal);
        _welcomeText.Text = "باباجان، دو تا بازی داری: یکی که برات نگه داشتم و یکی روی همین دستگاه. کدوم رو ادامه بدیم؟";
    }

    private void LoadServerData()
    {
        // With no local progress nothing is lost, so the copy is taken without a question.
        if (_localLevel is null)
            Finish();
        else
            Ask($"بازی این دستگاه (مرحله {_localLevel}) برای همیشه پاک می‌شه و بازی ذخیره‌شده جاش رو می‌گیره.");
    }

    private void LoadNewGameData()
    {
        if (_localLevel is null)
            Ask("با شروع بازی تازه، همهٔ مرحله‌ها، سکه‌ها و چیدمان خونه برای همیشه پاک می‌شه.", StartNewGame);
        else
            Ask("با بازی همین دستگاه ادامه می‌دی؟ از این به بعد همین بازی روی سرور ذخیره می‌شه.", () => SelectedLocalProgress = true);
    }

    /// <summary>
    /// With no action given, confirming leaves both flags false and so picks the cloud copy.
    /// </summary>
    private void Ask(string question, Action? onConfirmed = null)
    {
        (_confirmText.Text, _onConfirmed) = (question, onConfirmed);
        _confirmBox.SetActive(true);
    }

    private void CloseConfirmBox() => _confirmBox.SetActive(false);

    private void StartNewGame()
    {
        SelectedNewGame = true;
        ProfileHelper.StartNewGame();
    }

    private void OnConfirmClicked()
    {
        // The action sets its flag before Finish raises SelectionDone. In the other order the
        // waiting boot could read a new game as the cloud copy.
        _onConfirmed?.Invoke();
        CloseConfirmBox();
        Finish();
    }

    private void Finish()
    {
        // Locks both buttons so that a second click can't change a choice already made.
        LoadServerDataButton.Interactable = NewGameButton.Interactable = false;
        SelectionDone = true;
        SetActive(false);
    }
}
