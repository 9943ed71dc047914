using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

public static class Buttons
{
    public const float Height = 120;
    public const float SmallHeight = 84;

    /// <summary>Go on, play, confirm.</summary>
    public static TextButton Primary(string text, float height = Height) => new(text, Hue.Green, height);

    public static TextButton Secondary(string text, float height = Height) => new(text, Hue.Teal, height);

    /// <summary>Leave, give up, delete.</summary>
    public static TextButton Danger(string text, float height = Height) => new(text, Hue.Red, height);

    /// <summary>Something that costs coins; the text holds the price.</summary>
    public static TextButton Coins(string text, float height = Height) => new(text, Hue.Green, height, "icons/coin");

    public static IconButton Round(string icon, Hue hue = Hue.Teal, float size = 112) => new(icon, size, hue);

    public static IconButton Icon(string art, float size = 128) => new(art, size);

    /// <summary>Unseen, over its whole parent: "tap anywhere".</summary>
    public static KitButton Anywhere() => new KitButton { Squashes = false, GreysOut = false }.Filling();

    public static T OnClick<T>(this T button, Action action) where T : Button => button.Set(it => it.Clicked += action);

    public static T OnClick<T>(this T button, Func<Task> action) where T : Button => button.OnClick(() => action().Forget());

    /// <summary>Whether a finger on its middle would meet it, and not something that lies over it.</summary>
    public static bool IsUncovered(this Button button) => Input.NodeAt(button.ScreenBounds.Center)?.FindAbove<Button>() == button;
}
