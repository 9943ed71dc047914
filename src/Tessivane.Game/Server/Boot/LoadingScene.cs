/*
 * Adds the loading page, whose OnStart sets the boot going.
 */
using Tessivane.Engine.Core;

namespace Tessivane.Game.Server.Boot;

public static class LoadingScene
{
    public static void Build(Node root) => root.Add(new UILoadingScreenPage());
}
