/*
 * Checks that a stall bounces on a short, still tap and returns to its exact size and place. The
 * test finds a point where the stall is what a touch would hit, centres the camera there and then
 * counts frames by hand, because the outcome depends on how long the press lasts.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Touch;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Touch;

public sealed class BounceTests
{
    private const int BounceFrames = 12;

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(13, 0, false)]
    [InlineData(0, 1, false)]
    public void Only_a_quick_tap_on_the_spot_bounces_a_stall_and_a_second_tap_does_not_prolong_it(int heldFrames, int travel, bool bounces)
    {
        using var game = new GameDriver().PastFirstPack().StartHome();
        game.WaitFor<HomeUiPage>();
        var stall = Scenes.FindAll<Interactable>().First(each => each.Node.Name == "home/town/stall").Node;
        // Tries a grid of 20 by 20 points, 0.4 apart, from -4 to 3.6 around the stall, as its own
        // origin may not be where a touch reaches it.
        var spot = Enumerable.Range(0, 400).Select(i => stall.WorldPosition + new Vector2(i % 20 - 10, i / 20 - 10) * 0.4f)
            .First(point => TouchManager.ObjectAt(point) == stall);
        game.Managers().CameraMove.JumpToPos(new Vector3(spot, 0));
        game.Run(0.5f);
        var (scale, place, centre, input) = (stall.Scale, stall.WorldPosition, Screen.Size / 2, game.Host.Host.InputQueue);

        input.Press(centre);
        game.Host.Step(heldFrames + 1);
        input.Release(centre + new Vector2(travel, 0));
        game.Host.Step(3);
        Assert.Equal(bounces, stall.Scale.X > scale.X + 0.01f);
        if (bounces)
        {
            game.Host.Tap(centre);
            // Nine frames are fewer than a whole bounce, so one restarted by the second tap would
            // still be stretching the stall at the checks below.
            game.Host.Step(BounceFrames - 5 + 2);
        }
        else
        {
            game.Run(0.5f);
        }

        Assert.Equal(scale.X, stall.Scale.X, 0.001f);
        Assert.Equal(0, Vector2.Distance(place, stall.WorldPosition), 0.001f);
    }
}
