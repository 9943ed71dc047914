namespace Tessivane;

public sealed partial class RewardsUiPage
{
    private const float ItemSize = 240;
    private const float PlayButtonXPos = 296;

    private readonly BackgroundFader _fader = new();
    private readonly Label _title = new Label("", Styles.Title.Sized(80)) { MaxWidth = 1600 }.Scaled(0);
    private readonly Grid _rewardList = new(columns: 5, gap: 56);
    private readonly Column _stage = new Column(gap: 40).Padded(new Insets(0, 0, 200, 0)).Filling().Inactive();

    /// <summary>Boosters fly to it. It is only a picture of the home's button.</summary>
    private readonly PlayButton _playButton = new PlayButton { Touchable = false }.Inactive();

    protected override Node Build() => _stage.With(
        // The dimming lies under the wallet bar, and the rewards fly over it.
        new Canvas(Layers.Wallet - 1) { _fader },
        _playButton.Pinned(Anchors.BottomRight, PlayButtonXPos, 120),
        _title,
        _rewardList).Blocking();
}
