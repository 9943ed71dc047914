namespace Tessivane.Engine;

/// <summary>
/// Arrays of many megabytes, such as a song's, are collected only in a full collection, which the collector may put off for a long
/// while and meanwhile keep their memory. After making such garbage, this asks for a full collection in the background, which
/// stops the game for no more than a moment.
/// </summary>
public static class LargeGarbage
{
    /// <summary>A sound this long or longer leaves large garbage behind when it is rendered or handed to the device.</summary>
    public const double SoundSeconds = 10;

    public static void Release() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
