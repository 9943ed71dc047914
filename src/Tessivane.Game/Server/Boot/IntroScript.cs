using Tessivane.Engine.Content;

namespace Tessivane.Game.Server.Boot;

/// <param name="Shots">The intro's pictures, in order.</param>
public sealed record IntroScript(IntroShot[] Shots)
{
    public const string Address = "app/intro";

    public static IntroScript Current => Stores.Content.Load<IntroScript>(Address);
}
