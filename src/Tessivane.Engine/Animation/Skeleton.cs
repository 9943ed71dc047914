/*
 * Builds a tree of sprites from a rig and lets an Animator move them by part name. Parts hang
 * under each other so that they move with their parents, yet DrawChildren paints them in one flat
 * order taken from the rig. Skins change the rest art through the Animator, so a later pose does
 * not bring the old picture back.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Animation;

/// <summary>A cut-out puppet in the world or on a canvas, sorted as one. Its origin is the rig's.</summary>
public class Skeleton : Node
{
    private readonly Rig _rig;
    private readonly Widget _origin = new();
    private readonly Dictionary<string, Sprite> _parts = [];
    private readonly Sprite[] _drawOrder;

    /// <param name="rig">A file's name in the rigs folder.</param>
    /// <param name="clip">Played from the start, when given.</param>
    public Skeleton(string rig, string? clip = null) : base(rig)
    {
        _rig = Stores.Content.Load<Rig>(Rig.Folder + rig);
        // A parent must be listed before its children, or this lookup throws.
        foreach (var part in _rig.Parts)
            _parts[part.Name] = (part.Parent is null ? (Node)_origin : _parts[part.Parent]).Add(Build(part));
        // The sort is stable, so parts of equal order keep the order in which the rig lists them.
        _drawOrder = [.. _rig.Parts.OrderBy(part => part.Order).Select(part => _parts[part.Name])];
        Add(_origin);
        Animator = Add(new Animator(_rig.AllClips(Stores.Content)) { Bind = Part, MixSeconds = 0.15f });
        if (clip is not null)
            Animator.Play(clip);
    }

    public Animator Animator { get; }

    /// <summary>One of the rig's skins; its plain look for none or an unknown name.</summary>
    public string? Skin
    {
        get;
        set
        {
            // An unknown name leaves swaps null. The loop still visits each part, because those
            // the new skin does not name must return to their plain art.
            var swaps = (field = value) is null ? null : _rig.Skins.GetValueOrDefault(value!);
            foreach (var part in _rig.Parts)
                Animator.SetRestArt(_parts[part.Name], swaps?.GetValueOrDefault(part.Name) ?? part.Art);
        }
    }

    internal override Sorting Sorting => Sorting.Group;

    public Sprite? Part(string name) => _parts.GetValueOrDefault(name);

    internal override void DrawChildren(Painter painter)
    {
        var own = painter.State;
        // Worked out once and shared, since each part's chain of parents ends at the origin.
        var origin = own.Enter(_origin);
        foreach (var part in _drawOrder)
        {
            painter.State = StateOf(part, origin);
            if (part is { Active: true, Visible: true } && !painter.State.ShowsNothing)
                part.Draw(painter);
        }

        // The loop leaves the last part's state behind; other children are placed from the
        // skeleton's own.
        painter.State = own;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] != _origin)
                painter.DrawTree(Children[i]);
        }
    }

    /// <summary>
    /// Climbs to the origin, then enters each node on the way back down, so a hand under an arm
    /// gets origin, arm, hand. A node outside the origin's tree would run out of parents.
    /// </summary>
    private PaintState StateOf(Node node, in PaintState origin) => node == _origin ? origin : StateOf(node.Parent!, origin).Enter(node);

    private static Sprite Build(RigPart part) => new(part.Art)
    {
        Name = part.Name,
        Position = part.Position,
        Pivot = part.Pivot,
        Rotation = part.Rotation,
        Scale = part.Scale,
        Alpha = part.Alpha,
    };
}
