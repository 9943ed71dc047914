/*
 * The shared base of chat lines written by a member. The constructor lays out the avatar and a
 * bubble with the name and age, and mirrors both for anyone but the player. Subclasses choose the
 * bubble's colour and can add their own content to Bubble.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Profile;
using Tessivane.Game.Social.Widgets;
using Tessivane.Models;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>A member's line: the player's own on the right, and everyone else's on the left.</summary>
public abstract class ChatBubbleLine : Row
{
    protected ChatBubbleLine(ChatMessage message, ChatContent content, Color bubbleColor)
        : base(gap: 6, across: Align.Start, along: Align.Start)
    {
        // A member is shown as they are now, and anyone else as they were when they wrote.
        var member = Online.Clans.ClanUsers.GetValueOrDefault(message.SenderId)?.User;
        (Message, Reversed) = (message, !IsFromPlayer(message));
        // The first that is there wins: the member's present name, the name stored with the
        // message, then the username.
        PlayerName = member?.ShownName ?? (content.Name == "" ? message.Username : content.Name);
        // Reversed must be set before this, since the ink, the bubble's direction and its padding
        // all depend on it.
        var ink = (Reversed ? Hue.Purple : Hue.Teal).Ink();
        var age = BoardExtensions.GetDateTextFormatByDateTime(message.CreateTime, Clock.UtcNow);

        // The avatar follows the same rule, the present one first and then the one stored with the
        // message.
        Add(new UIAvatarItem(92)).SetData(Online.Server.GetAvatarByUrl(member?.AvatarUrl ?? content.Avatar));
        Bubble = Add(new Column(across: Align.Start)
        {
            new Picture("social/bubble", Fit.Stretch) { Color = bubbleColor, Scale = new Vector2(Reversed ? -1 : 1, 1) }.Filling(),
            new Row(gap: 20)
            {
                Parts.Typed(Styles.Heading.Sized(34).Colored(ink)).Set(name => (name.Text, name.MaxWidth) = (PlayerName, 520)),
                new Label(age, Styles.Small.Colored(ink.WithAlpha(0.6f))),
            },
        }.Padded(Reversed ? new Insets(12, 28, 20, 48) : new Insets(12, 48, 20, 28)));
    }

    public ChatMessage Message { get; }

    public string PlayerName { get; }

    /// <summary>
    /// Already holds the background and the header row, so whatever a subclass adds comes below
    /// them.
    /// </summary>
    protected Column Bubble { get; }

    /// <summary>
    /// Compares usernames, not sender ids. With nobody signed in, every message counts as the
    /// player's own.
    /// </summary>
    protected static bool IsFromPlayer(ChatMessage message) => Online.User is not { } user || message.Username == user.Username;
}
