using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;

namespace Tessivane.Game.Economy.Rewards;

public sealed partial class RewardsUiPage
{
    private const float ItemSize = 240;
    private const float PlayButtonXPos = 296;

    private readonly BackgroundFader _fader = new();
    private readonly Label _title = new Label("", Styles.Title.Sized(80)) { MaxWidth = 1600 }.Scaled(0);
    private readonly Grid _rewardList = new(columns: 5, gap: 56);
    private readonly Widget _stage = new Widget().Filling().Inactive();
    private readonly Column _middle = new Column(gap: 40).Padded(new Insets(0, 0, 200, 0)).Filling();
    private PopupFit _fit = null!;

    /// <summary>Boosters fly to it. It is only a picture of the home's button.</summary>
    private readonly PlayButton _playButton = new PlayButton { Touchable = false }.Inactive();

    /// <summary>The title and the prizes grow in a window with height to spare; the play button stays where the home has its own.</summary>
    protected override Node Build()
    {
        _fit = _middle.Add(new PopupFit(PopupFit.Parts(_middle.With(_title, _rewardList))));
        return _stage.With(
            // The dimming lies under the wallet bar, and the rewards fly over it.
            new Canvas(Layers.Wallet - 1) { _fader },
            _playButton.Pinned(Anchors.BottomRight, PlayButtonXPos, 120),
            _middle).Blocking();
    }
}
