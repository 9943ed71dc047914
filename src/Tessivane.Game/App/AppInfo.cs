/*
 * Gives the assembly's version as text and as a number, which keeps version order while minor and
 * build stay below 100.
 */
namespace Tessivane.Game.App;

public static class AppInfo
{
    private static readonly Version Installed = typeof(AppInfo).Assembly.GetName().Version!;

    /// <summary>Such as "1.2.3".</summary>
    public static string Version => Installed.ToString(3);

    /// <summary>Such as 10203.</summary>
    public static int VersionNumber => Installed.Major * 10000 + Installed.Minor * 100 + Installed.Build;
}
