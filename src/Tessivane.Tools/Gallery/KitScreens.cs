/*
 * Shows the kit sheet in the persistent scene after 0.4 seconds, without a GameDriver or a
 * profile.
 */
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App.Kit;

namespace Tessivane.Tools.Gallery;

internal sealed class KitScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("Kit", host =>
        {
            Scenes.Persistent.Add(new KitSheet());
            host.Run(0.4f);
        }),
    ];
}
