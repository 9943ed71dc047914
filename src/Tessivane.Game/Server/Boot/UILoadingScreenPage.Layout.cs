/*
 * Builds the loading screen: background, logo, progress bar, version label and the dialogs the
 * boot may open. Build runs once, from the constructor, and assigns the fields below, which are
 * null before that.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Game.Server.Boot;

public sealed partial class UILoadingScreenPage
{
    private ProgressBar _loadingFillBar = null!;
    private Label _loadingWaitText = null!;
    /// <summary>
    /// Starts as the version; ShowUsername appends the player's name.
    /// </summary>
    private Label _usernameText = null!;
    /// <summary>
    /// Kept apart from the other dialogs so that the hand-over can destroy it before the home scene
    /// loads.
    /// </summary>
    private Widget _pages = null!;

    private Widget Build() => new Widget
    {
        new Picture("scenes/loading", Fit.Cover).Filling(),
        new Logo(760).Anchored(Anchors.Top, 0, -8),
        new Column(gap: 10)
        {
            (_loadingFillBar = new ProgressBar(920, 72, Hue.Gold)),
            new Widget { (_loadingWaitText = new Label("سماور داره جوش میاد…", Styles.Caption)) }.OnChip(),
        }.Anchored(Anchors.Bottom, 0, 20),
        (_usernameText = new Label("v" + AppInfo.Version, Styles.Caption) { Literal = true, LeftToRight = true }
            .Anchored(Anchors.BottomLeft, 20, 10)),
        (_pages = new Widget { new DownloadAssetMenuUiPage(closable: false), new NoInternetMenuUiPage() }.Filling()),
        AccountPage,
        UpdatePage,
        LostIdPage,
        EmailTab,
    }.Filling().Blocking();
}
