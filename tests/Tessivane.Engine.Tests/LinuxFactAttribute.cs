/*
 * Marks a fact that needs Linux; the compiler fills in the test's name.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Engine.Tests;

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute([CallerMemberName] string name = "") => this.Demand(OperatingSystem.IsLinux(), "needs Linux", name);
}
