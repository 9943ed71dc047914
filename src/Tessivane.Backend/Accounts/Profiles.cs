using Tessivane.Backend.Clan;
using Tessivane.Backend.Content;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Accounts;

/// <summary>What an account shows of itself: name, avatar, level and whether it is online.</summary>
internal sealed class Profiles(Database database, WordFilter filter, GameLevels levels)
{
    public async Task<ServerUser> ReadAsync(string userId) => (await database.ReadAsync(db => Users.GetAsync(db, userId))).ToUser();

    public async Task<ServerUser?> FindAsync(AccountCalls.UserQuery query) =>
        (await database.ReadAsync(db => query.Id is { } id ? Users.FindAsync(db, id) : Users.FindByNameAsync(db, query.Username ?? "")))
        ?.ToUser();

    public Task UpdateAsync(string userId, AccountCalls.Profile profile)
    {
        var name = Require.Name(profile.DisplayName, ServerLimits.MinDisplayName, ServerLimits.DisplayName, filter, orNone: true);
        var avatar = Require.Line(profile.AvatarUrl, 0, 32, "avatar");
        return WriteAsync("UPDATE users SET display_name = @name, avatar_url = @avatar WHERE id = @userId", new { userId, name, avatar });
    }

    /// <summary>
    /// The level goes no further than the one after the one that the cloud save plays next, as on the weekly board, since the
    /// all-time board sums it. The cloud save is only a bound, so it is read before the write.
    /// </summary>
    public async Task SetMetadataAsync(string userId, UserMetaData metadata)
    {
        var reported = levels.RequirePlayerLevel(metadata.Level);
        var reportable = await database.ReadAsync(db => CloudLevel.ReportableAsync(db, userId));
        await WriteAsync(
            "UPDATE users SET force_download = @ForceDownloadProfile, level = @level WHERE id = @userId",
            new { userId, metadata.ForceDownloadProfile, level = Math.Min(reported, reportable) });
    }

    /// <summary>A QA account may use every feature, and no other account any.</summary>
    public async Task<FeatureFlagCheckResponse> CanUseFeatureAsync(string userId, FeatureFlagCheckRequest request)
    {
        Require.Id(request.FeatureKey);
        var user = await database.ReadAsync(db => Users.GetAsync(db, userId));
        return user.IsQa ? new(Allowed: true, Variant: "qa") : new(Allowed: false);
    }

    private Task WriteAsync(string sql, object values) => database.WriteAsync(db => db.ExecuteAsync(sql, values));
}
