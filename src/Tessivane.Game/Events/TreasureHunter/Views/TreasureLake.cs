/*
 * Draws the lake and moves up to eight avatars across it, with every place indexed by a milestone
 * from 0, the bank, to 7, the island. SetAvatarsCurrentPos puts the crowd on a milestone without
 * motion. AvatarsJumpInto then builds the sequence to the next one: jumpers leap, fallers drop
 * between the two stands, and the stone left behind breaks. It reads the crowd from the avatars
 * that are active where they stand, so the placing has to come first. OnLateStep keeps the view on
 * the player.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Events.TreasureHunter.Views;

/// <summary>The stepping stones and the crowd that crosses them. It covers its parent, and pans to keep the player in sight.</summary>
public sealed class TreasureLake : Widget
{
    private const float JumpPower = 50;
    private const float JumpSeconds = 0.5f;
    private const float JumpDelay = 1.5f;
    private const string StoneArt = "events/treasure-hunter/stone";

    /// <summary>The bank, six stones and the island, from the middle of the backdrop.</summary>
    private static readonly Vector2[] Stands =
        [new(730, -260), new(440, -390), new(130, -340), new(330, -130), new(20, -70), new(-190, -290), new(-470, -220), new(-480, 10)];

    /// <summary>Where each avatar stands in the crowd. The player is first, and in front.</summary>
    private static readonly Vector2[] Offsets =
        [new(0, 62), new(-72, 70), new(72, 70), new(-42, 112), new(42, 112), new(0, 142), new(-88, 128), new(88, 128)];

    /// <summary>
    /// One avatar for each offset, in the same order. Index 0 is the player.
    /// </summary>
    private readonly UIAvatarItem[] _avatars = EventAvatars.Crowd(Offsets.Length, 76, 104);
    private readonly Picture[] _stones;

    public TreasureLake()
    {
        // The range leaves out the bank and the island. Stone 1 is at index 0, so milestone m
        // stands on _stones[m - 1].
        _stones = [.. Stands[1..^1].Select((stand, index) => Stone(index + 1).At(stand))];
        this.Backed("events/treasure-hunter/backdrop").Sized(1920, 1080).Pinned(Anchors.Center);
        Add(new Particles(Celebration.Twinkle with { Area = new Vector2(260, 200), Rate = 4 }).At(-620, 150));
        Add(_stones);
        // Reversed so that the player is added last and stays in front.
        Add(_avatars.Reverse());
    }

    public static int LastStone => Stands.Length - 1;

    public void SetAvatarsCurrentPos(int milestone, int rivals)
    {
        // A jump still running would go on writing positions over the ones set below.
        this.KillTweens();
        SetStonesPlatform(milestone);
        // Scaling to 1 undoes the flattening of an avatar that fell. With 3 rivals, indices 0 to 3
        // show; beyond 7 rivals, all eight do.
        foreach (var (index, avatar) in _avatars.Index())
            avatar.At(StandAt(milestone) + Offsets[index]).Scaled(1).Active = index <= rivals;
    }

    /// <summary>The last avatars fall in the water, or the first when the player has lost, and the others jump.</summary>
    public Tween AvatarsJumpInto(bool userWon, int milestone, int rivalsRemoved)
    {
        // After a win the fallers are taken from the back and never include the player. After a
        // loss they are taken from the front, at least one, so the player always falls. If 20
        // rivals go after a win, all seven visible ones fall and the player jumps alone.
        var crowd = _avatars.Where(avatar => avatar.Active).ToList();
        var fallers = (userWon ? crowd.Skip(1).Reverse() : crowd).Take(Math.Max(rivalsRemoved, userWon ? 0 : 1)).ToList();
        var jumpers = crowd.Except(fallers).ToList();
        var show = new TweenSequence(this);
        foreach (var (turn, avatar) in jumpers.Index())
        {
            // Looked up in the full array, not by turn, so each avatar keeps its own place in the
            // crowd even when others drop out.
            var target = StandAt(milestone) + Offsets[Array.IndexOf(_avatars, avatar)];
            // Height and time vary by a tenth either way, so the crowd does not move as one.
            var jump = Leap(avatar, target, JumpPower * Rng.View.Range(0.9f, 1.1f), JumpSeconds * Rng.View.Range(0.9f, 1.1f));
            show.At(JumpDelay + 0.05f * turn, jump);
        }

        // The falls wait for the jumps. With five jumpers the last starts at 1.7 and lands by
        // 2.25, which is when the first faller leaves.
        foreach (var (turn, avatar) in fallers.Index())
            Fall(show, avatar, milestone, 0.05f * jumpers.Count + JumpDelay + JumpSeconds + 0.08f * turn);
        // The crowd leaves the stone before the target. On the first jump that is milestone 0, the
        // bank, where BreakStone does nothing.
        return show.Call(() => BreakStone(milestone - 1));
    }

    protected override void OnLateStep()
    {
        var room = ((Widget)Parent!).Size;
        // The larger ratio covers the parent with no gap. A room of 2400 × 1080 gives 1.25, so the
        // lake is 2400 × 1350.
        UniformScale = Math.Max(room.X / Width, room.Y / Height);
        // Half of what sticks out is the furthest it may pan: here 0 sideways and 135 up or down.
        var slack = Vector2.Max(Vector2.Zero, (Size * UniformScale - room) / 2);
        // The negated position would bring the player to the middle. The clamp stops the pan where
        // the backdrop's edge would show.
        Position = Vector2.Clamp(-_avatars[0].Position * UniformScale, -slack, slack);
    }

    private static Vector2 StandAt(int milestone) => Stands[Math.Clamp(milestone, 0, LastStone)];

    private static Picture Stone(int number) =>
        new Picture(StoneArt) { new Badge(Numbers.Plain(number), Hue.Blue, 48).Pinned(Anchors.Bottom, 0, 30) }.Sized(250, 170);

    /// <summary>The stones behind the crowd are gone.</summary>
    private void SetStonesPlatform(int milestone)
    {
        // At milestone 3, stones 1 and 2 are hidden, and the one under the crowd stays.
        foreach (var (index, stone) in _stones.Index())
        {
            // The tweens of a breaking stone are its own, so killing the lake's does not stop
            // them.
            stone.KillTweens();
            (stone.Active, stone.Art, stone.Alpha, stone.UniformScale) = (index + 1 >= milestone, StoneArt, 1, 1);
        }
    }

    private void Play(TreasureHunterSFX sound)
    {
        // Closing the page completes the jump at once, and its sounds must not all burst out then.
        if (IsActiveInTree && FindAbove<UiPage>() is { IsOpen: true })
            AudioManager.Instance.PlaySoundEffect(sound);
    }

    private Tween Leap(Node avatar, Vector2 target, float height, float seconds)
    {
        // Taken when the tween is built, not when it starts, so the avatar must already stand
        // where it will jump from.
        var start = avatar.Position;
        // The term 4 × height × t × (1 - t) is zero at both ends and reaches the full height at t
        // = 0.5.
        return Tweens.Value(0, 1, seconds, t => avatar.Position = Vector2.Lerp(start, target, t) + Vector2.UnitY * 4 * height * t * (1 - t))
            .OnStart(() => Play(TreasureHunterSFX.AvatarJump));
    }

    private void Fall(TweenSequence show, Node avatar, int milestone, float delay)
    {
        // Midway between the two stands and 50 off it. For milestone 2 that is (285, -415), give
        // or take 80 sideways.
        var water = (StandAt(milestone - 1) + StandAt(milestone)) / 2 + new Vector2(Rng.View.Range(-80, 80), -50);
        var seconds = JumpSeconds * Rng.View.Range(1.8f, 2);
        // The splash comes 0.2 seconds before landing, and the avatar sinks from 0.15 after it by
        // shrinking its height to nothing.
        show.At(delay, Leap(avatar, water, Rng.View.Range(70, 90), seconds).Eased(Ease.InOutQuad))
            .At(delay + seconds - 0.2f, Tweens.After(0, () => Splash(water)))
            .At(delay + seconds + 0.15f, avatar.ScaleTo(new Vector2(1, 0), 0.8f).Eased(Ease.InQuad));
    }

    private void Splash(Vector2 place)
    {
        Play(TreasureHunterSFX.FallInWater);
        var splash = Add(new Picture("events/treasure-hunter/splash").Sized(200, 166).At(place));
        splash.PopIn();
        // Each fall adds a splash of its own, which is destroyed once faded so that they do not
        // pile up.
        splash.FadeTo(0, 0.6f).Delayed(0.6f).OnComplete(splash.Destroy);
    }

    private void BreakStone(int milestone)
    {
        // The bank and the island have no stone. Their index falls outside the array and gives
        // null.
        if (_stones.ElementAtOrDefault(milestone - 1) is not { } stone)
            return;
        Play(TreasureHunterSFX.StoneBreak);
        stone.Art = "events/treasure-hunter/stone-cracked";
        stone.PunchRotation(5, 0.5f);
        stone.ScaleTo(0.6f, 0.6f).Delayed(0.5f);
        stone.FadeTo(0, 0.6f).Delayed(0.5f);
    }
}
