using Tessivane.Backend.Operations;

namespace Tessivane.Backend;

internal static class Program
{
    private static Task<int> Main(string[] args) => new BackendCommands().Root.Parse(args).InvokeAsync();
}
