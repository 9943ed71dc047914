/*
 * Decides which characters are visible as the home moves between idle life and quests. Characters
 * and poses are looked up by ID through HomeWorld on each call, and a character that is not found
 * is passed over. Those named in the current repair's list are exempt from the bulk hiding and get
 * a repair pose instead of an idle check. The list of characters brought on stage belongs to one
 * pack and is renewed when one is added in another.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Characters;

/// <summary>Shows and hides the characters, for idle life and for quests.</summary>
public sealed class CharactersManager(CharacterIdentity[] characterDB) : Component
{
    private int _activeCharacterInThisQuestPackNumber;

    public CharacterIdentity[] CharacterDB => characterDB;

    /// <summary>Those that a quest of the current pack has brought on stage.</summary>
    public List<int> ActiveCharacterInThisQuest { get; } = [];

    private static List<RepairingAction> RepairMans => HomeWorld.Story.Fixable.FixableItem.RepairMans;

    /// <summary>
    /// Identities without a character in the world drop out here, so callers need no null checks.
    /// </summary>
    private IEnumerable<Character> Characters => characterDB.Select(identity => Find(identity.CharacterID)).OfType<Character>();

    /// <summary>Those in the house now, walking or standing.</summary>
    public IEnumerable<Character> Shown => Characters.Where(character => character.Active);

    public bool IsBusyByFixing(int id) => RepairMans.Exists(pose => pose.ID == id);

    /// <summary>
    /// An unknown ID counts as locked, because null is not true.
    /// </summary>
    public bool IsCharacterlockedInThidPack(int charID) => Find(charID)?.Identity.IsPresentIn(HomeWorld.Story.CurrentPack) != true;

    public bool CanThisCharcterHaveIdle(int characterID) => !IsCharacterlockedInThidPack(characterID);

    public void ActiveCharacterForIdle()
    {
        foreach (var character in Characters)
        {
            // Walking and leftovers of a quest, such as balloons and held props, are cleared
            // before the character is shown or posed.
            character.Get<ModuleWalkHandler>()?.CharacterIsWalking = false;
            character.ResetCharacter();
            if (IsBusyByFixing(character.ID))
                ActiveCharacterAnimation(character.ID);
            else
                character.Show(HomeWorld.Managers.IdleManager.IsThisCharacterHaveAnyIdle(character.ID));
        }
    }

    public void ActiveCharacterForQuest(int charID)
    {
        if (Find(charID) is not { } character)
            return;
        character.Show(true);
        AddToActiveCharacterInThisQUEST(charID);
    }

    /// <summary>
    /// The old pack's IDs stay listed until the first call in a new pack. With 2 and 5 listed from
    /// pack 4, adding 2 in pack 5 leaves only 2.
    /// </summary>
    public void AddToActiveCharacterInThisQUEST(int charID)
    {
        if (_activeCharacterInThisQuestPackNumber != HomeWorld.Story.CurrentPack)
            ActiveCharacterInThisQuest.Clear();
        // Set only after the comparison above, which needs the previous pack's number.
        _activeCharacterInThisQuestPackNumber = HomeWorld.Story.CurrentPack;
        if (!ActiveCharacterInThisQuest.Contains(charID))
            ActiveCharacterInThisQuest.Add(charID);
    }

    public void DiactiveCharacterForQuest(int charID)
    {
        Log.Info($"Diactive >> id {charID}");
        DeActiveCharacter(charID);
    }

    /// <summary>
    /// Hides a repairing character too, unlike the bulk hiding below.
    /// </summary>
    public void DeActiveCharacter(int characterId) => Find(characterId)?.Show(false);

    public void DisableAllCharacterInQuestMode()
    {
        foreach (var character in Characters.Where(character => !IsBusyByFixing(character.ID)))
            character.Show(false);
    }

    /// <summary>By then idle life may have begun again, and it has placed and shown the characters itself.</summary>
    public void DisableCharacterAfterDuration(float duration) => After(duration, () =>
    {
        if (!HomeWorld.Managers.IdleManager.IsRunning)
            DisableAllCharacterInQuestMode();
    });

    public void ActiveCharacterAnimation(int charID)
    {
        if (PoseOf(charID) is { } pose)
            HomeWorld.Find<ModuleAnimationHandler>(charID)?.RunQuestAnimInIdleModeForCharacter(pose);
    }

    public void ActiveItemAnimation(int itemID)
    {
        if (PoseOf(itemID) is { } pose)
            HomeWorld.Find<Animator>(itemID)?.Play(pose.AnimationName);
    }

    private static Character? Find(int id) => HomeWorld.Find<Character>(id);

    /// <summary>
    /// An ID without a pose of its own borrows the first in the list, so null comes back only when
    /// the list is empty.
    /// </summary>
    private static RepairingAction? PoseOf(int id) => RepairMans.Find(pose => pose.ID == id) ?? RepairMans.FirstOrDefault();
}
