/*
 * Shows one clan as a card that serves both lists and leaderboards. SetData fills the card and
 * wires its two actions; a leaderboard then calls SetStanding, which swaps the join button for a
 * rank and a score. Rank and Score are meaningful only after that second call.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Widgets;

/// <summary>A clan in a list or on a leaderboard. A tap on it asks for its details.</summary>
public sealed class UIClanItem : KitButton
{
    private readonly RankMark _rank = new RankMark().Inactive();
    private readonly UIClanFlagItem _clanFlag = new(104);
    private readonly Label _clanName = Parts.Typed(Styles.Heading.Sized(36).Aligned(TextAlign.Right));
    private readonly Label _clanMembersCount = Parts.Caption("");
    private readonly Label _clanLevelsCount = new("", Styles.Heading.Sized(36)) { MaxLines = 1 };
    private readonly Row _score;

    public UIClanItem()
    {
        (Squashes, GreysOut) = (false, false);
        // The score, like the rank mark, is built inactive, so a card that never gets a standing
        // shows neither.
        _score = Parts.Stat("icons/trophy", _clanLevelsCount, 210).Inactive();
        this.OnCard(12).Padded(new Insets(10, 20, 16, 20)).Add(new Row(gap: 16)
        {
            _rank,
            _clanFlag,
            new Column(across: Align.Stretch)
            {
                _clanName,
                new Row(gap: 8, along: Align.Start) { new Picture("icons/friends").Sized(40), _clanMembersCount },
            }.Growing(),
            _score,
            JoinButton,
        }.FullWidth());
    }

    public string ClanId { get; private set; } = "";

    public TextButton JoinButton { get; } = Buttons.Primary("عضویت", 76);

    public int Rank => _rank.Rank;

    public int Score { get; private set; }

    /// <summary>
    /// Can be called again on the same card: both sets of listeners are cleared first, so a tap
    /// runs only the latest actions. Without a details action the card does not react to taps.
    /// </summary>
    public void SetData(ServerGroup clan, Action? onDetailsClicked = null, Action? onJoinClicked = null)
    {
        ClanId = clan.Id;
        _clanName.Text = clan.Name == "" ? "Unknown Clan" : clan.Name;
        _clanMembersCount.Text = Parts.Fraction(clan.EdgeCount, clan.MaxCount);
        _clanFlag.SetData(clan.AvatarUrl);
        ClearListeners();
        Clicked += onDetailsClicked;
        Interactable = onDetailsClicked is not null;
        JoinButton.ClearListeners();
        JoinButton.Clicked += onJoinClicked;
        // Joining is open only to a player without a clan. This is read once here, so a card
        // already shown needs SetData again after the player joins or leaves.
        JoinButton.Interactable = Online.Clans.Clan is null;
    }

    /// <summary>Makes it a row of a leaderboard.</summary>
    public void SetStanding(int rank, int score, bool isMyClan)
    {
        (_rank.Active, _score.Active, JoinButton.Active) = (true, true, false);
        (_rank.Rank, Score, _clanLevelsCount.Text) = (rank, score, Numbers.Grouped(score));
        // White is set explicitly so that a card reused for another clan loses the highlight.
        Color = isMyClan ? UIClanMemberItem.OwnRowColor : Color.White;
    }
}
