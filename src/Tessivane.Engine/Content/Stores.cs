/*
 * Looks up `Host.Current` on every read and keeps nothing itself, so callers get the stores and
 * options of whichever host is current.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Storage;

namespace Tessivane.Engine.Content;

/// <summary>The running host's content and saved data.</summary>
public static class Stores
{
    public static ContentStore Content => Host.Current.Content;

    public static PreferenceStore Preferences => Host.Current.Preferences;

    public static SaveFiles Files => Host.Current.Files;

    public static string DataFolder => Host.Current.Options.DataFolder;
}
