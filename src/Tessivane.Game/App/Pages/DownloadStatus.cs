/*
 * Distinguishes a running download from one paused for internet or ended.
 */
namespace Tessivane.Game.App.Pages;

public enum DownloadStatus
{
    None,
    IsDownloading,
    DownloadPauseForInternet,
    DownloadEnd,
}
