using System.Reflection;
using System.Runtime.CompilerServices;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;

namespace Tessivane.Desktop;

/// <summary>Does in the background, while the game boots, what would otherwise hold up the first frame that needs it.</summary>
public static class Preparation
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private const string LoadingPicture = "scenes/loading";

    private static readonly string[] LogoAndBar = ["scenes/logo", "ui/track", "ui/bar", "ui/chip"];

    /// <summary>
    /// Gets the loading screen ready while the window opens. What fails here is painted or laid out again when it is needed, and
    /// fails there in the scene; here it is logged, so that it is not lost.
    /// </summary>
    internal static void StartBeforeWindow(ContentStore content) =>
        Task.WhenAll(
            content.Art.PrepareAsync(LoadingPicture).Ends("loading screen's art prepared"),
            content.Art.PrepareAsync(LogoAndBar).Ends("logo and bar prepared"),
            Task.Run(content.PrepareText).Ends("text prepared")).Forget();

    /// <summary>Records the loading screen's art for the launches after the build, and says which of it cannot be recorded.</summary>
    /// <returns>The exit code, 0 all the same: what is not recorded is parsed at launch, as it was.</returns>
    internal static int RecordAhead(ContentStore content, string folder)
    {
        foreach (var key in content.Art.RecordAhead(new PreparedArt(folder), [LoadingPicture, .. LogoAndBar]))
            Console.Error.WriteLine($"{SvgSource.FileOf(key)} does not read back the same once recorded, so each launch parses it.");
        return 0;
    }

    public static Task StartAsync() => Task.WhenAll(
        Stores.Content.Art.PrepareAsync("ui/", "characters/", "portraits/", "icons/", "fx/", "board/", "backgrounds/", "home/", ""),
        Host.Current.Audio.PrepareAsync("ui/", "home/", "story/", "board/"),
        Stores.Content.Sounds.PrepareLengthsAsync(),
        Task.Run(() => Compile(typeof(Host), typeof(Qandalor), typeof(Models.Board))));

    private static void Compile(params Type[] inAssemblies)
    {
        var types = inAssemblies.SelectMany(type => type.Assembly.GetTypes()).Where(type => !type.IsSubclassOf(typeof(Delegate)));
        foreach (var method in types.SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))))
        {
            if (method is { IsAbstract: false, ContainsGenericParameters: false })
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
