/*
 * Gathers the system and settings pages that the home scene uses, and holds the group number that
 * the curtain and the loading bar share.
 */
using Tessivane.Game.App.Pages;
using Tessivane.Game.Server.Settings;

namespace Tessivane.Game.Server.SystemPages;

public static class SystemPages
{
    /// <summary>The closing curtain and the loading bar show together.</summary>
    public const int CurtainGroup = 900;

    /// <summary>
    /// Each call makes new pages, so a caller should keep the result.
    /// </summary>
    public static IEnumerable<BaseUiPage> ForHome() =>
    [
        new SettingMenuUiPage(),
        new RateUsMenuUiPage(),
        new DownloadAssetMenuUiPage(closable: true),
        new ExiteMenuUiPage(),
        new ForceUpdateMenuUiPage(),
        new MiddleBlackScreenUiPage(),
        new CloseCurtainUiPage(),
        new OpenCurtainUiPage(),
        new LoadingBarUiPage(),
    ];
}
