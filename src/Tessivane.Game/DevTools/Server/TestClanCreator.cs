/*
 * Founds the clans one at a time: Run picks a name and Create awaits three server calls in turn,
 * which found the group, set its metadata and add the players.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.DevTools.Server;

/// <summary>Founds ten clans with the test players in each. The server lets only a QA account do so.</summary>
internal sealed class TestClanCreator(GameServer server, IReadOnlyList<string> testPlayerIds)
{
    private const int Count = 10;

    /// <exception cref="ServerException">A call failed. The clans made so far stay.</exception>
    public async Task Run()
    {
        for (var i = 0; i < Count; i++)
        {
            var name = $"Clan {Numbers.Plain(Rng.Game.Next(115498, 995500))}";
            // An even i makes an open clan, so #1, #3, #5, #7 and #9 are open and the other five
            // are not.
            await Create(name, open: i % 2 == 0);
            Log.Warning($"Clan #{i + 1} named {name} created");
        }
    }

    /// <summary>
    /// The order matters: the two later calls need the id that CreateGroupAsync returns. The
    /// metadata gives the clan level 1 and a required level of 5.
    /// </summary>
    private async Task Create(string name, bool open)
    {
        var flag = new ClanFlag(0, Rng.Game.Next(7), Rng.Game.Next(30));
        var group = new NewGroup(name, "test description", flag.Code, "fa", open);
        var clan = await server.Call((client, session) => client.CreateGroupAsync(session, group));
        var metadata = ServerJson.Write(new ClanUpdateMetaData(RequiredLevel: 5, Level: 1, clan.Id));
        await server.Call((client, session) => client.RpcAsync(session, RpcNames.UpdateGroupMetadata, metadata));
        await server.Call((client, session) => client.AddGroupUsersAsync(session, clan.Id, testPlayerIds));
    }
}
