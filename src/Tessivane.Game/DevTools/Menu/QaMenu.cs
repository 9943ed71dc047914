/*
 * Shows a popup over a dark shade, with three entries that load a tool scene and one that creates
 * test clans on the server. The menu never hides itself: it raises Dismissed on closing, before a
 * scene loads and after the clan call, and HiddenMenuController then hides it.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Game.Server;
using Tessivane.Protocol.Client;
using static Tessivane.Game.DevTools.DevKit;

namespace Tessivane.UI;

/// <summary>The way to the test scenes and the server tools.</summary>
public sealed class QaMenu : Widget
{
    /// <summary>
    /// Kept so that CreateClans can disable it during the call.
    /// </summary>
    private readonly TextButton _createClans;

    public QaMenu()
    {
        this.Filling().Add(new Shade(Color.Black.WithAlpha(0.7f)));
        var popup = Add(new Popup("QA menu", 1240, Hue.Purple)
        {
            Entry(Button("Level loader", () => Go(TestScenes.LevelLoader)), "Play any level as a trial."),
            Entry(Button("Test pages", () => Go(TestScenes.Pages)), "A page, a list and a tween that log."),
            Entry(_createClans = Button("Create 10 clans", () => CreateClans().Forget()), "Led by you, with the test players."),
            Entry(Button("Export storage", () => Go(TestScenes.Export)), "Write one collection to a file."),
        });
        popup.Close.Clicked += () => Dismissed?.Invoke();
    }

    public event Action? Dismissed;

    /// <summary>
    /// Button, gap and summary take 380 + 10 + 600 = 990 of the popup's 1240.
    /// </summary>
    private static Row Entry(TextButton button, string summary) => Line(button.Wide(380), Text(summary).Wide(600)).OnCard(18);

    private void Go(string scene)
    {
        // The menu lies over every scene, so it would stay open on the new one without this.
        Dismissed?.Invoke();
        Scenes.Load(scene);
    }

    private async Task CreateClans()
    {
        // Stops a second press from starting another run while the first is awaited.
        _createClans.Interactable = false;
        try
        {
            await ServerManager.Instance.TestCreate10Clans();
            UIFloatingMessagePage.Show(ServerManager.Instance.TestPlayerIds is []
                ? "The clans were created, with you alone: testPlayerIds in content/server/client.json lists nobody"
                : "The clans were created");
        }
        catch (ServerException error)
        {
            Log.Error($"Error creating test clans: {error.Message}");
            UIFloatingMessagePage.Show($"Stopped: {error.Message}");
        }
        finally
        {
            // Runs after a failure too; the same menu is shown again later, so its button must
            // work by then.
            _createClans.Interactable = true;
            Dismissed?.Invoke();
        }
    }
}
