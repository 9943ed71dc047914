using SkiaSharp;
using static Tessivane.Module;

namespace Tessivane.Tools.Check;

/// <summary>
/// Nobody in a quest walks through or stands in somebody else, and nobody, nor a prop, stands on a pool or a bed of the garden in
/// any of its looks: a place by such a thing must suit every design that the player may have chosen.
/// </summary>
public sealed class EveryoneHasRoom : IContentRule
{
    /// <summary>World units between two people's feet, less than a stride.</summary>
    public const float Room = 1.2f;

    private const float PixelsPerArtUnit = 0.25f;

    /// <summary>The ground that a pair of feet, or a prop, takes up around the point on which it stands.</summary>
    private static readonly Vector2[] Stance =
        [Vector2.Zero, new(-0.7f, 0), new(0.7f, 0), new(0, -0.5f), new(0, 0.5f), new(0.5f, 0.35f), new(-0.5f, 0.35f), new(0.5f, -0.35f), new(-0.5f, -0.35f)];

    public IEnumerable<string> Faults(string contentFolder)
    {
        var story = new ShippedStory(new ContentStore(contentFolder));
        return story.Faults.Count > 0 ? [] : Faults(story.Content, story.Quests);
    }

    public static List<string> Faults(ContentStore content, IEnumerable<Quest> quests)
    {
        using var host = new HeadlessHost(contentFolder: content.Folder);
        var names = content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB.ToDictionary(who => who.CharacterID, who => who.Name);
        var shapes = RoomsAsset.From(content).Items.Where(item => item.Place.Layer == HomeLayer.Wall && !item.DisableTween)
            .SelectMany(item => item.States.SelectMany(state => state.ItemsPrefabAddress()).Prepend(item.Broken).OfType<string>()
                .Select(art => new Shape(item, art, content.Art.Get(art))))
            .ToList();
        try
        {
            var stands = RoomsAsset.From(content).Items
                .SelectMany(item => shapes.Where(shape => shape.Covers(item.Stand)).Take(1)
                    .Select(under => $"{content.FileOf(RoomsAsset.Folder + item.Address.Split('/')[0])}: the stand of {item.Address} is on {under.Name}"));
            return [.. stands, .. quests.SelectMany(quest => FaultsOf(quest, names, shapes))];
        }
        finally
        {
            shapes.ForEach(shape => shape.Dispose());
        }
    }

    private static IEnumerable<string> FaultsOf(Quest quest, Dictionary<int, string> names, List<Shape> shapes)
    {
        foreach (var prop in quest.Props)
        {
            if (shapes.Find(shape => Footprint(prop).Any(shape.IsSolidAt)) is { } under)
                yield return $"{quest.QuestTitle}: the prop {prop.Art} stands on {under.Name}";
        }

        foreach (var step in QuestStaging.Play(quest))
        {
            var cast = step.Cast.ToList();
            foreach (var module in step.Modules.Where(module => cast.Contains(module.ModuleObjectID) && Places(module)))
            {
                var feet = step.FeetAt(module.ModuleObjectID, float.MaxValue);
                if (shapes.Find(shape => shape.Covers(feet)) is { } under)
                    yield return $"{module.ModuleTitle}: {names[module.ModuleObjectID]} stands on {under.Name}";
            }

            var walkers = step.Modules.Where(module => module.ModuleType == ModuleTypes.Walk && cast.Contains(module.ModuleObjectID));
            foreach (var walk in walkers)
            {
                var seconds = QuestStaging.Moments(0, step.WalkingSeconds);
                if (quest.Props.Find(prop => seconds.Any(time => Vector2.Distance(step.FeetAt(walk.ModuleObjectID, time), prop.Ground) < Room))
                    is { } trodden)
                    yield return $"{walk.ModuleTitle}: {names[walk.ModuleObjectID]} walks through the prop {trodden.Art}";
            }

            var crossing = (from first in cast
                            from second in cast
                            where first < second
                            from seconds in QuestStaging.Moments(0, step.WalkingSeconds)
                            where Vector2.Distance(step.FeetAt(first, seconds), step.FeetAt(second, seconds)) < Room
                            select (first, second)).Distinct();
            foreach (var (first, second) in crossing)
            {
                var line = step.Modules.FirstOrDefault(module => module.ModuleObjectID is var who && (who == first || who == second)
                    && module.ModuleType is ModuleTypes.Walk or ModuleTypes.Appear or ModuleTypes.Animation) ?? step.Modules[0];
                yield return $"{line.ModuleTitle}: {names[first]} and {names[second]} walk through each other, or stand in one another";
            }
        }
    }

    /// <summary>The ground under a prop: the bottom of its picture, as the quest puts it, up to the point on which it stands.</summary>
    private static IEnumerable<Vector2> Footprint(QuestProp prop)
    {
        var sprite = new AdditionalTempItem(prop, 0, 0).Find<Sprite>()!;
        var drawn = sprite.Bounds.Transformed(sprite.WorldMatrix);
        return from x in new[] { 0.2f, 0.5f, 0.8f }
               from y in new[] { drawn.Y + drawn.Height * 0.05f, prop.Ground.Y, prop.Ground.Y + drawn.Height * 0.1f }
               select new Vector2(drawn.X + drawn.Width * x, y);
    }

    /// <summary>Whether the module leaves its character standing somewhere.</summary>
    private static bool Places(Module module) =>
        module.ModuleType is ModuleTypes.Appear or ModuleTypes.Walk
        || module is { ModuleType: ModuleTypes.Animation, Animation.AssignNewPosition: true };

    /// <summary>One look of a thing on the ground, drawn as the house draws it, to tell where it covers the ground.</summary>
    private sealed class Shape : IDisposable
    {
        private readonly Sprite _sprite;
        private readonly SKBitmap _pixels;

        public Shape(ItemDefinition item, string key, Engine.Art art)
        {
            Name = $"{item.Address} as {key}";
            _sprite = item.Place.Draw(key);
            item.Place.Put(new Node()).Add(_sprite);
            _pixels = new SKBitmap((int)Math.Ceiling(art.Size.X * PixelsPerArtUnit), (int)Math.Ceiling(art.Size.Y * PixelsPerArtUnit));
            using var canvas = new SKCanvas(_pixels);
            canvas.Clear();
            canvas.Scale(PixelsPerArtUnit);
            art.Paint(canvas);
        }

        public string Name { get; }



        /// <summary>Whether the picture is solid anywhere under something standing here; its soft shadow is not.</summary>
        public bool Covers(Vector2 ground) => Stance.Any(offset => IsSolidAt(ground + offset));

        public bool IsSolidAt(Vector2 ground)
        {
            var bounds = _sprite.Bounds;
            Matrix3x2.Invert(_sprite.WorldMatrix, out var toSprite);
            var local = Vector2.Transform(ground, toSprite);
            var (x, y) = ((local.X - bounds.X) / bounds.Width, (bounds.Top - local.Y) / bounds.Height);
            return x is >= 0 and < 1 && y is >= 0 and < 1 && _pixels.GetPixel((int)(x * _pixels.Width), (int)(y * _pixels.Height)).Alpha > 160;
        }

        public void Dispose() => _pixels.Dispose();
    }
}
