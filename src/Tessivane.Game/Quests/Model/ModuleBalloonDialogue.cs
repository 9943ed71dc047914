/*
 * Carries no data; it only fills the Dialogue slot of IdleModule.
 */
namespace Tessivane;

public sealed record ModuleBalloonDialogue;
