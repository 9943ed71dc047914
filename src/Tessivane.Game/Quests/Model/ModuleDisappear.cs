/*
 * Carries no settings, so a disappear module relies on Module's shared fields.
 */
namespace Tessivane.Game.Quests.Model;

public sealed record ModuleDisappear;
