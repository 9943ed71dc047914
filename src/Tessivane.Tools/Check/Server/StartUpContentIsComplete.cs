/*
 * Loads the three assets needed at start-up and looks at the lists of art in each. The generic
 * Faults does the work for one asset, and the lambda passed to it picks the lists out. A file that
 * cannot be loaded gives one fault and does not keep the others from being looked at.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Tools.Check.Server;

/// <summary>What the boot, the settings and the system pages read can be loaded, has something to draw from, and names real art.</summary>
internal sealed class StartUpContentIsComplete : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        return
        [
            .. Faults<GameServerSettings>(content, GameServerSettings.Address, settings => [settings.AvatarList]),
            .. Faults<IntroScript>(content, IntroScript.Address, intro =>
                [intro.Shots.Select(shot => shot.Art), intro.Shots.SelectMany(shot => shot.Lines).Select(line => line.Portrait)]),
            .. Faults<SystemPageContent>(content, SystemPageContent.Address, pages =>
                [pages.NewsIcons, pages.LoadingTips.Select(tip => tip.Art)]),
        ];
    }

    /// <summary>
    /// The lists stay apart so that an empty one cannot hide behind a full one: an intro with shots
    /// but no lines passes the first list and is reported for the second.
    /// </summary>
    private static IEnumerable<string> Faults<T>(ContentStore content, string address, Func<T, IEnumerable<string>[]> artLists)
        where T : class
    {
        try
        {
            return artLists(content.Load<T>(address)).SelectMany(keys => keys.Any()
                ? content.MissingArt(address, keys)
                : [$"{address}.json: a list is empty"]);
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }
}
