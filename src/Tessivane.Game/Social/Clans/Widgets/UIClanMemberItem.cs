/*
 * Builds the rows of a clan's member list, ranked by level. Ranked is the way in: it sorts the
 * members, creates a row for each and fills it through the private SetData. Whether a kick action
 * is given decides the look, cards with a possible kick button for the player's own clan or plain
 * rows with separator lines for others.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Profile;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Widgets;

/// <summary>A member of a clan: on a card in the player's own clan, and over a line in anyone else's.</summary>
public sealed class UIClanMemberItem : Row
{
    public static readonly Color OwnRowColor = Color.Rgb(0xD6F5B4);

    private readonly RankMark _playerRank = new();
    private readonly UIAvatarItem _playerAvatar = new(92);
    private readonly Label _playerName = Parts.Typed(Styles.Heading.Sized(36).Aligned(TextAlign.Right));
    private readonly Label _playerLevel = new("", Styles.Heading.Sized(38)) { MaxLines = 1 };
    private readonly Row _playerRole = new(gap: 6, along: Align.Start) { new Picture("icons/crown").Sized(38), Parts.Caption("مدیر") };
    private readonly Widget _separatorLine =
        new Widget().OnPlate(Palette.Brick.WithAlpha(0.4f)).Tall(3).Anchored(Anchors.Bottom).FullWidth(16);

    /// <summary>
    /// Holds all the parts of both looks; SetData then switches off those that a row does not need.
    /// </summary>
    public UIClanMemberItem() : base(gap: 16) => this.Tall(116).Padded(new Insets(0, 18, 6, 18)).With(
        _playerRank,
        _playerAvatar,
        new Column(gap: -6, across: Align.Stretch) { _playerName, _playerRole }.Growing(),
        BanButton,
        new Column(gap: -10) { new Label("مرحله", Styles.Small), _playerLevel.FullWidth() }.Wide(120),
        _separatorLine);

    public string PlayerName => _playerName.Text;

    public TextButton BanButton { get; } = Buttons.Danger("اخراج", 68);

    /// <summary>A row for each member, highest level first.</summary>
    /// <param name="onKick">Makes them rows of the player's own clan.</param>
    public static IEnumerable<UIClanMemberItem> Ranked(IReadOnlyCollection<GroupMember> members, Action<ServerUser>? onKick = null) =>
        members.OrderByDescending(member => member.Level ?? 0).Select((member, index) => new UIClanMemberItem().Set(
            row => row.SetData(member, index + 1, isLast: index == members.Count - 1, onKick)));

    /// <summary>
    /// Meant to run once per row, since the kick listener is added without clearing earlier ones.
    /// </summary>
    private void SetData(GroupMember member, int rank, bool isLast, Action<ServerUser>? onKick)
    {
        var user = member.User;
        (_playerName.Text, _playerRank.Rank, _playerRole.Active) = (user.ShownName, rank, member.State == GroupMember.Leader);
        _playerAvatar.SetData(Online.Server.GetAvatarByUrl(user.AvatarUrl));
        // A missing level shows as a dash, though the sorting treats it as 0.
        _playerLevel.Text = member.Level is { } level ? Numbers.Plain(level) : "-";
        if (member.Level is null && user.Metadata != "")
            Log.Info("UIClanMemberItem.SetData - Clan metadata is null");

        _separatorLine.Active = !isLast && onKick is null;
        // The button needs a kick action and a player who leads the clan, and it is left off the
        // leader's own row.
        BanButton.Active = onKick is not null && Online.Clans.IsLeader(out var leaderId) && leaderId != user.Id;
        if (onKick is null)
            return;
        BanButton.Clicked += () => onKick(user);
        this.Backed("ui/card").Color = user.Username == Online.User?.Username ? OwnRowColor : Color.White;
    }
}
