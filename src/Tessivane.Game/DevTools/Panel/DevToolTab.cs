/*
 * Ties a tab's name to its button and its panel.
 */
namespace Tessivane;

public sealed record DevToolTab(string Name, Button Button, Node Panel);
