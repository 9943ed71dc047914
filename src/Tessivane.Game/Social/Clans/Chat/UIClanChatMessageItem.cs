/*
 * Shows a member's written message in a bubble, coloured by whether it is the player's own. The
 * text is filtered once in the constructor, and that result is used both for the label and for
 * Text, which ChatFeed passes on when a line is reported.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Chat;

public sealed class UIClanChatMessageItem : ChatBubbleLine
{
    private static readonly Color OwnColor = Color.Rgb(0xC6F3EC);

    public UIClanChatMessageItem(ChatMessage message, ChatContent content, Action<UIClanChatMessageItem> onReportClicked)
        : base(message, content, IsFromPlayer(message) ? OwnColor : Color.White)
    {
        var text = content.Message;
        Online.Clans.TryFilterMessage(ref text);
        Text = text;
        Bubble.Add(Parts.Typed(Styles.Body.Sized(34).Aligned(TextAlign.Right), lines: null))
            .Set(label => (label.Text, label.MaxWidth) = (text, 820));
        // The whole line is handed to the callback, which reads name, sender and text from it.
        // One's own messages offer no report button.
        Add(ReportButton.OnClick(() => onReportClicked(this)).At(6, -28)).Set(button => button.Active = !IsFromPlayer(message));
    }

    /// <summary>As it is shown, with offensive words masked.</summary>
    public string Text { get; }

    public IconButton ReportButton { get; } = Buttons.Icon("icons/report", 52).Set(button => button.Alpha = 0.45f);
}
