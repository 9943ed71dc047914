/*
 * Starts lessons and guides over the home and keeps one at a time on the shared overlay. The
 * scene's start, a quest's end and calls from pages look up lesson data, then pass through Teach
 * for a lesson or Repeat for a guide, while the timer lesson and the design guide go straight to
 * Run. Run stops the routine before it and clears the overlay, so whatever was started last wins.
 * Lessons and guides receive this node and the overlay when they are built, and Target resolves
 * tags to widgets.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Models;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>Decides which lesson or guide the home shows, and when. A new one takes the place of the one that is running.</summary>
public sealed class UIStoryTutorial : Node
{
    public const int LastPackWithTimerLesson = 8;

    /// <summary>
    /// Levels 1 to 7 get the repeating guide when no pack lesson comes first; the design guide
    /// shares only the upper limit.
    /// </summary>
    private const int LastGuidedLevelId = 7;
    private const int ClanLevel = 35;

    private static readonly HostLocal<UIStoryTutorial?> Local = new();

    private readonly StoryTutorials _tutorials = Stores.Content.Load<StoryTutorials>(StoryTutorials.Address);
    private readonly Dictionary<string, Widget> _tutorialObjects = [];
    /// <summary>
    /// CheckAtSceneStart turns it on when the first quest is due, and LiftBlackScreen fades it out
    /// and turns it off.
    /// </summary>
    private readonly Shade _blackScreen = new(Color.Black);
    private readonly TutorialLessons _lessons;
    private readonly TutorialGuides _guides;
    private Routine? _running;
    private Routine? _designGuide;
    private Widget? _boosterFreeBox;
    private bool _isRunningRepeatingTutorial;

    public UIStoryTutorial()
    {
        // Overlay is made by its property's initializer, so it already exists when the lessons and
        // guides take it here.
        Local.Value = this;
        (_lessons, _guides) = (new TutorialLessons(this, Overlay), new TutorialGuides(this, Overlay));
        this.With(Overlay, new Canvas(Layers.Tutorial) { _blackScreen.Inactive() });
    }

    /// <summary>Null outside the home scene.</summary>
    public static UIStoryTutorial? Instance => Local.Value;

    public TutorialOverlay Overlay { get; } = new();

    /// <summary>A lesson has been started in this scene.</summary>
    public bool IsTutorialActive { get; internal set; }

    public bool IsCovering => _blackScreen.Active;

    private static int LevelId => ProfileHelper.Profile.Level.CurrentLevelId;
    private static bool IsBooted => GameManager.Instance.StartedFromLoadingPage;
    /// <summary>
    /// False in the editor, so what a development build skips still runs there: the timer lesson,
    /// the design guide and whatever follows a quest's end.
    /// </summary>
    private static bool IsDevelopmentBuild => LaunchOptions.Current is { DevelopmentBuild: true, InEditor: false };

    /// <summary>A widget that carries the tag as its <see cref="Node.Tag"/> is found without this.</summary>
    public void AddToTutorialObjects(string objectTag, Widget target) => _tutorialObjects[objectTag] = Target(objectTag) ?? target;

    public void OnLevelDetailsOpened()
    {
        if (!IsBooted || _tutorials.FindTutorialWithCurrentLevelNumber() is not { IsRepeatingForEvent: false } data
            || Target(data.FirstTarget) is not { } target)
            return;
        if (target is UIStartBoosterItem item)
        {
            (_boosterFreeBox = item.FreeBox).Active = true;
            // Only a player with none of the booster gets the gift, so opening the details again
            // while some are left adds nothing.
            if (TutorialTags.BoosterOf(data.FirstTarget) is { } booster && Wallet.CountOf(booster) == 0)
                ProfileHelper.SetItem(booster, 1 + BoardAsset.PackSize, add: true);
        }

        Teach(data, 0.2f);
    }

    public void ShowPageTutorial(string pageName) => After(0.5f, () =>
    {
        Log.Info($"ShowPageTutorial for page: {pageName}");
        // Checked after the half second, so a page that has left the stack by then gets no lesson.
        if (Wallet.TutorialsDone.Contains(pageName) || !Pages.IsPageInStack(pageName) || _tutorials.FindTutorialByPage() is not { } data)
            return;
        Log.Warning("Found Tutorial Data For Page Name ");

        // One held back, as by a daily reward that waits, is tried again when the page next opens.
        Teach(data, 0.25f, shown: () => MarkDone(pageName));
    });

    public void ShowEventTutorial(string eventType)
    {
        // The wait is a routine of its own, not the running one, so Stop does not end it and a
        // lesson already on show goes on meanwhile.
        if (IsBooted)
            StartRoutine(TeachEventWhenFree(eventType));
    }

    public void StartTimerTutorial(Vector3 timerPos)
    {
        if (!IsBooted || IsDevelopmentBuild || Story.Tutorial.TimerTutorialStarted)
            return;
        // Pack 9 and later only record the lesson as started, which makes later calls return at
        // the check above; pack 8 and earlier play it if its data is found.
        if (Story.CurrentPack > LastPackWithTimerLesson)
        {
            Story.Tutorial.TimerTutorialStarted = true;
            ProfileHelper.SaveStoryMode();
        }
        else
        {
            IsTutorialActive = true;
            if (_tutorials.FindTimerTutorial() is { } data)
                Run(_lessons.RepairTimer(data, timerPos));
        }
    }

    public void SetItemTutorialActive(bool active, params Button[] designs)
    {
        if (active && LevelId <= LastGuidedLevelId && !Story.Tutorial.MultipleItemTutorialStarted && !IsDevelopmentBuild)
            _designGuide = Run(_guides.DesignChoice(designs));
        // A null guide matches this pattern too, so closing the choice when no guide was started
        // does not stop another lesson.
        if (active || _designGuide is not { IsDone: false })
            return;
        // Stopping cuts off the guide's remaining steps, so the confirm button is made visible
        // here, whatever state they left it in.
        Stop();
        Target(TutorialTags.ConfirmItemButton)?.Visible = true;
    }

    /// <summary>Keeps a new player's screen black until the first quest has set its stage.</summary>
    public void LiftBlackScreen(float delay) => After(delay, () => _blackScreen.FadeTo(0, 0.5f).OnComplete(() => _blackScreen.Inactive()));

    /// <summary>A page that a guide may have been pointing into has closed, so the repeating guide starts over.</summary>
    public void SetTutorialActive(bool active)
    {
        if (!active && _isRunningRepeatingTutorial)
            StartRoutine(CheckNextFrame());
    }

    internal static void MarkDone(string name)
    {
        // A name already listed returns before the save, so repeated calls neither duplicate it
        // nor write the wallet again.
        if (Wallet.TutorialsDone.Contains(name))
            return;
        Wallet.TutorialsDone.Add(name);
        ProfileHelper.SaveWallet();
    }

    /// <summary>
    /// A registered widget comes before one found by its tag in the scene. The search includes
    /// inactive widgets, so a caller that needs the target on show must check that itself, as OnTap
    /// does.
    /// </summary>
    internal Widget? Target(string tag) => tag == "" ? null
        : _tutorialObjects.GetValueOrDefault(tag).OrAbsent()
        ?? Scenes.FindAll<Widget>(includeInactive: true).Find(widget => widget.Tag == tag);

    internal void OnTap()
    {
        _boosterFreeBox?.Active = false;
        if (Target(TutorialTags.StartLevelButton) is { IsActiveInTree: true } play)
            play.Find<Label>()?.PunchScale(0.05f, 0.3f, swings: 1).Delayed(0.1f);
    }

    protected override void OnStart()
    {
        if (!IsBooted)
            return;
        HomeWorld.Quests.OnQuestEnd += OnQuestEnd;
        StartRoutine(CheckAtSceneStart());
    }

    private IEnumerator<Wait> CheckAtSceneStart()
    {
        yield return GameManager.UntilPlayerIsHome;
        // Set before the wait for the canvases, so the home does not show first when the first
        // quest is due.
        _blackScreen.Active = FirstQuest.IsDue;
        yield return Wait.Until(() => Managers.CanvasManager.IsCanvasesActive);
        Log.Info("UI Story Tutorial - Start");
        CheckTutorial();
    }

    /// <summary>The tap that closed the page may be the one that the running guide is waiting for.</summary>
    private IEnumerator<Wait> CheckNextFrame()
    {
        yield return Wait.Seconds(2 * Clock.Delta);
        CheckTutorial();
    }

    private void CheckTutorial()
    {
        // A blocking overlay means that a lesson or guide is in progress, and this check must not
        // replace it.
        if (Overlay.IsBlocking || HomeWorld.Quests.IsStarGiven || Director.IsQuestMode())
            return;
        if (_tutorials.FindTutorialWithCurrentPackNumber() is { } ofPack)
        {
            // A pack lesson that starts after a quest still takes this branch, so at level 5 it
            // holds back the repeating guide until OnQuestEnd teaches it.
            if (!ofPack.StartsAfterQuest)
                Teach(ofPack, 1);
        }
        else if (LevelId is >= 1 and <= LastGuidedLevelId)
        {
            Repeat(0, _guides.ShowRepeatingTutorial());
        }
        else if (_tutorials.FindTutorialWithMinimumLevel() is { } ofLevel)
        {
            Log.Warning($"Found Tutorial Data For Minimum Level {ofLevel.StartPackNumber}");
            // The |= can only set the flag: a lesson whose start number is 35 turns popups off,
            // and any other leaves the flag as it was.
            SceneFlowManager.Instance!.DisablePopupSystem |= ofLevel.StartPackNumber == ClanLevel;
            Teach(ofLevel, 0.6f);
        }
        else if (_tutorials.FindTutorialByTag("EventRepeating") is { IsRepeatingForEvent: true } ofEvent)
        {
            _guides.LearnAtTap(ofEvent.FirstTarget);
            Repeat(0.5f, _guides.RepeatingForEvent(ofEvent.FirstTarget));
        }
    }

    private void OnQuestEnd()
    {
        if (IsDevelopmentBuild)
            return;
        // A pack lesson that does not wait for a quest is passed over here, and levels 1 to 7 go
        // on to the guide.
        if (_tutorials.FindTutorialWithCurrentPackNumber() is { StartsAfterQuest: true } data)
            Teach(data, 1);
        else if (LevelId is >= 1 and <= LastGuidedLevelId)
            Repeat(0.75f, _guides.ShowRepeatingTutorial());
    }

    /// <summary>Nothing is blocked while it waits, since the player must deal with the pages that it waits for.</summary>
    private IEnumerator<Wait> TeachEventWhenFree(string eventType)
    {
        yield return Wait.Seconds(1);
        while (!IsFree())
        {
            yield return Wait.Until(IsFree);
            // Another page or popup may open in this half second, so the loop tests again before
            // it teaches.
            yield return Wait.Seconds(0.5f);
        }

        var data = _tutorials.FindTutorialByTag(eventType);
        Log.Warning($"FindTutorialByTag - {eventType}, is null? {data is null}");
        if (data is not null)
            Teach(data, 0.4f, eventType);

        // One open page is allowed, and a blocking overlay counts as busy, so an event lesson
        // waits for a running one instead of replacing it.
        bool IsFree() => !Wallet.HasDailyReward(false) && Pages.OpenPagesCount() <= 1 && SceneFlowManager.Instance!.HasNoPopups
            && Managers.CanvasManager.IsCanvasesActive && !Overlay.IsBlocking;
    }

    private void Teach(StoryTutorialData data, float delay, string? eventType = null, Action? shown = null)
    {
        // The lesson is dropped, not queued: the shown callback is not passed on, so a page's
        // lesson stays unmarked and can be tried again.
        if (Wallet.HasDailyReward(false))
        {
            Log.Info("ShowTutorialStep - HasDailyReward, skipping tutorial for now.");
            return;
        }

        Log.Info($"Show Tutorial Step - target tag: {data.FirstTarget}, is event tutorial: {eventType is not null}");
        IsTutorialActive = true;
        Run(_lessons.Play(data, delay, eventType, shown));
    }

    private void Repeat(float extraDelay, IEnumerator<Wait> guide)
    {
        _isRunningRepeatingTutorial = true;
        // Half a second is added to what the caller asks for, so the 0.75 after a quest becomes
        // 1.25 seconds.
        Run(guide, extraDelay + 0.5f);
    }

    private Routine Run(IEnumerator<Wait> steps, float delay = 0)
    {
        Stop();
        return _running = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            // The delay is part of the routine, so a newer Run also cancels a lesson that has not
            // begun.
            if (delay > 0)
                yield return Wait.Seconds(delay);
            yield return Wait.For(steps);
            Overlay.Clear();
        }
    }

    private void Stop()
    {
        _running?.Stop();
        // A stopped routine does not reach the Clear at its own end, so the overlay must be
        // cleared here or it would go on blocking touches.
        Overlay.Clear();
    }
}
