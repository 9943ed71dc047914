using SkiaSharp;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Props;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Tools.Check.Story;

/// <summary>
/// Nobody in a quest walks through or stands in somebody else, and nobody, nor a prop, stands or walks on a pool or a bed of the
/// garden, nor inside the base of a piece of furniture, in any of its looks: a place by such a thing must suit every design that the
/// player may have chosen.
/// </summary>
public sealed class EveryoneHasRoom : IContentRule
{
    public const float Room = Character.Room;

    private const float PixelsPerArtUnit = 0.25f;

    /// <summary>The ground that a pair of feet, or a prop, takes up around the point on which it stands.</summary>
    private static readonly Vector2[] Stance =
        [Vector2.Zero, new(-0.7f, 0), new(0.7f, 0), new(0, -0.5f), new(0, 0.5f), new(0.5f, 0.35f), new(-0.5f, 0.35f), new(0.5f, -0.35f), new(-0.5f, -0.35f)];

    public IEnumerable<string> Faults(string contentFolder)
    {
        var story = new ShippedStory(new ContentStore(contentFolder));
        return story.Faults.Count > 0 ? [] : Faults(story.Content, story.Packs);
    }

    /// <param name="packs">In the order of the story, which tells whether a thing is still in its broken look.</param>
    public static List<string> Faults(ContentStore content, List<QuestPack> packs)
    {
        using var host = new HeadlessHost(contentFolder: content.Folder);
        var names = content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB.ToDictionary(who => who.CharacterID, who => who.Name);
        var rooms = RoomsAsset.From(content);
        // People walk through a gate.
        var doors = rooms.RoomsDB.SelectMany(room => room.Doors).Select(door => door.At).ToList();
        var shapes = rooms.Items.Where(item => item.Place.Layer switch
            {
                HomeLayer.Wall => !item.DisableTween,
                HomeLayer.Standing => !doors.Exists(door => Vector2.Distance(door, item.Place.At[0]) < 1),
                _ => false,
            })
            .SelectMany(item => item.States.SelectMany(state => state.ItemsPrefabAddress()).Prepend(item.Broken).OfType<string>()
                .Select(art => new Shape(item, art, content.Art.Get(art))))
            .ToList();
        try
        {
            // A quest's steps tell when furniture is still broken; a stand must suit the looks that last.
            var lasting = shapes.FindAll(shape => !shape.IsBroken || !shape.Stands);
            var stands = rooms.Items
                .SelectMany(item => lasting.Where(shape => shape.Covers(item.Stand)).Take(1)
                    .Select(under => $"{content.FileOf(RoomsAsset.Folder + item.Address.Split('/')[0])}: the stand of {item.Address} is on {under.Name}"));
            var repairs = FirstRepairs(packs);
            var quests = packs.Index().SelectMany(pack => pack.Item.QuestsList.Select(quest => (pack.Index, quest)));
            return [.. stands, .. quests.SelectMany(at => FaultsOf(at.quest, names, step => shapes.FindAll(shape =>
                !shape.IsBroken || !repairs.TryGetValue(shape.ItemId, out var repair)
                || !(repair.Pack < at.Index || (repair.Quest == at.quest && repair.Step < step)))))];
        }
        finally
        {
            shapes.ForEach(shape => shape.Dispose());
        }
    }

    /// <summary>Where each item is first repaired in the story: the step after that no longer shows it broken.</summary>
    private static Dictionary<int, (int Pack, Quest Quest, int Step)> FirstRepairs(List<QuestPack> packs) =>
        (from pack in packs.Index()
         from quest in pack.Item.QuestsList
         from step in quest.StepsList.Index()
         from module in step.Item.ModulesList
         where module.ModuleType == ModuleTypes.Item
         select (Item: module.ModuleObjectID, At: (pack.Index, quest, step.Index)))
        .DistinctBy(repair => repair.Item).ToDictionary(repair => repair.Item, repair => repair.At);

