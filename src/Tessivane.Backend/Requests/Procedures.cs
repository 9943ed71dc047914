/*
 * Runs a procedure chosen by name inside a single protocol call. CallAsync picks the handler, the
 * local Query turns the payload text into the handler's type and its reply back into JSON text,
 * and Command adapts handlers that return nothing. An unknown name gives 404.
 */
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Clan;
using Tessivane.Backend.Gifts;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Requests;

/// <summary>The remote procedures, by name.</summary>
internal sealed class Procedures(
    EmailCodes codes, GiftCodes gifts, Profiles profiles, Clans clans, Leaderboards leaderboards, LivesHelp lives)
{
    public Task<string> CallAsync(string userId, AccountCalls.Procedure call)
    {
        return call.Name switch
        {
            RpcNames.EmailCode => Command<EmailData>(codes.SendAsync),
            RpcNames.ConfirmCode => Query<ConfirmData, PayloadData>(codes.ConfirmAsync),
            RpcNames.CheckGiftCode => Query<GiftCodeData, GiftCodeResponseData>(gifts.RedeemAsync),
            RpcNames.UpdateMetadata => Command<UserMetaData>(profiles.SetMetadataAsync),
            RpcNames.UpdateGroupMetadata => Command<ClanUpdateMetaData>(clans.SetMetadataAsync),
            RpcNames.SetClanLeaderboardScore => Command<ClanLeaderboardRecordPayload>(leaderboards.ReportAsync),
            RpcNames.SendLives => Query<ClanChatLivesPayload, PayloadData>(lives.HelpAsync),
            RpcNames.CanUseFeature => Query<FeatureFlagCheckRequest, FeatureFlagCheckResponse>(profiles.CanUseFeatureAsync),
            _ => throw Refusal.NotFound("procedure"),
        };

        // The payload is JSON inside a JSON string, so it is parsed a second time here; malformed
        // text or a JSON null gives 400 before the handler starts.
        async Task<string> Query<TPayload, TReply>(Func<string, TPayload, Task<TReply>> handle) =>
            ServerJson.Write(await handle(userId, Require.Json<TPayload>(call.Payload, "payload")));

        Task<string> Command<TPayload>(Func<string, TPayload, Task> handle) => Query<TPayload, PayloadData>(async (caller, payload) =>
        {
            await handle(caller, payload);
            // Reached only when the handler completes, so a failure never arrives as a reply with
            // Success false: it is thrown and becomes an HTTP status.
            return new PayloadData(Success: true);
        });
    }
}
