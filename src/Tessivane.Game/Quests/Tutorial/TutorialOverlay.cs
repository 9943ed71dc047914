using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Views;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>
/// What a lesson puts over the home: a dimmed screen with one target left bright, hands, words, and whatever waits for the
/// tap.
/// </summary>
public sealed class TutorialOverlay : Canvas
{
    private const float DimAlpha = 0.6f;
    private const float HoleRim = 22;

    private readonly Shade _background = new(Color.Black);
    private readonly Hole _hole = new("ui/hole");
    private readonly Widget _container = new();
    private Widget? _lit;
    private bool _isLitPressable;
    private Action? _onBackgroundTap;
    private Action? _onLitTap;
    private Action? _releaseCatchers;

    public TutorialOverlay() : base(Layers.Tutorial)
    {
        var taps = new InteractableModule();
        taps.OnTap += OnBackgroundTap;
        this.With(_background.With(_hole.Pinned(Anchors.Center), taps), _container.Filling());
        Clear();
    }

    /// <summary>The hands that the player sees now.</summary>
    public IEnumerable<TutorialPointer> Pointers =>
        _container.OfType<TutorialPointer>().Where(pointer => pointer.Visible && IsActiveInTree);

    /// <summary>The caretaker's words that the player sees now.</summary>
    public IEnumerable<TutorialSpeech> Words => _container.OfType<TutorialSpeech>().Where(words => words.IsActiveInTree);

    /// <summary>A tap anywhere would go on with the lesson.</summary>
    public bool TakesAnyTap => IsBlocking && _onBackgroundTap is not null;

    public bool IsBlocking => _background is { IsActiveInTree: true, Visible: true };

    internal void Clear()
    {
        ClearStep();
        _background.KillTweens();
        (_background.Active, _background.Alpha) = (false, 0);
    }

    /// <summary>Takes the last step's things away, and stops every touch until the next is shown.</summary>
    internal void Block()
    {
        ClearStep();
        _background.Active = true;
    }

    internal void Dim(bool dimmed = true)
    {
        _background.KillTweens();
        _background.FadeTo(dimmed ? DimAlpha : 0, 0.2f);
    }

    internal void Light(Widget target, bool pressable) => (_lit, _isLitPressable, _hole.Active) = (target, pressable, true);

    internal TutorialPointer Point(Widget target, TutorialGuidePosition position) => _container.Add(new TutorialPointer(target, position));

    internal void Say(string text, TutorialPointer? beside, TutorialGuidePosition position, string? next = null) =>
        _container.Add(new TutorialSpeech(text, beside, position, next));

    internal void CatchAnywhere(Action tapped) => _onBackgroundTap = tapped;

    /// <summary>Hears a tap on the target, whose button still does its own work.</summary>
    internal void Catch(Widget target, Action tapped)
    {
        if (target.Find<Button>() is { } button && (_lit != target || _isLitPressable))
        {
            button.Clicked += tapped;
            _releaseCatchers += () => button.Clicked -= tapped;
            return;
        }

        _isLitPressable = false;
        _onLitTap = tapped;
    }

    /// <summary>
    /// While a page moves its buttons drop their clicks, and a lesson must not go on without the click that it asked for.
    /// </summary>
    protected override void OnLateStep()
    {
        if (!_lit.Exists())
            return;

        // A page that opens over the target must be dealt with first, so the lesson stands aside until the target is back.
        _background.Visible = _container.Visible = TutorialPointer.IsOnShow(_lit);
        var bounds = TutorialPointer.BoundsOf(_lit);
        (_hole.Position, _hole.Size) = (bounds.Center, bounds.Size + new Vector2(2 * HoleRim));
        _hole.LetsTouchesThrough = _isLitPressable && !Tweens.IsPlaying(UiPage.TweenId);
    }

    private void OnBackgroundTap(Vector2 point) =>
        (_onBackgroundTap ?? (_lit.OrAbsent()?.ScreenBounds.Contains(point) is true ? _onLitTap : null))?.Invoke();

    private void ClearStep()
    {
        _releaseCatchers?.Invoke();
        (_releaseCatchers, _onBackgroundTap, _onLitTap, _lit) = (null, null, null, null);
        _hole.Active = _hole.LetsTouchesThrough = false;
        _background.Visible = _container.Visible = true;
        _container.DestroyChildren();
    }
}
