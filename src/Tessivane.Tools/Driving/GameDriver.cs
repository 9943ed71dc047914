using System.Runtime.CompilerServices;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Tools.Driving;

/// <summary>Runs the real game without a window, for tests and tools. A feature adds its own verbs as extension methods.</summary>
/// <param name="host">A host that someone else owns, such as the gallery's; by default the driver has one of its own.</param>
public sealed class GameDriver(HeadlessHost? host = null) : IDisposable
{
    private readonly Dictionary<string, string> _replacedFiles = [];
    private string _firstScene = SceneNames.Loading;

    public HeadlessHost Host { get; } = host ?? new HeadlessHost();
    public LaunchOptions Options { get; set; } = new();

    /// <summary>Whether the local events run in a game that is started past the boot. In one that boots they always do.</summary>
    public bool HasLocalEvents { get; set; }

    /// <summary>Raised by a restart once its time away has passed, before the game starts again.</summary>
    public event Action? Returning;

    public ProfileModel Profile => Here(() => ProfileHelper.Profile);
    public WalletProfile Wallet => Profile.Wallet;
    public string LastToast => Here(() => UIFloatingMessagePage.Instance.LastMessage);

    /// <summary>Changes and saves the profile. Call it before starting.</summary>
    public GameDriver With(Action<ProfileModel> change)
    {
        var before = Records().Select(record => StorageManager.ToJson(record.Value)).ToList();
        change(Profile);

        // An untouched record stays unsaved, as on a fresh install.
        foreach (var (key, value) in Records().Where((record, i) => StorageManager.ToJson(record.Value) != before[i]))
            StorageManager.SaveRecord(key, value);
        return this;

        (string Key, object Value)[] Records() =>
            [(StorageManager.LevelMode, Profile.Level), (StorageManager.Wallet, Profile.Wallet), (StorageManager.StoryMode, Profile.Story)];
    }

    /// <param name="level">The level to play next, counted from 1.</param>
    public GameDriver With(int level = 1, int coins = 0, int stars = 0) =>
        With(profile => (profile.Level.CurrentLevelId, profile.Wallet.CoinCount, profile.Wallet.StarsCount) = (level - 1, coins, stars));

    /// <summary>Has the game read this text in place of a content file, also after a restart. Call it before starting.</summary>
    public GameDriver WithContent(string file, string text)
    {
        _replacedFiles[file] = Path.Combine(Here(() => Stores.DataFolder), file.Replace('/', '-'));
        File.WriteAllText(_replacedFiles[file], text);
        return this;
    }

    /// <summary>Starts as a player does, in the loading scene.</summary>
    public GameDriver Boot() => Start(SceneNames.Loading);

    public GameDriver StartHome() => Start(SceneNames.Home);

    public GameDriver StartLevel() => Start(SceneNames.Level);

    /// <summary>Quits and starts again on the same data; in the scene it first started in, unless another is named.</summary>
    /// <param name="meanwhile">Done to the data folder, by its path, between the two games.</param>
    public GameDriver Restart(bool crash = false, TimeSpan away = default, string? scene = null, Action<string>? meanwhile = null)
    {
        Host.Restart(crash, meanwhile);
        Host.Time.Advance(away);
        Returning?.Invoke();
        return Start(scene ?? _firstScene);
    }

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(Func<bool> condition, float withinSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Host.RunUntil(condition, withinSeconds, what);

    public void WaitForScene(string name) => RunUntil(() => Scenes.Active?.Name == name, what: $"the scene {name}");

    /// <summary>The first of its type in the loaded scenes, active or not.</summary>
    public T Find<T>() where T : class =>
        Here(() => Scenes.Find<T>(includeInactive: true)) ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Opens a page of the scene and waits until it takes taps.</summary>
    public T Open<T>() where T : BaseUiPage
    {
        Here(() => UiPageManager.Instance.Open<T>());
        return WaitFor<T>();
    }

    /// <summary>Waits until a page of this type is open and takes taps.</summary>
    public T WaitFor<T>() where T : UiPage
    {
        RunUntil(() => OpenPage() is not null && !Tweens.IsPlaying(UiPage.TweenId), what: $"{typeof(T).Name} is open");
        return OpenPage()!;

        static T? OpenPage() => Scenes.FindAll<T>().Find(page => page.UiPageState == UiPageState.Active);
    }

    /// <summary>Waits until a finger could tap the node, and taps it.</summary>
    public void Tap(Node node) => TapFirst(() => [node], node.ToString());

    /// <summary>Waits until a finger could tap a button whose text contains this, and taps it.</summary>
    public void Tap(string text) => TapFirst(
        () => Scenes.FindAll<Label>().Where(label => label.Text.Contains(text)).Select(label => label.FindAbove<Button>()).OfType<Button>(),
        text);

    /// <summary>Whether an active label holds this text.</summary>
    public bool Shows(string text) => Here(() => Scenes.FindAll<Label>().Exists(label => label.Text.Contains(text)));

    /// <summary>The one active label that holds this text.</summary>
    public Label Label(string text) => Here(() => Scenes.FindAll<Label>().Single(label => label.Text.Contains(text)));

    /// <summary>Throws if anything logged an error or an exception. Take expected ones out of the host's list first.</summary>
    public void Dispose()
    {
        if (host is null)
            Host.Dispose();
        if (Host.Errors.Count > 0)
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', Host.Errors.Distinct().Take(10))}");
    }

    private GameDriver Start(string scene)
    {
        Host.Host.MakeCurrent();
        var shipped = Stores.Content.Locate;
        Stores.Content.Locate = file => _replacedFiles.GetValueOrDefault(file) ?? shipped(file);
        Qandalor.Launch(Options with { HasLocalEvents = HasLocalEvents || scene == SceneNames.Loading }, _firstScene = scene);
        Host.Step();
        return this;
    }

    private void TapFirst(Func<IEnumerable<Node>> candidates, string what)
    {
        RunUntil(() => !Tweens.IsPlaying(UiPage.TweenId) && candidates().Any(Host.CanTap), 20, $"{what} can be tapped");
        Host.Tap(candidates().First(Host.CanTap));
    }

    private T Here<T>(Func<T> read)
    {
        Host.Host.MakeCurrent();
        return read();
    }
}
