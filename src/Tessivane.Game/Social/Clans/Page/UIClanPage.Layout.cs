/*
 * Builds the clan page: a side column with a crest and the tab buttons, and a panel that holds the
 * tabs' views. Build makes the tabs first, because both the side and the panel are put together
 * from that one array. Each button calls SwitchTab with its tab's index.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Game.Social.Clans.Editing;
using Tessivane.Game.Social.Clans.Finding;
using Tessivane.Game.Social.Clans.Leaderboards;
using Tessivane.Game.Social.Clans.MyClan;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Page;

public sealed partial class UIClanPage
{
    /// <summary>
    /// The panel's inset, 436, and the width of a crest's name, 380, are both worked out from this,
    /// so they follow when it changes.
    /// </summary>
    private const float SideWidth = 400;

    private readonly UIClanFlagItem _clanFlag = new(270);
    private readonly Label _clanName = Parts.Typed(Styles.Title.Sized(50).Outlined(Hue.Blue.Ink()), lines: 2);
    /// <summary>
    /// Null until Build has run, as Side assigns both headers; they must not be touched before
    /// that.
    /// </summary>
    private Column _clanHeader = null!;
    private Column _noClanHeader = null!;
    private Tab[] _tabs = [];

    public IconButton InfoButton { get; } = Buttons.Icon("icons/info", 84);

    protected override Node Build()
    {
        // The order is that of the buttons down the side, and a tab's position is the number given
        // to SwitchTab. Moving an entry therefore changes the index of those after it.
        _tabs =
        [
            new(new UIMyClanTab(), new("تیم من", "icons/friends"), ForMembers: true),
            new(new UIClanChatTab(), new("گفت‌وگو", "icons/chat"), ForMembers: true),
            new(new UICreateClanTab(), new("ساخت تیم", "icons/plus"), ForMembers: false),
            new(new UIJoinClanTab(), new("پیوستن", "icons/friends"), ForMembers: false),
            new(new UIClanLeaderboardTab(), new("جدول", "icons/trophy"), ForMembers: null),
            new(new UIClanTasksTab(), new("کارها", "icons/quests"), ForMembers: true),
        ];
        // Each pass has its own index variable, so every button keeps its own number and not the
        // last one.
        foreach (var (index, tab) in _tabs.Index())
            tab.Button.Clicked += () => SwitchTab(index);

        return new Widget
        {
            new Picture("scenes/tiles", Fit.Cover).Filling(),
            Side().Wide(SideWidth).Anchored(Anchors.Right, -16),
            new Panel { new Widget { _tabs.Select(tab => tab.View) }.Filling(62) }.Filling(new Insets(28, SideWidth + 36, 20, 40)),
            new CloseButton().Anchored(Anchors.TopLeft, 8, -6),
            Bind(InfoButton, () => _infoPopup.Show(this)).Anchored(Anchors.TopRight, -14, -14),
        }.Filling().Blocking();
    }

    /// <summary>
    /// Needs _tabs to be filled already; with the initial empty array the side would have no
    /// buttons. It also stores the two headers while adding them.
    /// </summary>
    private Column Side() => new(gap: 18)
    {
        (_clanHeader = Crest(_clanFlag, _clanName)),
        (_noClanHeader = Crest(new Picture("icons/clan").Sized(270), new Label("تیم‌ها", Styles.Title.Outlined(Hue.Blue.Ink())))),
        _tabs.Select(tab => tab.Button),
    };

    /// <summary>
    /// Both crests are 430 tall, so the buttons beneath start at the same height with either one
    /// shown.
    /// </summary>
    private static Column Crest(Widget emblem, Label name) =>
        new Column(gap: 6) { new Widget { new Shine(420) { Alpha = 0.45f }, emblem }, name.Wide(SideWidth - 20) }.Tall(430);

    /// <param name="ForMembers">Whether its button is for players with a clan or without; none for both.</param>
    private sealed record Tab(UIClanTab View, ClanTabButton Button, bool? ForMembers);
}
