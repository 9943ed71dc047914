using System.Runtime.CompilerServices;

namespace Tessivane.Tests;

/// <summary>
/// What a test needs of the machine. Without it the test is reported as skipped, with the reason in its name, since the runner's
/// usual output lists a skipped test by name alone; a test that returned early would be reported as passed.
/// </summary>
internal static class Requirement
{
    public static void Demand(this FactAttribute test, bool met, string need, string name)
    {
        if (!met)
            (test.Skip, test.DisplayName) = (need, $"{name} (skipped: {need})");
    }
}
