/*
 * Draws a curtain of two halves off the level when play starts and over it when play ends. The
 * constructor subscribes to the manager, whose end and unpunished exit both lead to OnGameEnded.
 * Once the curtain has had time to close, an ordinary level loads the home scene, while an editor
 * test opens it again and stays.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Stage;

/// <summary>Opens when the level starts; closes when it ends, and takes the player home.</summary>
public sealed class LoadingCurtain : Canvas
{
    private const float AnimationDuration = 2;

    private static readonly HostLocal<LoadingCurtain?> Local = new();

    private readonly LevelManager _manager;
    private readonly CurtainHalves _halves = new();
    /// <summary>
    /// Set once the way home has begun, so that a second ending event can't start another trip.
    /// </summary>
    private bool _leaving;

    public LoadingCurtain(LevelManager manager) : base(Layers.Curtain)
    {
        (_manager, Local.Value) = (manager, this);
        Add(_halves);
        manager.OnGameStart += () => _halves.Pull(closed: false);
        manager.OnGameEnded += OnGameEnded;
        manager.OnExitToHomeNoPunish += OnGameEnded;
    }

    public static LoadingCurtain? Instance => Local.Value;

    /// <summary>Closes the curtain, or with false opens it, and calls back when it has had time to.</summary>
    public void SetCurtainClose(bool closed, Action? onComplete)
    {
        _halves.Pull(closed);
        // The callback comes a fixed time after the pull begins and doesn't ask the halves whether
        // they have met, so a slower pull needs a longer AnimationDuration.
        After(AnimationDuration, () => onComplete?.Invoke());
    }

    private void OnGameEnded(bool win)
    {
        if (_leaving)
            return;
        Stores.Preferences.SetInt(ILevelPreferences.LevelInitiation, 0);
        if (_manager.IsEditorTest)
        {
            // This path leaves _leaving false, so a tested level can end, close and reopen
            // repeatedly.
            SetCurtainClose(true, () => _halves.Pull(closed: false));
            return;
        }

        _leaving = true;
        UiPageManager.Instance.ActivePage(nameof(LoadingBarUiPage));
        SetCurtainClose(true, () => StartRoutine(LoadHome()));
    }

    private static IEnumerator<Wait> LoadHome()
    {
        WalletOverlayUiPage.Instance?.SetRaycasterActive(true);
        yield return Wait.For(SceneTrip.To(SceneNames.Home, SceneState.Story));
    }
}
