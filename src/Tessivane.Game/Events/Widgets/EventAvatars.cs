/*
 * Supplies avatar art for the player and for invented rivals, whose faces are picked at random
 * from the server settings' list. Crowd puts the player at index 0, an order that the lake, the
 * matchmaking and the winning page rely on. Its count must be at least 1, since Enumerable.Range
 * rejects a negative count.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Events.Widgets;

/// <summary>The faces of the player and of made-up rivals.</summary>
public static class EventAvatars
{
    public static IReadOnlyList<string> All => GameServerSettings.Current.AvatarList;
    public static string Player => Online.Server.GetAvatarByUrl(Online.User?.AvatarUrl);
    public static string PlayerName => string.IsNullOrEmpty(Online.User?.DisplayName) ? "شما" : Online.User.DisplayName;

    /// <summary>
    /// An index outside the list falls back to the first face, so the list must not be empty.
    /// </summary>
    public static string At(int index) => All.ElementAtOrDefault(index) ?? All[0];

    /// <summary>The first is the player, in a golden frame.</summary>
    public static UIAvatarItem[] Crowd(int count, float size, float playerSize) =>
    [
        new UIAvatarItem(playerSize).Set(avatar => avatar.SetData(Player)).With(
            new Badge("شما", Hue.Gold, 44).Pinned(Anchors.Bottom)),
        .. Enumerable.Range(1, count - 1).Select(_ => new UIAvatarItem(size).Set(avatar => avatar.SetData(Rng.View.Pick(All)))),
    ];
}
