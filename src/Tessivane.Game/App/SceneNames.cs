using Tessivane.Engine.SceneLoading;

namespace Tessivane.Game.App;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Intro = "Intro";
    public const string Landing = "Landing";
    public const string Home = "SampleScene";
    public const string Level = "Level";

    /// <summary>The player is past the boot scenes: at home or in a level.</summary>
    public static bool IsInGame => Scenes.Active?.Index >= 3;
}
