namespace Tessivane;

public sealed record CharacterAsset(int MainCharacterID, CharacterIdentity[] CharacterDB)
{
    public const string Address = "home/Characters";
}
