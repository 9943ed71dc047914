/*
 * Tests how clips move the parts of a puppet and how a skin changes their art. The first test
 * plays small clips from JSON on two layers over a sprite with a rest pose, then lets them end and
 * checks that the pose is back. The second loads a real skeleton from the content and changes its
 * skin while its clip runs.
 */
using System.Text.Json;
using Tessivane.Engine.Animation;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// No node named tail is in the tree, so wave also shows that a track without its part does no
    /// harm.
    /// </summary>
    private const string Clips = """
        {
          "wave": { "length": 1, "next": "rest", "events": [[0.5, "hello"]],
                    "tracks": { "arm.rotation": [[0, 0], [1, 40, "Linear"]], "arm.art": [[0, "icons/coin"]], "tail.x": [[0, 1]] } },
          "rest": { "length": 1, "loop": true, "events": [[0, "breath"]] },
          "shiver": { "length": 9, "tracks": { "arm.rotation": [[0, 3]] } }
        }
        """;

    [Fact]
    public void Layers_add_to_the_rest_pose_and_a_clip_hands_back_all_that_it_changed()
    {
        var arm = new Sprite("icons/star").Named("arm").Rotated(10);
        var animator = new Animator(JsonSerializer.Deserialize<Dictionary<string, Clip>>(Clips, ContentJson.Options));
        var events = new List<string>();
        animator.EventReached += events.Add;
        Root.Add(new Node { animator, arm });

        animator.Play("wave");
        animator.Play("shiver", layer: 1);
        Game.Run(0.25f);
        // Rest pose 10, plus a quarter of the way to 40, which is 10, plus 3 from shiver, makes
        // 23.
        Assert.Equal(23, arm.Rotation, 0.01f);
        Assert.Equal("icons/coin", arm.Art);

        animator.Stop(layer: 1);
        Game.Run(2.25f);
        Assert.Equal((10, "icons/star"), (arm.Rotation, arm.Art));
        // At 2.5 seconds in all, hello came at 0.5, and rest, which began at 1, breathed at 1 and
        // again at 2.
        Assert.Equal(["hello", "breath", "breath"], events);

        animator.Triggers["greet"] = "wave";
        Assert.Equal("wave", animator.Trigger("greet")?.Name);
        // No trigger is called rest, so the name is taken as that of a clip.
        Assert.Equal("rest", animator.Trigger("rest")?.Name);
    }

    [Fact]
    public void A_skin_swaps_the_art_of_its_parts_only_and_outlasts_a_clip()
    {
        var puppet = Root.Add(new Skeleton("taraneh-back", "idle"));
        string[] Arts() => [puppet.Part("head")!.Art!, puppet.Part("leg-lead")!.Art!];
        var plain = Arts();

        puppet.Skin = "nowruz";
        Game.Run(1);
        Assert.Equal(["characters/taraneh/head-back-nowruz", plain[1]], Arts());

        puppet.Animator.Clear();
        puppet.Skin = "no such skin";
        // An unknown skin gives the plain art back and does not keep the last one.
        Assert.Equal(plain, Arts());
    }
}
