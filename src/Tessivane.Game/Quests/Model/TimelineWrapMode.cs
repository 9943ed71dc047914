namespace Tessivane.Game.Quests.Model;

/// <summary>What a timeline does after its last frame.</summary>
public enum TimelineWrapMode
{
    Hold,
    Loop,
    None,
}
