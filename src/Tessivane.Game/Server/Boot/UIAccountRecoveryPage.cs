namespace Tessivane;

/// <summary>Offers the cloud copy. The other choice is a new game or, when this device has progress of its own, to keep that.</summary>
public sealed partial class UIAccountRecoveryPage : ModalBox
{
    private bool _hasLocalProgress;

    public UIAccountRecoveryPage()
    {
        Hold(Build());
        Add(_confirmBox = BuildConfirmBox());
        LoadServerDataButton.Clicked += Finish;
        NewGameButton.Clicked += () => _confirmBox.SetActive(true);
        ConfirmButton.Clicked += OnConfirmClicked;
        CloseConfirmButton.Clicked += () => _confirmBox.SetActive(false);
    }

    public bool SelectionDone { get; private set; }
    public bool SelectedNewGame { get; private set; }
    public bool SelectedLocalProgress { get; private set; }

    public void SetData(int level, int stars, int coins) =>
        (_serverLevelText.Text, _serverStarsText.Text, _serverCoinsText.Text) =
            (Numbers.Plain(level), Numbers.Plain(stars), Numbers.Plain(coins));

    public void OfferLocalProgress(int level)
    {
        _hasLocalProgress = true;
        NewGameButton.Text = $"بازی این دستگاه (مرحله {level})";
        NewGameButton.Hue = Hue.Teal;
        _confirmText.Text = "با بازی همین دستگاه ادامه می‌دهی؟ از این به بعد همین بازی روی سرور ذخیره می‌شود.";
    }

    private void OnConfirmClicked()
    {
        (SelectedLocalProgress, SelectedNewGame) = (_hasLocalProgress, !_hasLocalProgress);
        if (SelectedNewGame)
            ProfileHelper.StartNewGame();
        _confirmBox.SetActive(false);
        Finish();
    }

    private void Finish()
    {
        LoadServerDataButton.Interactable = NewGameButton.Interactable = false;
        SelectionDone = true;
        SetActive(false);
    }
}
