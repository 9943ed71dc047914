using Tessivane.Engine.Core;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Touch;

namespace Tessivane.Game.Home.Landscape;

/// <summary>A picture that the story never changes.</summary>
public sealed record Scenery : Place
{
    public required string Art { get; init; }

    /// <summary>It answers a tap with a little bounce.</summary>
    public bool Bounces { get; init; }

    /// <summary>The id of the item with whose repair it loses its dust.</summary>
    public int? DustyUntil { get; init; }

    public IEnumerable<Node> Build() => At.Select(BuildAt);

    private Node BuildAt(Vector2 at)
    {
        var picture = Draw(Art);
        var node = Put(new Node(Art) { picture }, at);
        if (DustyUntil is { } item)
            node.Add(new Dust(item));
        return Bounces ? node.With(Collider.Box(picture.Size * picture.Scale * 0.7f, Offset), new Interactable(new TweenAction())) : node;
    }
}
