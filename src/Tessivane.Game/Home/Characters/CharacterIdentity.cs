namespace Tessivane.Game.Home.Characters;

public sealed record CharacterIdentity
{
    public required int CharacterID { get; init; }

    /// <summary>Names its rigs ("name-front", "name-back") and its portraits.</summary>
    public required string Name { get; init; }

    public string Title { get; init; } = "";

    /// <summary>It lives in the house in every pack after this one.</summary>
    public int UnlockAtThisPack { get; init; }

    /// <summary>Earlier spells in which it is there too.</summary>
    public UnLockedPack[] UnlockedPacks { get; init; } = [];

    public string AnimationForWalkNameInIdle { get; init; } = "walk";

    /// <summary>Where it stands when the home loads.</summary>
    public Vector2 Start { get; init; }

    /// <summary>World units a second, when strolling.</summary>
    public float Speed { get; init; } = 2.5f;

    /// <summary>From its feet to where its speech balloon points.</summary>
    public float Height { get; init; } = 4.2f;

    public bool IsPresentIn(int pack) =>
        UnlockAtThisPack < pack || UnlockedPacks.Any(spell => spell.UnlockFromThisPack <= pack && pack < spell.UnlockUntilThisPack);

    /// <param name="UnlockUntilThisPack">The first pack after the spell.</param>
    public sealed record UnLockedPack(int UnlockFromThisPack, int UnlockUntilThisPack);
}
