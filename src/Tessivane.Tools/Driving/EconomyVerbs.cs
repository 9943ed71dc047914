using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Tools.Driving;

public static class EconomyVerbs
{
    extension(GameDriver game)
    {
        public HomeUiPage Hub => game.Find<HomeUiPage>();

        public PiggyBankManager Bank => game.Find<PiggyBankManager>();

        /// <summary>
        /// Starts, or quits and starts again, and comes home with the offers and popups that a player gets. It is quicker than a boot.
        /// </summary>
        public GameDriver ComeHome(TimeSpan away = default, bool crash = false)
        {
            game.Restart(crash, away, SceneNames.Landing);
            if (game.Options.Server is not null)
                game.SignIn();
            Scenes.Load(SceneNames.Home);
            game.WaitForScene(SceneNames.Home);
            GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Story);
            game.Host.Step();
            return game;
        }

        /// <summary>A player some way into the game, with no lesson or daily bonus due and the bank already introduced.</summary>
        public GameDriver Settled(int level, int coins = 0)
        {
            game.With(level, coins).PastFirstPack(pack: 2).With(profile => profile.Wallet.TutorialsDone.Add("StoryClanButton"));
            return game.TakingEachDaysGift().WithBank(new PiggyBankState { version = 1, firstShown = true });
        }

        /// <summary>
        /// Has the player taken today's daily bonus, and the day's again on each restart, so that no bonus is due however far the
        /// clock moves; until a test or the game sets another time for it.
        /// </summary>
        public GameDriver TakingEachDaysGift()
        {
            long taken = 0;
            Take();
            game.Returning += Take;
            return game;

            void Take() => game.With(profile =>
            {
                var wallet = profile.Wallet;
                if (taken != 0 && wallet.DailyRewardLastReceived != taken)
                    game.Returning -= Take;
                else
                    (wallet.DailyRewardDay, wallet.DailyRewardLastReceived) = (Math.Max(1, wallet.DailyRewardDay), taken = WalletProfile.NextMidnight);
            });
        }

        public GameDriver WithBank(PiggyBankState state)
        {
            game.Host.Host.MakeCurrent();
            StorageManager.SaveRecord(PiggyBankManager.StorageKey, state);
            return game;
        }

        /// <summary>Marks offers as bought, which keeps them out of the way.</summary>
        public GameDriver WithoutOffers(params string[] names) =>
            game.With(profile => profile.Wallet.ShopOffersData.purchasedOffers.AddRange(names));

        public UIBuyCoinPopup OpenShop()
        {
            game.Tap(WalletOverlayUiPage.Instance!.CoinPanel.Button);
            return game.WaitFor<UIBuyCoinPopup>();
        }

        /// <summary>Fills the bank as this many won levels would.</summary>
        public GameDriver Deposit(int wins)
        {
            for (var win = 0; win < wins; win++)
                game.Bank.TryDepositAfterWin();
            return game;
        }

        /// <summary>Waits until the rewards that are on their way have been shown.</summary>
        public void WatchRewards()
        {
            game.RunUntil(() => RewardsUiPage.Instance!.IsPresenting);
            game.RunUntil(() => !RewardsUiPage.Instance!.IsPresenting);
        }
    }
}
