/*
 * Decides at start whether the dev panel opens. If the stored flag is set, OnStart adds the panel
 * at once; otherwise, in the loading scene and with both settings filled in, it shows a button
 * that moves with each click. When _currentInput equals NumSequence, the password dialog opens,
 * and OnPasswordConfirm stores the flag and adds the panel if the account and the hash both pass.
 */
using System.Security.Cryptography;
using System.Text;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.DevTools.Console;
using Tessivane.Services;

namespace Tessivane.Game.DevTools.Panels;

/// <summary>
/// The dev panel's gate, offered during the boot: follow a button through the corners, then give the password from an account
/// that the server allows. Once passed, it stays open until the preferences are deleted.
/// </summary>
public sealed class HandleDevPanel : Widget
{
    private const string ActivationKey = "DevTool_Activation";

    /// <summary>
    /// Indexed by the digits of NumSequence: 0 is top left, then clockwise to 3 at bottom left.
    /// </summary>
    private static readonly Vector2[] Corners = [Anchors.TopLeft, Anchors.TopRight, Anchors.BottomRight, Anchors.BottomLeft];

    private readonly DevToolsSettings _settings;
    private readonly KitButton _fadeBackground;
    private readonly Panel _passwordPanel;
    private DevPanel? _devPanel;
    private string _currentInput = "";

    public HandleDevPanel(DevToolsSettings settings)
    {
        _settings = settings;
        this.Filling();
        Add(ActivationBtn).Clicked += DetectTouchInput;
        _fadeBackground = Add(Buttons.Anywhere().With(new Shade(Color.Black.WithAlpha(0.7f))).Inactive());
        _fadeBackground.Clicked += () => ShowPasswordPanel(false);
        _passwordPanel = Add(new Panel(hue: Hue.Purple)
        {
            DevKit.Text("Password", Styles.Heading),
            PasswordInputField,
            DevKit.Button("Unlock", () => OnPasswordConfirm().Forget(), Hue.Green),
        }.Inactive());
        PasswordInputField.Submitted += _ => OnPasswordConfirm().Forget();
    }

    public static bool IsActiveDevTool
    {
        get => Stores.Preferences.GetInt(ActivationKey) == 1;
        set => Stores.Preferences.SetInt(ActivationKey, value ? 1 : 0);
    }

    public KitButton ActivationBtn { get; } = new KitButton { Alpha = 0.3f }.Backed("ui/round-purple").Sized(72).Inactive();

    public TextField PasswordInputField { get; } = Fields.Text("", 560, TextKind.Password);

    /// <summary>
    /// Gives the hash of the UTF-8 bytes in lower-case hex. The comparison with the setting is
    /// exact, so an upper-case hash there would not match.
    /// </summary>
    public static string ComputeSha256Hash(string input) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));

    protected override void OnEnable() => GameManager.Instance.OnSceneChanged += OnSceneChanged;

    protected override void OnDisable()
    {
        // The manager may be gone before this widget is, so it is asked for only while it exists.
        if (GameManager.HasInstance)
            GameManager.Instance.OnSceneChanged -= OnSceneChanged;
    }

    protected override void OnStart()
    {
        if (IsActiveDevTool)
            ActivateDevMode();
        else if (GameManager.Instance.ActiveScene == SceneState.Loading && _settings is { NumSequence: not "", pa_ss_wo_rd: not "" })
            DetectTouchInput();
    }

    /// <summary>
    /// Entering the story hides the button, and &amp;= can only switch it off, so no later scene
    /// change brings it back.
    /// </summary>
    private void OnSceneChanged(SceneState newState) => ActivationBtn.Active &= newState != SceneState.Story;

    /// <summary>
    /// _currentInput holds the digits already shown, so its length is the index of the next one.
    /// With "02", the start shows top left, the first click shows bottom right and the second opens
    /// the password dialog.
    /// </summary>
    private void DetectTouchInput()
    {
        if (_currentInput == _settings.NumSequence)
            SecretSequenceCompleted();
        else
            MoveActivationBtn(_settings.NumSequence[_currentInput.Length] - '0');
    }

    private void MoveActivationBtn(int posIndex)
    {
        ActivationBtn.Active = true;
        if (posIndex is < 0 or > 3)
        {
            ActivationBtn.Pinned(Anchors.BottomLeft).Pivot = Anchors.Center;
            return;
        }

        _currentInput += Numbers.Plain(posIndex);
        ActivationBtn.Anchored(Corners[posIndex]);
    }

    private void SecretSequenceCompleted()
    {
        ActivationBtn.Active = false;
        ShowPasswordPanel(true);
        PasswordInputField.Focus();
    }

    private void ShowPasswordPanel(bool show) => _fadeBackground.Active = _passwordPanel.Active = show;

    /// <summary>
    /// The flag service answers first, and the field is hashed after that wait, so the text at that
    /// moment counts. A refusal returns without a message and leaves the dialog open.
    /// </summary>
    private async Task OnPasswordConfirm()
    {
        var isAllowed = await FeatureFlagService.IsAllowed(FeatureFlagService.QaTools);
        if (!isAllowed || ComputeSha256Hash(PasswordInputField.Text) != _settings.pa_ss_wo_rd)
            return;
        IsActiveDevTool = true;
        ActivateDevMode();
    }

    private void ActivateDevMode()
    {
        ShowPasswordPanel(false);
        // Adds one panel at most, however often this is reached.
        _devPanel ??= Add(new DevPanel());
        if (!LogManagerHandler.WasStopped)
            LogManager.Switch(on: true);
    }
}
