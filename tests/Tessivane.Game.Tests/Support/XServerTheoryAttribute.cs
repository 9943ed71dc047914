/*
 * Marks a theory that needs Xvfb, and holds the reason that the fact attribute gives to Demand as
 * well.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Game.Tests.Support;

/// <inheritdoc cref="XServerFactAttribute"/>
public sealed class XServerTheoryAttribute : TheoryAttribute
{
    internal const string Need = "needs Xvfb on the PATH";

    public XServerTheoryAttribute([CallerMemberName] string name = "") => this.Demand(XServer.IsInstalled, Need, name);
}
