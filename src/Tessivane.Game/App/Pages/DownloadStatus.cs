namespace Tessivane;

public enum DownloadStatus
{
    None,
    IsDownloading,
    DownloadPauseForInternet,
    DownloadEnd,
}
