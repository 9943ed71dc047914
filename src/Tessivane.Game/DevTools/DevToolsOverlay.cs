using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.DevTools.Console;
using Tessivane.Game.DevTools.Panels;
using Tessivane.UI;


namespace Tessivane.Game.DevTools;

/// <summary>The testers' tools, which lie over every scene and stay hidden from a player.</summary>
public sealed class DevToolsOverlay : Canvas
{
    public DevToolsOverlay() : base(Layers.DevTools)
    {
        var settings = DevToolsSettings.Current;
        Add(new LogManagerHandler(Add(new LogManager(settings.SavelogInFile).Inactive())));
        Add(new HandleDevPanel(settings));

        // With no network nobody could be allowed in.
        if (LaunchOptions.Current.Server is not null)
            Add(new HiddenMenuController(Add(new QaMenu())));
    }
}
