/*
 * Carries the characters' identities, the main one's ID and their address.
 */
namespace Tessivane.Game.Home.Characters;

public sealed record CharacterAsset(int MainCharacterID, CharacterIdentity[] CharacterDB)
{
    public const string Address = "home/Characters";
}
