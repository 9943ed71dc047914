/*
 * Lays out one card for each row of ButlerRewardsData and highlights the one that matches the
 * player's streak. The constructor loads the rows and builds the cards, and Mark then only
 * switches their highlights, so it can be called for every change of level.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.Butler;

/// <summary>What each length of streak brings, with the player's own marked.</summary>
public sealed class ButlerTrays : Row
{
    /// <summary>
    /// Filled by Card in the order of the rows, so index i belongs to a streak of i + 1.
    /// </summary>
    private readonly List<Widget> _activationFlags = [];

    public ButlerTrays(Hue hue) : base(gap: 16) =>
        Add(ButlerRewardsData.Load().ButlerRewards.Select((row, index) => Card(row, index + 1, hue)));

    /// <summary>
    /// At level 2 only index 1 lights up. Level 0, or one past the last row, lights none.
    /// </summary>
    public void Mark(int butlerLevel)
    {
        foreach (var (index, flag) in _activationFlags.Index())
            flag.Active = index + 1 == butlerLevel;
    }

    /// <summary>
    /// Shows the boosters as the row lists them, while Draw may turn a rocket when a level starts.
    /// Using wins as the phase keeps the trays from swaying in step.
    /// </summary>
    private Column Card(ButlerRewards row, int wins, Hue hue) => new Column
    {
        new Widget { new Shine(300), new Picture("icons/check").Sized(72).Pinned(Anchors.TopLeft, 20, -16) }
            .OnPlate(Color.Rgb(0xFFE08A)).Filling().Set(_activationFlags.Add),
        new Picture(ButlerButtonUI.Box(wins)) { new Sway(degrees: 2, phase: wins) }.Sized(210, 170),
        new Row { row.Boosters.Select(kind => new Picture(kind.ToGamePlayItem().Art()).Sized(68)) },
        new Label($"{Numbers.Signed('+', row.Moves)} حرکت", Styles.Heading.Sized(32).Colored(hue.Ink())),
        new Badge($"{wins} برد", hue).Pinned(Anchors.Top),
    }.OnCard(18).Wide(250);
}
