using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Quests;

namespace Tessivane.Game.Home.Characters;

/// <summary>Someone who lives in the house. Its position is that of its feet, by which it sorts itself; its own z adds to that.</summary>
public sealed class Character : Node
{
    /// <summary>World units between two people's feet, less than a stride.</summary>
    public const float Room = 1.2f;

    /// <summary>World units that a stroller keeps from everyone, a little more than <see cref="Room"/>, so that two who pass do not brush shoulders.</summary>
    public const float Berth = 1.6f;

    private const float Lean = 25;

    public Character(CharacterIdentity identity) : base(identity.Name)
    {
        (Identity, Position, Layer) = (identity, identity.Start, HomeLayers.Standing);
        Puppet = Add(new Puppet(identity.Name));
        Balloon = new BalloonDialogueBox(identity.Height);
        this.With(new IDGenerator(ID), new IdleHandler(), new ModuleIdleWalkHandler(this));
        Add(QuestScene.HandlersFor(this));
    }

    public CharacterIdentity Identity { get; }

    public int ID => Identity.CharacterID;

    public string Title => Identity.Title;

    public Puppet Puppet { get; }

    /// <summary>It hangs beside the character in the scene, so that it can finish fading when the character is hidden.</summary>
    public BalloonDialogueBox Balloon { get; }

    /// <summary>Props that it holds, which a reset hides.</summary>
    public List<Node> Items { get; } = [];

    /// <inheritdoc cref="Puppet.Yaw"/>
    public float Yaw
    {
        get => Puppet.Yaw;
        set => Puppet.Yaw = value;
    }

    public void Show(bool isActive) => Active = isActive;

    public Vector3 GetWalkPosition() => new(WorldPosition, 0);

    public void SetWalkPositiom(Vector3 pos) => WorldPosition = pos.AsVector2();

    /// <summary>
    /// Turns to the side that a point is on, leaning away from the viewer when it is higher up and towards when it is
    /// lower.
    /// </summary>
    public void FaceTowards(Vector2 point)
    {
        var step = point - Position;
        if (step.LengthSquared() < 1e-8f)
            return;
        // Going almost straight up or down keeps the side, or the puppet would flip at every wobble of the lane.
        var side = Math.Abs(step.X) < Math.Abs(step.Y) * 0.1f ? (Yaw > 180 ? -1 : 1) : Math.Sign(step.X);
        Yaw = side * (90 - Lean * Math.Sign(step.Y));
    }

    /// <summary>
    /// Whether those of them who stand in front of it hide most of it, so that a player cannot tell that it is there: the greater
    /// part of its drawing, by area, has someone's parts over its own parts' middles.
    /// </summary>
    public bool IsHiddenBehind(IEnumerable<Character> others)
    {
        var front = others.Where(other => other != this && other.Depth < Depth).SelectMany(other => other.Parts()).ToList();
        var parts = Parts();
        var hidden = parts.Where(part => front.Exists(box => box.Contains(part.Center))).Sum(Area);
        return front.Count > 0 && hidden * 2 > parts.Sum(Area);

        static float Area(Rect box) => box.Width * box.Height;
    }

    public void ResetCharacter()
    {
        Balloon.Clear();
        Items.ForEach(prop => prop.Active = false);
    }

    protected override void OnLateStep() => Puppet.Z = WorldPosition.Y;

    /// <summary>How far back it is drawn: the lower, the nearer the viewer.</summary>
    private float Depth => Z + WorldPosition.Y;

    /// <summary>The world boxes of the parts of its drawing that show now.</summary>
    /// <summary>The box around the drawn body, on the screen.</summary>
    public Rect BodyOnScreen()
    {
        var camera = HomeWorld.Managers.Camera;
        var corners = Parts().SelectMany(part => new[] { camera.WorldToScreen(part.Min), camera.WorldToScreen(part.Max) }).ToList();
        return corners.Count == 0 ? default
            : Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private List<Rect> Parts() => [.. Puppet.FindAll<Skeleton>().Where(view => view.Visible)
        .SelectMany(view => view.FindAll<Sprite>()).Where(part => part.Visible)
        .Select(part => part.Bounds.Transformed(part.WorldMatrix))];
}