    /// <param name="shapes">The looks that things may have at a step of the quest.</param>
    private static IEnumerable<string> FaultsOf(Quest quest, Dictionary<int, string> names, Func<int, List<Shape>> shapes)
    {
        foreach (var prop in quest.Props)
        {
            if (shapes(0).Find(shape => Footprint(prop).Any(shape.Holds)) is { } under)
                yield return $"{quest.QuestTitle}: the prop {prop.Art} stands on {under.Name}";
        }

        foreach (var (index, step) in QuestStaging.Play(quest).Index())
        {
            var (cast, things) = (step.Cast.ToList(), shapes(index));
            foreach (var module in step.Modules.Where(module => cast.Contains(module.ModuleObjectID) && Places(module)))
            {
                var feet = step.FeetAt(module.ModuleObjectID, float.MaxValue);
                if (things.Find(shape => shape.Covers(feet)) is { } under)
                    yield return $"{module.ModuleTitle}: {names[module.ModuleObjectID]} stands on {under.Name}";
            }

            var walkers = step.Modules.Where(module => module.ModuleType == ModuleTypes.Walk && cast.Contains(module.ModuleObjectID));
            foreach (var walk in walkers)
            {
                var course = QuestStaging.Moments(0, step.WalkingSeconds).Select(time => step.FeetAt(walk.ModuleObjectID, time)).ToList();
                if (quest.Props.Find(prop => course.Any(feet => Vector2.Distance(feet, prop.Ground) < Room)) is { } trodden)
                    yield return $"{walk.ModuleTitle}: {names[walk.ModuleObjectID]} walks through the prop {trodden.Art}";
                if (things.Find(shape => course.Any(shape.Covers)) is { } crossed)
                    yield return $"{walk.ModuleTitle}: {names[walk.ModuleObjectID]} walks through {crossed.Name}";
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

    /// <summary>
    /// One look of a thing in the house, drawn as the house draws it, to tell what ground it takes up. A thing that lies flat covers
    /// the ground wherever it is solid. A thing that stands up covers its base, centred on the point on which it stands: as deep in
    /// front of that point as its picture, contact shadow and all, reaches below it, and as much again behind, where its body hides
    /// the ground and its front is mirrored.
    /// </summary>
    private sealed class Shape : IDisposable
    {
        /// <summary>A contact shadow is faint, but is the base's outline where the body does not cover it.</summary>
        private const byte ShadowAlpha = 40;

        private const byte SolidAlpha = 160;

        private readonly Sprite _sprite;
        private readonly SKBitmap _pixels;
        private readonly (int X, int Y, int Depth)? _base;

        public Shape(ItemDefinition item, string key, Engine.Artwork.Art art)
        {
            (Name, ItemId, IsBroken) = ($"{item.Address} as {key}", item.Id, key == item.Broken);
            _sprite = item.Place.Draw(key);
            item.Place.Put(new Node()).Add(_sprite);
            _pixels = new SKBitmap((int)Math.Ceiling(art.Size.X * PixelsPerArtUnit), (int)Math.Ceiling(art.Size.Y * PixelsPerArtUnit));
            using var canvas = new SKCanvas(_pixels);
            canvas.Clear();
            canvas.Scale(PixelsPerArtUnit);
            art.Paint(canvas);
            if (item.Place.Layer == HomeLayer.Standing && PixelAt(item.Place.At[0]) is var (x, y))
            {
                var lowest = Enumerable.Range(0, _pixels.Height).LastOrDefault(row =>
                    Enumerable.Range(0, _pixels.Width).Any(column => _pixels.GetPixel(column, row).Alpha > ShadowAlpha), -1);
                _base = lowest > y ? (x, y, lowest - y) : null;
            }
        }

        public string Name { get; }

        public int ItemId { get; }

        /// <summary>Whether it is the look that the thing has until the story first repairs it.</summary>
        public bool IsBroken { get; }

        /// <summary>Whether the thing stands up, rather than lying flat.</summary>
        public bool Stands => _base is not null;

        /// <summary>Whether any of the ground that a pair of feet takes up here is covered; a flat thing's soft shadow is not.</summary>
        public bool Covers(Vector2 ground) => Stance.Any(offset => Holds(ground + offset));

        /// <summary>Whether this point of the ground is covered.</summary>
        public bool Holds(Vector2 ground) => PixelAt(ground) is var (x, y) && (_base is var (centreX, centreY, depth)
            ? Math.Abs(y - centreY) <= depth && IsShown(x, y, ShadowAlpha) && IsShown(2 * centreX - x, 2 * centreY - y, ShadowAlpha)
            : IsShown(x, y, SolidAlpha));

        public void Dispose() => _pixels.Dispose();

        private bool IsShown(int x, int y, byte alpha) =>
            x >= 0 && x < _pixels.Width && y >= 0 && y < _pixels.Height && _pixels.GetPixel(x, y).Alpha > alpha;

        /// <summary>The pixel of the picture over a point of the ground, which may lie outside it.</summary>
        private (int X, int Y) PixelAt(Vector2 ground)
        {
            var bounds = _sprite.Bounds;
            Matrix3x2.Invert(_sprite.WorldMatrix, out var toSprite);
            var local = Vector2.Transform(ground, toSprite);
            return ((int)Math.Floor((local.X - bounds.X) / bounds.Width * _pixels.Width),
                (int)Math.Floor((bounds.Top - local.Y) / bounds.Height * _pixels.Height));
        }
    }
}
