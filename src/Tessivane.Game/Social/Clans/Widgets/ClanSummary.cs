/*
 * Lays out a clan's flag and texts above a two-by-two grid of figures. SetData fills everything
 * from the clan except the clan's level total, which the owner sets through ClanLevel, usually
 * with text from LevelText. The static text helpers hold no state, so other widgets can use the
 * same wording.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Widgets;

/// <summary>A clan's flag, name, description and four figures.</summary>
public sealed class ClanSummary : Column
{
    private readonly UIClanFlagItem _clanFlag = new(210);
    private readonly Label _clanName = Parts.Typed(Styles.Heading.Aligned(TextAlign.Right));
    private readonly Label _clanDescription = Parts.Typed(Styles.Body.Sized(34).Aligned(TextAlign.Right), lines: 4);
    private readonly Label _membersCount = Figure();
    private readonly Label _status = Figure();
    private readonly Label _requiredLevel = Figure();
    private readonly Label _clanLevel = Figure();

    /// <summary>
    /// The labels come from field initializers, which run before any constructor body, so they
    /// exist when the tree is built.
    /// </summary>
    public ClanSummary(float width) : base(gap: 20) => this.Wide(width).With(
        new Row(gap: 24) { _clanFlag, new Column(across: Align.Stretch) { _clanName, _clanDescription }.Growing() }.FullWidth(),
        new Grid(columns: 2, gap: 14)
        {
            Tile("icons/friends", "اعضا", _membersCount, width),
            Tile("icons/trophy", "امتیاز تیم", _clanLevel, width),
            Tile("icons/home", "نوع تیم", _status, width),
            Tile("icons/star", "مرحلهٔ لازم", _requiredLevel, width),
        });

    public static string StatusText(bool open) => open ? "باز" : "بسته";

    /// <summary>
    /// The clan's figure is the sum of its members' levels, a missing level counting as 0: levels
    /// 40, none and 25 give 65.
    /// </summary>
    public static string LevelText(IEnumerable<GroupMember> members) => Numbers.Grouped(members.Sum(member => member.Level ?? 0));

    public string ClanLevel
    {
        get => _clanLevel.Text;
        set => _clanLevel.Text = value;
    }

    /// <summary>
    /// The member count is passed in rather than taken from the clan. Metadata may be absent, and
    /// the required level then reads 50.
    /// </summary>
    public void SetData(ServerGroup clan, int members)
    {
        _clanFlag.SetData(clan.AvatarUrl);
        (_clanName.Text, _clanDescription.Text) = (clan.Name, clan.Description);
        (_membersCount.Text, _status.Text) = (Parts.Fraction(members, clan.MaxCount), StatusText(clan.Open));
        _requiredLevel.Text = Numbers.Plain(clan.Settings?.RequiredLevel ?? 50);
    }

    private static Label Figure() => new("", Styles.Heading.Sized(40).Aligned(TextAlign.Right)) { MaxLines = 1 };

    /// <summary>
    /// Each tile gives up half of the grid's 14 gap: at a width of 700 a tile is 343 wide, and 343
    /// + 14 + 343 fills the row.
    /// </summary>
    private static Row Tile(string icon, string caption, Label value, float width) => new Row(gap: 16)
    {
        new Picture(icon).Sized(76),
        new Column(gap: -8, across: Align.Stretch) { Parts.Caption(caption), value }.Growing(),
    }.InWell(14).Sized(width / 2 - 7, 124);
}
