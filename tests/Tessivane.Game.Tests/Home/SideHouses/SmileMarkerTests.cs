/*
 * Checks that the smile pointing to a neighbour's house stays usable when the house is just out of
 * view. The camera is placed so that the house lies beyond each side and corner in turn, and the
 * smile's drawn rectangle is compared with the window and with the buttons of the hub and the
 * wallet. Three window shapes are tried: wide, square and tall.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.SideHouses;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.SideHouses;

public sealed class SmileMarkerTests
{
    /// <summary>The neighbour's house just outside the window on each side and at each corner, where the hub's buttons are.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(700, 1000)]
    public void The_smile_stays_whole_in_the_window_and_off_the_hubs_buttons_and_the_wallet(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new Vector2(width, height))).With(level: 48).WithRestoredHouse().StartHome();
        var hub = game.WaitFor<HomeUiPage>();
        game.Run(2);
        var managers = ManagersSingleton.Managers!;
        var smile = game.Find<SmileCurrencyOnItem>()!;
        var house = smile.Parent!.WorldPosition;

        var seen = 0;
        foreach (var side in (Vector2[])[new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1)])
        {
            var half = managers.Camera.View.Size / 2;
            // Half a view plus one unit away from the house puts it one unit past the edge. For
            // side (1, 0) the camera stands to the left, so the house is just beyond the right
            // edge.
            managers.CameraMove.JumpToPos(new Vector3(house - side * (half + new Vector2(1)), 0));
            game.Run(0.3f);
            // The smile may be hidden from some sides, and those are skipped; the count checked at
            // the end keeps the test from passing without having looked at at least three.
            if (!smile.Visible)
                continue;
            seen++;
            var picture = smile.SmileObject;
            var drawn = Rect.Between(picture.LocalToScreen(picture.Bounds.Min), picture.LocalToScreen(picture.Bounds.Max));
            Assert.True(drawn is { X: >= 0, Y: >= 0 } && drawn.Right <= width && drawn.Top <= height, $"{drawn} leaves the window");
            var buttons = hub.FindAll<Button>().Concat(WalletOverlayUiPage.Instance!.FindAll<Button>()).Select(button => button.ScreenBounds);
            Assert.DoesNotContain(buttons, drawn.Overlaps);
        }

        Assert.True(seen > 2, $"the smile showed from {seen} sides");
    }
}
