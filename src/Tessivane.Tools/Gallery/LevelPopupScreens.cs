using Tessivane.Models;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Gallery;

internal sealed class LevelPopupScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("UILevelDetailsPopup", host =>
        {
            var game = new GameDriver(host).With(level: 18).With(profile => profile.Wallet.Bomb.BoosterCount = 12).StartHome();
            game.Open<UILevelDetailsPopup>();
        }),
        new("UILevelDetailsPopup-hard", host =>
        {
            var level = Enumerable.Range(1, 450).First(number => BoardContent.LoadLevel(number).Difficulty != LevelDifficulty.NORMAL_Green);
            var game = new GameDriver(host).With(level).With(profile => profile.Wallet.MegaRainbowData.ProgressStep = 8).StartHome();
            RewardsUiPage.Grant([new(RewardType.Rocket, 3), new(RewardType.InfiniteBomb, 90), new(RewardType.multiplierToken, 20, null, 2)]);
            game.Tap(game.Open<UILevelDetailsPopup>().StartBoosters[0]);
            game.Run(0.5f);
        }),
        new("UILevelDetailsPopup-locked", host =>
        {
            var game = new GameDriver(host).With(level: 14).Boot();
            Scenes.Load(SceneNames.Home);
            game.WaitForScene(SceneNames.Home);
            game.Tap(game.Open<UILevelDetailsPopup>().StartBoosters[1]);
            game.Run(0.5f);
        }),
        new("UIBuyItemPopup", host =>
        {
            var game = new GameDriver(host).With(level: 18, coins: 2400).StartHome();
            GameManager.Instance.OnItemBuyClicked(GameplayItem.Bomb);
            game.WaitFor<UIBuyItemPopup>();
        }),
    ];
}
