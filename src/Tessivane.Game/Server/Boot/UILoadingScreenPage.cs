using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server.Account;

namespace Tessivane.Game.Server.Boot;

/// <summary>The first screen. It runs the boot, then hands over to the intro or the landing screen, with the home beneath.</summary>
public sealed partial class UILoadingScreenPage : Canvas
{
    public const string NoInternetText = "لطفا برای دریافت بروزرسانی‌ها اینترنت را روشن و فیلترشکن خود را خاموش کنید";

    /// <summary>How long the full bar stays before the next screen begins, while the music fades out.</summary>
    private const float HandOverSeconds = 1;

    public UILoadingScreenPage() : base(Layers.Boot) => Add(Build());

    public UIAccountRecoveryPage AccountPage { get; } = new();
    public UIForceUpdatePage UpdatePage { get; } = new();
    public UIDeviceIdLostPage LostIdPage { get; } = new();

    /// <summary>For taking the account back by e-mail when the device's id is lost.</summary>
    public UISettingsAuthTab EmailTab { get; } = new();
    public float Progress => _loadingFillBar.Value;

    public static bool IsFreshStart() => ProfileHelper.Profile is { Level.CurrentLevelId: 0, Story.CurrentPack: 0 };

    public void SetLoadingFillBar(float progress)
    {
        _loadingFillBar.Value = progress;
        // As a decimal, because the float 0.21 times 100 falls just short of 21.
        _loadingFillBar.Text = $"%{(int)((decimal)progress * 100)}";
    }

    internal void ShowUsername(string username) => _usernameText.Text += " - " + username;

    internal void ShowOfflineHint() => _loadingWaitText.Text = NoInternetText;

    /// <exception cref="OperationCanceledException">Another boot has replaced this one meanwhile.</exception>
    internal async Task Until(Func<bool> condition)
    {
        await Clock.When(Wait.Until(() => IsDestroyed || condition()));
        if (IsDestroyed)
            throw new OperationCanceledException();
    }

    protected override void OnStart()
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance.PlayLoadingMusic(firstRun: IsFreshStart());
        Run().Forget();
    }

    private async Task Run()
    {
        Stores.Content.Art.PrepareAsync(IsFreshStart() ? "scenes/intro" : "scenes/landing", "ui/").Forget();
        if (await new BootSequence(this).Run())
            StartRoutine(HandOver());
    }

    private IEnumerator<Wait> HandOver()
    {
        var isFresh = IsFreshStart();
        yield return Wait.Seconds(1);
        // The home scene has a download page of the same name, and its own stack of pages.
        _pages.Destroy();
        UiPageManager.Instance.ClearOpenedPages();
        yield return Wait.For(LoadScene(isFresh ? SceneNames.Intro : SceneNames.Landing, from: 0.33f, to: 0.5f));
        yield return Wait.For(LoadScene(SceneNames.Home, from: 0.5f, to: 0.7f));
        while (ManagersSingleton.Managers is { } home && !home.Profile.ProfileManagerStoryMode.IsSceneReadyToLoad(out var readiness))
        {
            SetLoadingFillBar(float.Lerp(0.7f, 1, readiness));
            yield return Wait.Frame;
        }

        SetLoadingFillBar(1);
        if (AudioManager.HasInstance)
            AudioManager.Instance.FadeOutMusic(HandOverSeconds);
        yield return Wait.Seconds(HandOverSeconds);
        if (isFresh)
            Scenes.Find<UIIntroPage>()!.StartIntro();
        else
            Scenes.Find<UILandingPage>()!.Begin();
        Scenes.Unload(SceneNames.Loading);
    }

    private IEnumerator<Wait> LoadScene(string sceneName, float from, float to)
    {
        var load = Scenes.LoadAsync(sceneName, additive: true);
        while (!load.IsDone)
        {
            SetLoadingFillBar(float.Lerp(from, to, load.Progress));
            yield return Wait.Frame;
        }
    }
}
