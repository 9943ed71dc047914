using Tessivane.Engine.Content;

namespace Tessivane.Game.Home.Idle;

/// <summary>The lanes of the house, and what its people do along them.</summary>
/// <param name="Ring">A closed lane. Straight lines between neighbouring stops must be clear of furniture.</param>
/// <param name="Spurs">Dead ends that leave the ring.</param>
/// <param name="Dialogues">Lines that anyone may say anywhere.</param>
public sealed record IdleAsset(
    IdleAsset.Stop[] Ring, IdleAsset.Spur[] Spurs, PrivatePoint[] PrivatePoints, IdleAsset.IdleGeneralDialogue[] Dialogues)
{
    public const string Address = "home/Idles";

    /// <param name="Door">The door in whose threshold it lies.</param>
    /// <param name="Depth">Added to a character's depth on the way from here; above 0 is further back.</param>
    /// <param name="DepthToStay">The same, while it acts here.</param>
    public sealed record Stop(
        int Id, Vector2 At, int Room, int? Door = null, float Depth = 0, float DepthToStay = 0, CharacterAction[]? Actions = null);

    /// <param name="From">The id of a stop on the ring.</param>
    public sealed record Spur(string Name, int From, Stop[] Points);

    public sealed record IdleGeneralDialogue(string TheDialog);

    public IEnumerable<Stop> Stops => Ring.Concat(Spurs.SelectMany(spur => spur.Points));

    /// <summary>Every pair of neighbouring stops.</summary>
    public IEnumerable<(Stop First, Stop Second)> Lanes =>
        Ring.Zip([.. Ring.Skip(1), .. Ring.Take(1)]).Concat(Spurs.SelectMany(spur => spur.Points.Prepend(StartOf(spur)).Zip(spur.Points)));

    public Stop StartOf(Spur spur) => Ring.FirstOrDefault(stop => stop.Id == spur.From)
        ?? throw new ContentException(Address + ".json", $"the spur {spur.Name} leaves from {spur.From}, which is not on the ring");
}
