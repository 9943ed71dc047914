using Tessivane.Game.App;

namespace Tessivane.Game.Server.Client;

/// <summary>Plain downloads from anywhere but the game server.</summary>
public static class WebRequests
{
    private const int LargestReply = 4 << 20;

    /// <exception cref="HttpRequestException">For every failure. It has a status code when the other side sent one.</exception>
    public static async Task<byte[]> GetAsync(string address)
    {
        if (LaunchOptions.Current.Server is not { } access)
            throw new HttpRequestException("There is no network.");
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            throw new HttpRequestException($"\"{address}\" is not a web address.");

        using var http = new HttpClient { Timeout = access.Timeout, MaxResponseContentBufferSize = LargestReply };
        try
        {
            return await http.GetByteArrayAsync(url).Tracked();
        }
        catch (OperationCanceledException error)
        {
            throw new HttpRequestException("No answer in time.", error);
        }
    }
}
