using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Game.Tests.Support;

/// <summary>A test of the real program in a window, on an X server of its own.</summary>
public sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute([CallerMemberName] string name = "") => this.Demand(XServer.IsInstalled, XServerTheoryAttribute.Need, name);
}
