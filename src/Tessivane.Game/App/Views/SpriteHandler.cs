using Tessivane.Engine.Content;

namespace Tessivane.Game.App.Views;

/// <summary>Finds a character's portrait among the art.</summary>
public static class SpriteHandler
{
    private const string TypeSuffix = " (Sprite)";

    /// <returns>An art key such as "portraits/rahim-happy"; null when the character has no such expression.</returns>
    public static string? LoadFacExpSprites(string expression, string character, string firstFolder = "portraits") =>
        LoadSlicedSprite($"{firstFolder}/{character}-", expression);

    public static string? LoadSlicedSprite(string filePath, string spriteName)
    {
        var key = (filePath + TrimSpriteName(spriteName)).ToLowerInvariant();
        return Stores.Content.Art.Exists(key) ? key : null;
    }

    public static string TrimSpriteName(string input) =>
        input.EndsWith(TypeSuffix, StringComparison.Ordinal) ? input[..^TypeSuffix.Length] : input;
}
