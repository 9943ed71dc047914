/*
 * Drags across a lone `DraggableModule` filling the screen and compares the direction it raises,
 * where null means that nothing was raised.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Views.Modules;


namespace Tessivane.Game.Tests.Home.Touch;

public sealed class DraggableModuleTests
{
    /// <summary>
    /// (40, 40) is Right because sideways wins. (20, 25) is about 32 long and raises None, while
    /// (30, 0), exactly 30 long, raises nothing.
    /// </summary>
    [Theory]
    [InlineData(40, 40, DragDirection.Right)]
    [InlineData(-40, 40, DragDirection.Left)]
    [InlineData(5, -40, DragDirection.Down)]
    [InlineData(20, 25, DragDirection.None)]
    [InlineData(30, 0, null)]
    public void A_swipe_is_sideways_first_and_longer_than_the_threshold(float x, float y, DragDirection? expected)
    {
        using var host = new HeadlessHost();
        var (module, heard) = (new DraggableModule(), (DragDirection?)null);
        module.OnDragged += direction => heard = direction;
        Scenes.Persistent.Add(new Canvas { new Widget { module }.Filling() });
        host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(x, y));
        Assert.Equal(expected, heard);
    }
}
