using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Registry;

namespace Tessivane.Game.Home.Items;

/// <summary>An item in the scene. It shows what its <see cref="ModuleItemHandler"/> tells it to.</summary>
public sealed class RoomItem : Node
{
    private readonly List<Node> _keptLooks = [];
    private Node? _extraItem;

    public RoomItem(ItemDefinition definition) : base(definition.Key)
    {
        Definition = definition;
        definition.Place.Put(this);
        Add(new IDGenerator(definition.Id));
        Handler = Add(new ModuleItemHandler(this));
        Hold = Add(new ItemHold(Handler));
        Show(definition.Broken);
    }

    /// <summary>Raised when its broken look gives way to another.</summary>
    public event Action? Repaired;

    public ItemDefinition Definition { get; }

    public ModuleItemHandler Handler { get; }

    public ItemHold Hold { get; }

    /// <summary>What it shows now; null once it has been cleared away.</summary>
    public Node? Look { get; private set; }

    public string? Art => Look?.Name;

    public bool IsBroken => Art == Definition.Broken;

    public bool ShowsExtraItem => _extraItem.Exists();

    public void Show(string? art)
    {
        var wasBroken = IsBroken;
        if (Look is not null && !_keptLooks.Contains(Look))
            Look.Destroy();
        Look = art is null ? null : Add(Draw(art).With(Definition.Place.Outline(Definition.Tap), new ItemTouchDetector(Hold)));
        if (wasBroken && !IsBroken)
            Repaired?.Invoke();
    }

    /// <summary>The pictures of a look, in the item's own space.</summary>
    public Node Draw(string art)
    {
        var place = Definition.Place;
        return new Node(art) { place.At.Select(at => place.Draw(art).At(place.Offset + at - place.At[0])) };
    }

    /// <summary>The present look stays under the next ones until <see cref="DropLeftovers"/>.</summary>
    public void KeepLook()
    {
        if (Look is null)
            return;
        Log.Info($"Save {Look.Name} to destroy later");
        _keptLooks.Add(Look);
    }

    /// <summary>The prop hangs beside the item, not under it, since it sorts on its own.</summary>
    public void ShowExtraItem(Scenery prop, float delay)
    {
        if (ShowsExtraItem)
            return;
        Log.Info($"Item has timer with extra item appear, instantiating {prop.Art}");
        _extraItem = Parent!.Add(new Node("ExtraItem") { prop.Build() });
        _extraItem.Alpha = 0;
        _extraItem.FadeTo(1, 0.3f).Delayed(delay);
    }

    public void DropExtraItem() => _extraItem?.Destroy();

    public void DropLeftovers()
    {
        DropExtraItem();
        foreach (var look in _keptLooks.Where(look => look != Look))
        {
            Log.Info($"Destroy {look.Name} ");
            look.Destroy();
        }

        _keptLooks.Clear();
    }
}
