using Tessivane.Engine.Animation;
using Tessivane.Engine.Content;

namespace Tessivane.Game.Home.Rooms;

/// <summary>Something that an item can show: a design, addressed by its art key, or an animation, addressed by its rig.</summary>
public sealed record ObjectTemplate(string Address, bool IsAnimation)
{
    public static ObjectTemplate? At(string address) =>
        address == "" ? null
        : Stores.Content.Art.Exists(address) ? new ObjectTemplate(address, IsAnimation: false)
        : Stores.Content.Exists(Rig.Folder + address) ? new ObjectTemplate(address, IsAnimation: true)
        : null;
}
