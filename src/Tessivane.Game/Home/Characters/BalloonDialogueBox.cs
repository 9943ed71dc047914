using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Tutorial;
using static Tessivane.Game.Home.Viewpoint.PointerPositionOnCameraEdge;

namespace Tessivane.Game.Home.Characters;

/// <summary>A line of speech in the world. It follows its speaker and keeps its size on screen.</summary>
public sealed class BalloonDialogueBox : Node
{
    private const float Lift = 6;
    private const float DistanceFromLREdges = 6;
    private const float DistanceFromUDEdges = 2;
    public const float FadeOutSeconds = 0.5f;
    private const float QuickFadeSeconds = 0.2f;
    private const float TailMargin = 56;

    /// <summary>Pixels between a line and the window's edge, and between a stroller's line and the hub's buttons.</summary>
    private const float EdgeGap = 6;

    private static readonly ZoomBasedScaleAdjuster ZoomBasedScaleAdjuster = new(new Vector2(2.3f), 14);

    private readonly Label _text = new("", Styles.Body.Sized(36)) { MaxWidth = 470 };
    private readonly Widget _balloonSprite;
    private readonly Picture _tail = BalloonTail.Down();
    private readonly float _speakerHeight;
    private Node? _characterTransform;
    private Routine? _questTimer;
    private Routine? _idleTimer;
    private bool _forceGivenPosition;

    /// <summary>A stroller's line, which stays one until it is gone, also while a quest takes the house over behind the black screen.</summary>
    private bool _isIdleLine;
    private bool _isInCameraViewField;

    /// <summary>When the line now shown began, on the game's clock.</summary>
    private double _begun;

    public BalloonDialogueBox(float speakerHeight)
    {
        (_speakerHeight, Layer, Order, Touchable) = (speakerHeight, HomeLayers.Signs, 20, false);
        _balloonSprite = Add(new Widget { _text, _tail }.InBalloon());
        (_balloonSprite.Pivot, _balloonSprite.Alpha) = (Anchors.Bottom, 0);
    }

    /// <summary>A line is shown or fading out.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A stroller's passing line, not a quest's.</summary>
    public bool IsIdleLine => _isIdleLine;

    public string Text => _text.Visible ? _text.Text : "";

    /// <summary>Whether it can be seen now, wholly or while fading.</summary>
    public bool IsShown => _balloonSprite is { Visible: true, Alpha: > 0 };

