/*
 * Runs the backend's root command with the process arguments and returns its exit code.
 */
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Operations;

namespace Tessivane.Backend;

internal static class Program
{
    private static Task<int> Main(string[] args) => CommandLines.InvokeAsync(new BackendCommands().Root, args);
}
