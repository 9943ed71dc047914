/*
 * Looks up the names that a script uses: characters, items, rooms, lane stops, machines, art and
 * sounds. The constructor loads the house, the lanes and the cast once, and the lookups search
 * these or ask the content store. Most lookups take the script line along, so that an unknown name
 * is thrown as a fault with its line number. Items are matched in one place, FindItem, which Item,
 * Spot and Icon share.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Content;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Script;

/// <summary>Everything that a script can name. A name that means nothing is a fault of the line that it stands in.</summary>
internal sealed class StoryWorld
{
    private const string LanePrefix = "lane-";
    private const float RoomZoom = 12;

    private readonly RoomsAsset _house;
    private readonly IdleAsset _lanes;
    private readonly Routes _routes;
    private readonly List<CastMember> _cast;

    public StoryWorld(ContentStore content)
    {
        (Content, _house, _lanes, _routes) =
            (content, RoomsAsset.From(content), content.Load<IdleAsset>(IdleAsset.Address), new Routes(content));
        var characters = content.Load<CharacterAsset>(CharacterAsset.Address);
        // Characters of the house must come before the voices: Speaker takes the first member with
        // a key, and Actor relies on that being the one that IsActor found in the house.
        _cast =
        [
            .. characters.CharacterDB.Select(identity =>
                new CastMember(identity.CharacterID, identity.Name, identity.Title, IsInHouse: true)),
            .. content.Load<StorySettings>(StorySettings.Address).Voices,
        ];
        // First throws when no member has the main character's id, so the settings must name one
        // that exists.
        Lead = _cast.First(member => member.Id == characters.MainCharacterID);
    }

    public ContentStore Content { get; }
    public CastMember Lead { get; }

    public bool IsActor(string key) => _cast.Exists(member => member.IsInHouse && member.Key == key);

    public CastMember Actor(ScriptLine line, string key) =>
        IsActor(key) ? Speaker(line, key) : throw line.Fault($"\"{key}\" is neither a direction nor a character of the house");

    public CastMember Speaker(ScriptLine line, string key) =>
        _cast.Find(member => member.Key == key) ?? throw line.Fault($"there is no character \"{key}\"");

    public Rig RigOf(CastMember actor) => Content.Load<Rig>($"{Rig.Folder}{actor.Key}-front");

    public bool HasClip(CastMember actor, string clip) => RigOf(actor).AllClips(Content).ContainsKey(clip);

    public Vector2[] Route(Vector2 from, Vector2 to) => _routes.Spline(from, to);

    public ItemDefinition Item(ScriptLine line, string name) => FindItem(line, name) ?? throw line.Fault($"there is no item \"{name}\"");

    public Spot Spot(ScriptLine line, string name)
    {
        // Items are tried before rooms, and rooms before lane stops, so an item hides a room of
        // the same name.
        if (FindItem(line, name) is { } item)
            return new Spot(item.Stand, item.Focus, item.Zoom, item.StandYaw);
        if (_house.RoomsDB.Find(room => room.Name == name) is { } room)
            return SpotIn(room, room.CameraPos.AsVector2());
        // A stop with the id 3 is written "lane-3". The full type name is needed below because the
        // method Spot hides the record here.
        return _lanes.Stops.FirstOrDefault(stop => $"{LanePrefix}{stop.Id}" == name) is { } point
            ? Tessivane.Game.Quests.Script.Spot.OnGround(point.At)
            : throw line.Fault($"there is no place \"{name}\"");
    }

    /// <summary>An item stands for its first design, or for its broken look when it is only cleared away.</summary>
    public string Icon(ScriptLine line, string name) => FindItem(line, name) is { } item
        ? item.States.SelectMany(state => state.MainItemPrefabAddress()).FirstOrDefault() ?? item.Broken ?? ""
        : ArtKey(line, name);

    /// <summary>
    /// The key comes back unchanged, so a caller can use this inline or just as a check.
    /// </summary>
    public string ArtKey(ScriptLine line, string key) => Content.Art.Exists(key) ? key : throw line.Fault($"there is no art \"{key}\"");

    public string SoundKey(ScriptLine line, string key) =>
        Content.Sounds.Exists(key) ? key : throw line.Fault($"there is no sound \"{key}\"");

    public StateMachineSetup Machine(ScriptLine line, string address, string? state)
    {
        // Checked before loading, so that a misspelt name is reported with its line.
        if (!Content.Exists(MachineDefinition.Folder + address))
            throw line.Fault($"there is no machine \"{address}\"");
        var machine = Content.Load<MachineDefinition>(MachineDefinition.Folder + address);
        // The state names are taken from the classes themselves, so renaming a class also changes
        // what scripts must write. A kind other than Garden or Tree is treated as a fountain.
        string[] states = machine.Kind switch
        {
            MachineDefinition.Kinds.Garden => [nameof(GardenImageState), nameof(GardenLoopAnimationState)],
            MachineDefinition.Kinds.Tree => [nameof(TreeLoopAnimationState)],
            _ => [nameof(FountainLoopAnimationState)],
        };
        // A null state means that the caller needs none; it passes unchecked and is stored as an
        // empty string.
        return state is null || states.Contains(state)
            ? new StateMachineSetup(address, machine.RoomID, state ?? "")
            : throw line.Fault($"the states of {address} are {string.Join(", ", states)}");
    }

    /// <summary>
    /// One stands at the stop of the room nearest to the camera's middle and looks at that middle.
    /// The room needs at least one stop of its own.
    /// </summary>
    private Spot SpotIn(Room room, Vector2 middle) =>
        new(_lanes.Stops.Where(stop => stop.Room == room.ID).MinBy(stop => Vector2.Distance(stop.At, middle))!.At, middle, RoomZoom);

    /// <summary>
    /// An item can be named by key, address or id. When several match, the fault lists their
    /// addresses, which the writer can use instead of the shared name.
    /// </summary>
    private ItemDefinition? FindItem(ScriptLine line, string name) =>
        _house.Items.Where(item => item.Key == name || item.Address == name || Numbers.Plain(item.Id) == name).ToList() switch
        {
            [] => null,
            [var item] => item,
            var several => throw line.Fault($"\"{name}\" may be {string.Join(" or ", several.Select(item => item.Address))}"),
        };
}
