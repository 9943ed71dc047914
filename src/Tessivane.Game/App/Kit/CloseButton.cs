/*
 * Fixes one look, a cross on a round red plate, for closing pages and popups alike.
 */
namespace Tessivane.Game.App.Kit;

public sealed class CloseButton() : IconButton("ui/cross", 112, Hue.Red);
