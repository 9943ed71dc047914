namespace Tessivane.Game.Quests.Model;

/// <summary>One line of a dialogue. The faces are art keys and the titles are the names on the plate.</summary>
public sealed record SubmoduleDialogue
{
    public string Quote { get; init; } = "";
    public int CharacterOnTheRightID { get; init; }

    /// <summary>Nobody is on the left when this is 0 or less.</summary>
    public int CharacterOnTheLeftID { get; init; }

    public string FacialExpRightPath { get; init; } = "";
    public string FacialExpLeftPath { get; init; } = "";

    /// <summary>The one on the right is speaking.</summary>
    public bool EnlargeFacExpRight { get; init; } = true;

    public string CharacterOnRightTitle { get; init; } = "";
    public string CharacterOnLeftTitle { get; init; } = "";
}
