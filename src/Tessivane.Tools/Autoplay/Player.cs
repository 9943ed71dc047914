using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Levels;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Models;
using Tessivane.Views;


namespace Tessivane.Tools.Autoplay;

/// <summary>Looks at the screen and says what a person would do next. It changes nothing in the game itself.</summary>
/// <param name="listened">Whether someone is listening to the game, so that the player leaves the music and the effects on.</param>
/// <param name="lingers">
/// Whether the player takes their time as a person does: looks at the house for a long while before every errand, and at a won
/// level's prizes before taking them.
/// </param>
public sealed class Player(int seed, bool listened = false, bool lingers = false)
{
    public const int FramesBetweenLooks = 12;

    /// <summary>After this many looks with nothing that it wants in reach, it taps whatever is.</summary>
    private const int Patience = 20;

    private const int MovesPerHelper = 60;

    /// <summary>
    /// How often it idly presses one control that takes it nowhere before it leaves that control alone until something changes:
    /// twice, so that a switch is left as it was found.
    /// </summary>
    private const int PressesInVain = 2;

    /// <summary>How many looks it sometimes spends admiring the house.</summary>
    private const int Pause = 24;

    /// <summary>How many looks a lingering player spends on the house before every errand: half a minute.</summary>
    private const int LongPause = 150;

    /// <summary>How many looks a lingering player spends on a won level's prizes before each tap: ten seconds.</summary>
    private const int LookAtPrizes = 50;

    private static readonly string[] Words = ["یاران کاشان", "سلام", "NOWRUZ", "taraneh@example.com"];

    private readonly Random _random = new(seed);
    private readonly Habits _habits = new(new Random(seed));
    private readonly LevelBot _bot = new(seed);
    private readonly LevelBot _carelessBot = new(seed, whim: 1000);
    private readonly Dictionary<Widget, int> _pressesHere = [];
    private object? _view;
    private int _idleLooks;
    private int _restLooks;
    private int _prizeLooks;
    private bool _pauses;

    /// <summary>Null while it waits.</summary>
    public Gesture? Decide()
    {
        var view = Sight.View();
        if (!view.Equals(_view))
        {
            _view = view;
            _pressesHere.Clear();
        }

        var gesture = Tweens.IsPlaying(UiPage.TweenId) ? null : Choose();
        (_idleLooks, _pauses) = gesture is null ? (_idleLooks + 1, _pauses) : (0, _random.Next(2) == 0);
        return gesture;
    }

    /// <summary>The game has been started again.</summary>
    public void SitDown() => _habits.SitDown();

    private static Gesture.Touch TapAnywhere() => new(Screen.Size / 2, "anywhere");

    private static Gesture.Touch? FollowLesson(TutorialOverlay lesson) => lesson.TakesAnyTap ? TapAnywhere()
        : lesson.Pointers.FirstOrDefault()?.Target is { } target ? new(target.ScreenBounds.Center, $"lesson: {Sight.NameOf(target)}")
        : null;

    private static Gesture.Touch FollowLesson(TutorialStepData step, BoardView board) => step switch
    {
        { HighlightedUITag: not "" and var tag } => new(((Widget)Scenes.FindByTag(tag)!).ScreenBounds.Center, $"lesson: {tag}"),
        { FingerMove.TargetPosition.IsNull: true } => TapAnywhere(),
        { FingerMove: var finger } => Swipe(board, finger.TargetPosition, finger.Step),
    };

    private static Gesture.Touch Swipe(BoardView board, Position cell, Position direction) =>
        new(board.ScreenPointOf(cell), board.ScreenPointOf(cell + direction), "the board");

    private Gesture? Choose()
    {
        if (GameManager.Instance.ActiveScene is not (SceneState.Story or SceneState.Match))
            return Fidget();
        if (UIStoryTutorial.Instance?.Overlay is { IsBlocking: true } lesson)
            return FollowLesson(lesson) ?? Fidget();
        if (Linker.Link?.LevelManager is { } level && Sight.TopPage is null)
            return Play(level) ?? Fidget();
        if (Sight.TopPage is not { UiPageState: UiPageState.Active } page)
            return Fidget();
        if (page is HomeUiPage hub && Sight.TapOn(hub.BoosterMenuButton) is not null)
            return RunErrand(hub);
        _restLooks = 0;
        return Press(_habits.Wishes(page)) ?? Fidget();
    }

    private Gesture? RunErrand(HomeUiPage hub)
    {
        if (Sight.ArePopupsComing || (lingers ? _restLooks++ < LongPause : _pauses && _restLooks++ < Pause))
            return null;
        _restLooks = 0;
        return Press(_habits.Wishes(hub)) ?? _habits.TimeToLeave();
    }

    private Gesture.Touch? Play(LevelManager level)
    {
        var (run, board) = (level.Run, level.BoardView);
        if (run.GameResult is GameResult.Win or GameResult.Finished)
        {
            if (lingers && _prizeLooks++ < LookAtPrizes)
                return null;
            _prizeLooks = 0;
            return TapAnywhere();
        }

        if (run.InputHeld && Scenes.Find<UITutorialPopup>()?.Step is { } step)
            return FollowLesson(step, board);
        if (run.IsBusy)
            _idleLooks = 0;
        if (!run.CanShowHint || run.InputHeld || (run.Locked && run.Helpers.ActiveHelper is null))
            return null;
        if ((_habits.IsCareless ? _carelessBot : _bot).ChooseMove(run.Board) is not { } move)
            return null;
        if (run.Locked)
            return Swipe(board, move.From, Position.Zero);
        if (_random.Next(MovesPerHelper) == 0)
            return Press(Scenes.FindAll<UIHelperItem>().OrderBy(_ => _random.Next()).Select(helper => helper.ActivateButton));
        return Swipe(board, move.From, move.Direction) with { Times = move.Direction == Position.Zero ? 2 : 1 };
    }

    private static bool IsSoundSwitch(Widget control) => control is IconButton { Icon.Art: "icons/music" or "icons/sound" };

    /// <summary>When nothing that it wants is in reach, it tries what is; but what took it nowhere, it leaves alone.</summary>
    private Gesture.Touch? Fidget()
    {
        if (_idleLooks < Patience || _idleLooks % 5 != 0)
            return null;
        var untried = Sight.Controls().Where(control => _pressesHere.GetValueOrDefault(control) < PressesInVain);
        foreach (var control in untried.OrderBy(_ => _random.Next()))
        {
            if (Press([control]) is { } tap)
            {
                _pressesHere[control] = _pressesHere.GetValueOrDefault(control) + 1;
                return tap;
            }
        }

        return null;
    }

    private Gesture.Touch? Press(IEnumerable<Widget?> wishes)
    {
        foreach (var control in wishes.OfType<Widget>())
        {
            if ((listened && IsSoundSwitch(control)) || Sight.TapOn(control) is not { } tap)
                continue;
            _habits.Pressed(control);
            return control is TextField ? tap with { Text = Words[_random.Next(Words.Length)] } : tap;
        }

        return null;
    }
}
