using System.Globalization;
using Tessivane.Engine.Hosting;

namespace Tessivane.Game.Server.Client;

public static class ServerExtensionMethods
{
    /// <summary>"1.2.3" gives 10203.</summary>
    /// <exception cref="FormatException">The text does not start with three numbers.</exception>
    public static int ConvertToIntVersion(this string version)
    {
        return version.Split('.') is [var major, var minor, var patch, ..]
            ? Number(major) * 10000 + Number(minor) * 100 + Number(patch)
            : throw new FormatException($"\"{version}\" is not a version.");

        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
    }

    /// <summary>Put on every call to the client or the socket, so that a headless clock waits for the answer.</summary>
    public static Task<T> Tracked<T>(this Task<T> call) => Host.Current.Track(call);

    /// <inheritdoc cref="Tracked{T}"/>
    public static Task Tracked(this Task call) => Host.Current.Track(call);
}
