namespace Tessivane.Tools.Story;

public enum StoryWay
{
    /// <summary>Reads every line, takes the quests in order, and downloads the later groups from a real server.</summary>
    Watching,

    /// <summary>Skips whatever can be skipped, and takes each pack's quests last to first.</summary>
    Skipping,

    /// <summary>Quits, or crashes, once at each step and once as each quest ends.</summary>
    Restarting,
}
