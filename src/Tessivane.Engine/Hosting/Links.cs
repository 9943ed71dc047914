using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Hosting;

public static class Links
{
    /// <summary>Opens an http, https or mailto link. Anything else could start a program, and is refused.</summary>
    public static bool Open(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Links.Open - refused {link}");
            return false;
        }

        Host.Current.Platform.Open(uri);
        return true;
    }
}
