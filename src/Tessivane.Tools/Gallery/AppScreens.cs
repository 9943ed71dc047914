/*
 * Prepares two app screens for the gallery over a started home: one opened as a page, the other
 * switched on through its static members and then run for 1.8 seconds.
 */
using Tessivane.Game.App.SystemPages;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

internal sealed class AppScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new(nameof(CinemathequeUiPage), host => new GameDriver(host).StartHome().Open<CinemathequeUiPage>()),
        new(nameof(UIFloatingMessagePage), host =>
        {
            new GameDriver(host).StartHome();
            UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(true);
            UIFloatingMessagePage.Show("کمی صبر کن، دارم وصل می‌شوم");
            host.Run(1.8f);
        }),
    ];
}
