using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.App.SystemPages;

/// <summary>The passing message, and the spinner that blocks the screen until it is hidden. Both outlive scene changes.</summary>
public sealed class UIFloatingMessagePage : MonoSingleton<UIFloatingMessagePage>
{
    private const float MessageY = 220;

    /// <summary>How long a message stays, its last second fading.</summary>
    public const float SecondsShown = 3;

    private readonly Toast _toast = new Toast { Touchable = false }.Inactive();
    private readonly Label _dots = new Label("", Styles.Title.Sized(72)).At(0, -130);
    private readonly Shade _background = new Shade(Color.Black.WithAlpha(0.6f)).Inactive();
    private Routine? _message;

    /// <summary>The latest message, even after it has gone.</summary>
    public string LastMessage => _toast.Label.Text;

    public bool IsSpinnerActive => _background.Active;

    /// <summary>Shows a message, if there is a page to show it.</summary>
    public static void Show(string message)
    {
        if (HasInstance)
            Instance.ShowMessage(message);
    }

    /// <param name="literal">For a message that holds words which a player chose.</param>
    public void ShowMessage(string message, bool literal = false)
    {
        _message?.Stop();
        (_toast.Label.Text, _toast.Label.Literal) = (message, literal);
        _message = StartRoutine(Float());
    }

    public void SetLoadingSpinnerActive(bool active)
    {
        if (active == IsSpinnerActive)
            return;
        _background.Active = active;
        if (active)
            _background.StartRoutine(CountDots());
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(new Canvas(Layers.Messages) { _background.With(new Spinner(), _dots), _toast });
    }

    // Not tweens, because a change of scene kills those and would leave the message on screen.
    private IEnumerator<Wait> Float()
    {
        _toast.Active = true;
        for (var time = 0f; time < SecondsShown; time += Clock.Delta)
        {
            var leaving = Ease.OutQuad.At(Math.Clamp(time - (SecondsShown - 1), 0, 1));
            _toast.UniformScale = float.Lerp(0.01f, 1, Ease.OutBack.At(Math.Min(1, time / 0.5f)));
            (_toast.Alpha, _toast.Y) = (1 - leaving, MessageY + 10 * leaving);
            yield return Wait.Frame;
        }

        _toast.Active = false;
    }

    private IEnumerator<Wait> CountDots()
    {
        for (var count = 0; ; count++)
        {
            _dots.Text = new string('.', count % 3 + 1);
            yield return Wait.Seconds(0.8f);
        }
    }
}
