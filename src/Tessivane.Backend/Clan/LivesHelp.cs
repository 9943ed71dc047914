/*
 * Lets a clan member answer another member's request for lives, once per request. The whole
 * exchange is one write under the clan's lock, so two helpers answering together cannot both start
 * from the same list of helpers and lose one.
 */
using Tessivane.Backend.Data;
using Tessivane.Backend.Mailbox;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Clan;

/// <summary>Answering a clan mate's request for lives.</summary>
internal sealed class LivesHelp(Database database, Chat chat, Notifications notifications)
{
    public Task<PayloadData> HelpAsync(string userId, ClanChatLivesPayload help) => database.WriteAsync(async db =>
    {
        var roster = await Roster.LockAsync(db, help.ChannelId);
        var helper = roster.RequireMember(userId);
        if (await Chat.FindAsync(db, help.ChannelId, help.MessageId) is not { Code: ChatCode.Message } request
            || ServerJson.Read<ChatContent>(request.Content) is not { Type: MessageType.Lives } content)
            return new PayloadData(Success: false);

        var helpers = ServerJson.Read<ClanChatLivesMessageData>(content.Message).Helpers;
        // Refused are the sender's own help, a second help by the same player, a request that
        // already has ServerLimits.LivesHelpers helpers, and one whose sender has left the clan.
        if (request.SenderId == userId || helpers.Contains(userId) || helpers.Count >= ServerLimits.LivesHelpers
            || roster.Find(request.SenderId) is null)
            return new PayloadData(Success: false);

        var helped = ServerJson.Write(new ClanChatLivesMessageData([.. helpers, userId]));
        await chat.RewriteAsync(db, roster, request, content with { Message = helped });
        await notifications.LifeReceivedAsync(db, request.SenderId, helper.ToUser(), roster.Clan);
        return new PayloadData(Success: true);
    });
}
