/*
 * Draws up to three clan flags on a stage, with a crown and the first clan's name above them.
 * SetData may be called again at any time and sets the name and each flag's visibility anew.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Leaderboards;

/// <summary>The flags of a board's first three clans, under the name of the first.</summary>
public sealed class Podium : Column
{
    private readonly Label _leader = Parts.Typed(Styles.Heading.Sized(40), lines: 2);
    /// <summary>
    /// The index is the place, counted from 0: the first flag is the largest and stands highest in
    /// the middle, the next two stand at either side.
    /// </summary>
    private readonly UIClanFlagItem[] _flags =
    [
        new UIClanFlagItem(190).Anchored(Anchors.Bottom, 0, 196),
        new UIClanFlagItem(136).Anchored(Anchors.Bottom, 128, 142),
        new UIClanFlagItem(136).Anchored(Anchors.Bottom, -128, 108),
    ];

    public Podium()
    {
        var stage = new Widget { new Shine(400).At(0, 10), new Picture("social/podium").Anchored(Anchors.Bottom), _flags };
        this.With(new Picture("icons/crown").Sized(110), _leader.Wide(380), stage.Sized(390, 400));
        // Hides the flags until there is data.
        SetData([]);
    }

    public void SetData(IReadOnlyList<ServerGroup?> ranked)
    {
        _leader.Text = ranked.ElementAtOrDefault(0)?.Name ?? "";
        foreach (var (place, flag) in _flags.Index())
        {
            // Null both for a place past the end and for a clan that was not found. Two clans, for
            // example, leave the third flag hidden.
            var clan = ranked.ElementAtOrDefault(place);
            flag.Active = clan is not null;
            if (clan is not null)
                flag.SetData(clan.AvatarUrl);
        }
    }
}
