/*
 * Stands a quest's picture on the home's ground, marked with the pack and quest indexes by which
 * AdditionalTempItemsManager finds it again.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Props;

/// <summary>A prop that belongs to one quest.</summary>
public sealed class AdditionalTempItem : Node
{
    public AdditionalTempItem(QuestProp prop, int questPackIndex, int questIndex)
    {
        (QuestPackIndex, QuestIndex) = (questPackIndex, questIndex);
        (Position, Z, Layer, UniformScale) = (prop.Ground, prop.Ground.Y, HomeLayers.Standing, HomeLayers.ArtScale);
        Add(new Sprite(prop.Art) { Pivot = new Vector2(0.5f, 0.25f) });
    }

    /// <summary>Counted from 0 over the whole story.</summary>
    public int QuestPackIndex { get; }

    public int QuestIndex { get; }

    /// <summary>
    /// The node destroys itself only when the fade completes, so the manager can drop it from its
    /// list at once.
    /// </summary>
    public void FadeAway(float seconds) => this.FadeTo(0, seconds).OnComplete(Destroy);
}
