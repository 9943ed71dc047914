using Tessivane.UI;

namespace Tessivane;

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
