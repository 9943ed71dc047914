/*
 * Holds a skip module's single setting, which is false unless set.
 */
namespace Tessivane.Game.Quests.Model;

public sealed record ModuleSkip
{
    public bool IsAtStartPointOfQuest { get; init; }
}
