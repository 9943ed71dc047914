/*
 * Answers a feature check from the cache, or by a server call when no live entry exists. IsAllowed
 * handles the cache, while Ask makes the call and turns a server or parsing failure into null. A
 * null means not allowed for this check only, so the next one asks again.
 */
using System.Text.Json;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Server;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Services;

/// <summary>
/// Asks the server whether the signed-in player may use a feature. An answer is kept for a while for that account alone, so
/// that whoever signs in next is asked about anew; a failure is not kept.
/// </summary>
public static class FeatureFlagService
{
    public const string QaTools = "qa_hidden_menu_v1";

    /// <summary>
    /// 30 minutes.
    /// </summary>
    private const int CacheSeconds = 1800;

    private static readonly HostLocal<Dictionary<(string UserId, string FeatureKey), CacheEntry>> Cache = new(() => []);

    public static async Task<bool> IsAllowed(string? featureKey)
    {
        if (string.IsNullOrEmpty(featureKey))
            return false;
        // The account is read before the call is awaited, so the answer is filed under whoever was
        // signed in when it was asked.
        var key = (Online.Server.Session?.UserId ?? "", featureKey);
        var now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
        // An answer asked for at second 1000 expires at 2800, so it serves up to 2799.
        if (Cache.Value.TryGetValue(key, out var entry) && now < entry.ExpireAtUnix)
            return entry.Allowed;
        if (await Ask(featureKey) is not { } answer)
            return false;
        Cache.Value[key] = new CacheEntry(answer.Allowed, answer.Variant, now + CacheSeconds);
        return answer.Allowed;
    }

    private static async Task<FeatureFlagCheckResponse?> Ask(string featureKey)
    {
        // Declared outside the try so that a parsing failure can log the raw reply.
        var result = "";
        try
        {
            var request = ServerJson.Write(new FeatureFlagCheckRequest(featureKey));
            result = await Online.Server.CallRPC(RpcNames.CanUseFeature, request);
            // A reply of JSON null becomes a default response, which counts as an answer and is
            // cached.
            return JsonSerializer.Deserialize<FeatureFlagCheckResponse>(result, ServerJson.Options) ?? new();
        }
        catch (ServerException error)
        {
            Log.Error($"FeatureFlagService.IsAllowed RPC failed: {error.Message}");
        }
        catch (JsonException error)
        {
            Log.Error($"FeatureFlagService.IsAllowed parse failed: {error.Message}, result: {result}");
        }

        return null;
    }

    private sealed record CacheEntry(bool Allowed, string Variant, long ExpireAtUnix);
}
