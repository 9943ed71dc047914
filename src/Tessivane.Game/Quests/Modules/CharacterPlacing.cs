using Tessivane.Game.Home.Characters;

namespace Tessivane.Game.Quests.Modules;

internal static class CharacterPlacing
{
    /// <summary>Puts a character somewhere, in place of any walk that is still going on.</summary>
    public static void StandAt(this Character character, Vector3 position)
    {
        character.Get<ModuleWalkHandler>()!.CharacterIsWalking = false;
        character.Position = position.AsVector2();
    }
}
