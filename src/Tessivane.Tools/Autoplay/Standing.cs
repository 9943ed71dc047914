using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Quests.Progress;

namespace Tessivane.Tools.Autoplay;

/// <summary>What the player has achieved and owns at one moment.</summary>
public sealed record Standing(int Levels, int Packs, int Quests, int Stars, int Coins, string Stock)
{
    public static Standing Now
    {
        get
        {
            var (wallet, story) = (ProfileHelper.Profile.Wallet, ProfileHelper.Profile.Story);
            return new Standing(
                ProfileHelper.Profile.Level.CurrentLevelId,
                story.CurrentPack,
                story.StartedQuestsInThisPack.Count(quest => quest.QuestType == QuestType.Ended),
                wallet.StarsCount,
                wallet.CoinCount,
                string.Join(' ', Enum.GetValues<GameplayItem>().Select(item => Numbers.Plain(wallet.CountOf(item)))));
        }
    }

    public bool IsBehind(Standing earlier) => Levels < earlier.Levels || (Packs, Quests).CompareTo((earlier.Packs, earlier.Quests)) < 0;
}
