/*
 * Gives the scene its one node, the landing page.
 */
using Tessivane.Engine.Core;

namespace Tessivane.Game.Server.Boot;

public static class LandingScene
{
    public static void Build(Node root) => root.Add(new UILandingPage());
}
