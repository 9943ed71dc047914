using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Settings;

/// <summary>What is wrong with a form. It keeps its room while empty, so that nothing jumps under the finger.</summary>
public sealed class ErrorLine : Label
{
    public ErrorLine() : base("", Styles.Body.Sized(32).Colored(Palette.Pomegranate)) => this.Sized(940, 52);
}
