using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Landscape;

/// <summary>Keeps a wall or a door as dull as the ruin around it, until an item no longer looks broken.</summary>
/// <param name="grey">Anything between 0 and 1 has the picture drawn twice, so large ones make do with the tint.</param>
public sealed class Dust(int itemID, float grey = 0) : Component
{
    private const float ClearingSeconds = 0.8f;

    private static readonly Color Dull = Color.Rgb(0xC4C2C4);

    protected override void OnStart()
    {
        if (HomeWorld.Find<RoomItem>(itemID) is not { IsBroken: true } item)
            return;
        Cover(1);
        item.Repaired += () => Tweens.Value(1, 0, ClearingSeconds, Cover).OwnedBy(this);
    }

    private void Cover(float amount) => (Node.Tint, Node.Grey) = (Color.Lerp(Color.White, Dull, amount), grey * amount);
}
