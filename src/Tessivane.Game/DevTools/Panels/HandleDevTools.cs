using Tessivane.Engine.Core;

namespace Tessivane.Game.DevTools.Panels;

/// <summary>Shows at most one tab's panel. A tab's button shows its panel, or hides it again.</summary>
public sealed class HandleDevTools : Component
{
    public List<DevToolTab> Tabs { get; } = [];

    public void TogglePanel(Node panel)
    {
        var wasShown = panel.Active;
        HideAllPanels();
        panel.Active = !wasShown;
    }

    public void HideAllPanels() => Tabs.ForEach(tab => tab.Panel.Active = false);
}
