using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>A list that logs the end of each drag.</summary>
public sealed class ScrollActivity : ScrollView
{
    public ScrollActivity(Widget content) : base(content) => DragEnded += () => Log.Info("Scrolling ended");
}
