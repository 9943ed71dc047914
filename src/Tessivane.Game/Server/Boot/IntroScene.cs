/*
 * Gives the scene its one node, the intro page.
 */
using Tessivane.Engine.Core;

namespace Tessivane.Game.Server.Boot;

public static class IntroScene
{
    public static void Build(Node root) => root.Add(new UIIntroPage());
}
