namespace Tessivane.Game.Server.SystemPages;

/// <param name="Art">Shown beside the text.</param>
/// <param name="Text">A sentence or two.</param>
public sealed record LoadingTip(string Art, string Text);
