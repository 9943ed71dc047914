namespace Tessivane;

public sealed class CloseButton() : IconButton("ui/cross", 112, Hue.Red);