    /// <summary>The balloon and its tail, in pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var (bubble, tail) = (_balloonSprite.ScreenBounds, _tail.ScreenBounds);
            return Rect.Between(Vector2.Min(bubble.Min, tail.Min), Vector2.Max(bubble.Max, tail.Max));
        }
    }

    /// <summary>Where a line shows in the world, with its tail, with the camera at this zoom.</summary>
    /// <param name="place">The speaker's feet, or where the line is pinned.</param>
    public static Rect Lands(string quote, float speakerHeight, Vector2 place, float zoom, bool pinned)
    {
        var balloon = new BalloonDialogueBox(speakerHeight) { _text = { Text = quote } };
        if (pinned)
            balloon.Pin(place, zoom);
        else
            balloon.Hang(place, zoom);
        var (bubble, tail) = (balloon._balloonSprite, balloon._tail);
        var (around, below) = (bubble.Bounds.Transformed(bubble.WorldMatrix), tail.Bounds.Transformed(tail.WorldMatrix));
        return Rect.Between(Vector2.Min(around.Min, below.Min), Vector2.Max(around.Max, below.Max));
    }

    /// <summary>For an idle line: hides it after a time.</summary>
    public void StartDialogue(float duration, Action? onHidden)
    {
        _isIdleLine = true;
        _idleTimer?.Stop();
        _idleTimer = After(duration, () => Hide(FadeOutSeconds, onHidden));
    }

    /// <summary>For a quest's line: waits, has it shown, and hides it after its duration.</summary>
    public void StartDialogue(ModuleBalloonDialogueAdvanced line, Action show, Action onHidden)
    {
        _isIdleLine = false;
        _questTimer?.Stop();
        _questTimer = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(line.Delay);
            show();
            yield return Wait.Seconds(line.Duration);
            Hide(FadeOutSeconds, onHidden);
        }
    }

    public void Show(string quote, Node charTransform)
    {
        _forceGivenPosition = false;
        FollowCharacter(charTransform);
        FadeIn(quote);
    }

    public void Show(string quote, Vector2 position, bool isPosSet)
    {
        _forceGivenPosition = isPosSet;
        Pin(position, HomeWorld.Managers.Camera.Size);
        FadeIn(quote);
    }

    public void Hide(float fadeOutTime, Action? onHidden)
    {
        _text.Visible = false;
        _balloonSprite.KillTweens();
        var fade = _balloonSprite.FadeTo(0, fadeOutTime > 0 ? fadeOutTime : QuickFadeSeconds);
        if (fadeOutTime > 0)
            fade.OnComplete(HideCompleted);
        else
            HideCompleted();

        void HideCompleted()
        {
            IsRunning = false;
            onHidden?.Invoke();
        }
    }

    public void HideFast() => Hide(0, null);

    public void FollowCharacter(Node characterTransform) => _characterTransform = characterTransform;

    public void StopFollowingCharacter() => _characterTransform = null;

    /// <summary>Moves the balloon a little inwards from a world point on the screen's edge.</summary>
    public void AdjustPosOnEdge(Vector2 onEdgePos, Edges edge) => Position = onEdgePos + edge switch
    {
        Edges.Left => new Vector2(DistanceFromLREdges, 0),
        Edges.Right => new Vector2(-DistanceFromLREdges, 0),
        Edges.Up => new Vector2(0, -DistanceFromUDEdges),
        _ => new Vector2(0, DistanceFromUDEdges),
    };

    public void StopQuestDialogue()
    {
        _questTimer?.Stop();
        HideFast();
    }

    public void StopIdleDialogue()
    {
        _idleTimer?.Stop();
        HideFast();
    }

    public void Clear()
    {
        StopRoutines();
        _balloonSprite.KillTweens();
        (_balloonSprite.Alpha, IsRunning) = (0, false);
    }

    protected override void OnLateStep()
    {
        if (_forceGivenPosition || _balloonSprite.Alpha == 0 || !_characterTransform.Exists())
            return;
        Hang(_characterTransform.WorldPosition, HomeWorld.Managers.Camera.Size);
        if (_isIdleLine)
            KeepClearOfHub(_characterTransform.WorldPosition);
        else
            KeepInWindow();
        if (IsRunning)
            HomeWorld.Managers.PointerPositionOnCameraEdge.HasCrossedView(_characterTransform, ref _isInCameraViewField);
    }

    private void Hang(Vector2 feet, float zoom)
    {
        (Scale, Position) = (ZoomBasedScaleAdjuster.CalculateNewScale(zoom), feet + new Vector2(0, Lift));
        // The picture hangs so that its tail stays just over the speaker's head at any zoom.
        (_balloonSprite.Y, _tail.X) = ((_speakerHeight - Lift) / Scale.Y + 0.2f, 0);
    }

    /// <summary>
    /// A stroller's line moves inside the window and off the hub's buttons, and shows only while its speaker's head is in the window,
    /// its speaker is not hidden behind others, and it leaves a repair's countdown, a lesson's words and other strollers' lines
    /// uncovered.
    /// A quest's own lines are framed by their script, and only kept inside the window.
    /// </summary>
    private void KeepClearOfHub(Vector2 feet)
    {
        var camera = HomeWorld.Managers.Camera;
        var head = camera.WorldToScreen(feet + new Vector2(0, _speakerHeight));
        var box = MoveBy(HomeUiPage.IntoClearArea);
        // A repair's countdown is there to be read and tapped, and a lesson's words and hands to be read, so a line that would
        // cover any of them waits out of sight; so does one that would lie over a line that was begun before it.
        var covers = HomeWorld.Managers.ItemTimerManager.BubbleOnScreen is { } timer && timer.Overlaps(box);
        _balloonSprite.Visible = new Rect(Vector2.Zero, Screen.Size).Contains(head) && !covers && !UnderLesson(box) && !Interrupts(box)
            && !IsSpeakerHidden();
    }

    /// <summary>A quest's line shows whatever the window's shape, and is read whole however near an edge its speaker stands.</summary>
    private void KeepInWindow()
    {
        MoveBy(HomeUiPage.IntoWindow);
        _balloonSprite.Visible = true;
    }

    /// <summary>Moves the balloon by the pixels that a rule gives for where it is drawn, and says where it is drawn then.</summary>
    private Rect MoveBy(Func<Rect, float, Vector2> rule)
    {
        var drawn = ScreenBounds;
        var shift = rule(drawn, EdgeGap);
        var moved = HomeUiPage.PixelsToWorld(shift);
        WorldPosition += moved;
        // The tail stays over the speaker, as far as the balloon reaches.
        var reach = _balloonSprite.Width / 2 - TailMargin;
        _tail.X = Math.Clamp(-moved.X * ArtUnitsPerWorldUnit / Scale.X, -reach, reach);
        return new Rect(drawn.Min + shift, drawn.Size);
    }

    /// <summary>A line over someone who stands in front of its speaker would seem to be theirs, so it waits, and its time runs meanwhile.</summary>
    private bool IsSpeakerHidden() => _characterTransform is Character speaker
        && speaker.IsHiddenBehind(HomeWorld.Managers.CharactersManager.Shown);

    private static bool UnderLesson(Rect box) => UIStoryTutorial.Instance?.Overlay is { } lesson
        && (lesson.Words.Any(words => words.ScreenBounds.Overlaps(box)) || lesson.Pointers.Any(hand => hand.ScreenBounds.Overlaps(box)));

    /// <summary>
    /// Whether a stroller's line would lie over another's that is on show and was begun before it, or in the same step by a
    /// speaker who comes before, or over a quest's line, or over the one who says any of those; or whether its own speaker stands
    /// under one of those lines, and would speak from behind it. People in the house do not talk over one another: the later line
    /// waits until the earlier one has gone or moved off, and its time runs meanwhile.
    /// </summary>
    private bool Interrupts(Rect box)
    {
        var speakers = HomeWorld.Managers.CharactersManager.Shown.ToList();
        var mine = speakers.FindIndex(speaker => speaker.Balloon == this);
        var body = mine >= 0 ? speakers[mine].BodyOnScreen() : default;
        return speakers.Where((other, index) => other.Balloon != this && other.Balloon.IsShown && (!other.Balloon._isIdleLine
                || other.Balloon._begun < _begun || (other.Balloon._begun == _begun && index < mine)))
            .Any(other => other.Balloon.ScreenBounds.Inset(new Insets(-EdgeGap, -EdgeGap)).Overlaps(box) || other.BodyOnScreen().Overlaps(box)
                || (mine >= 0 && other.Balloon.ScreenBounds.Overlaps(body)));
    }

    private void Pin(Vector2 position, float zoom) =>
        (Position, Scale, _balloonSprite.Y) = (position, ZoomBasedScaleAdjuster.CalculateNewScale(zoom), 0);

    private void FadeIn(string quote)
    {
        (IsRunning, _text.Text, _text.Visible, _begun) = (true, quote, true, Clock.Elapsed);
        _balloonSprite.KillTweens();
        _balloonSprite.FadeTo(1, 1).Eased(Ease.OutQuart);
    }
}
