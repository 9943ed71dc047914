using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Support;

internal static class LoggedErrors
{
    /// <summary>Each of these must have been logged, and is taken out of the host's list; any other error still fails the test.</summary>
    public static void ExpectErrors(this GameDriver game, params string[] beginnings)
    {
        foreach (var beginning in beginnings)
        {
            var found = game.Host.Errors.RemoveAll(error => error.Message.StartsWith(beginning, StringComparison.Ordinal));
            Assert.True(found > 0, $"No error begins with \"{beginning}\" among:\n{string.Join('\n', game.Host.Errors)}");
        }
    }
}
