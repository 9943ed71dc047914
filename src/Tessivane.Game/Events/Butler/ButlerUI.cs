/*
 * Explains the streak and shows what each length of it brings. ButlerLogic adds the page and
 * passes it the level through UpdateInfoPanel, and closing it leads on to the level details.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.Butler;

public sealed class ButlerUI : EventPage
{
    private readonly string _title;
    /// <summary>
    /// Made with the page and not inside Build, so UpdateInfoPanel does not depend on Build having
    /// run.
    /// </summary>
    private readonly ButlerTrays _trays = new(Hue.Teal);

    public ButlerUI(string title) : base("Butler-Page") => (_title, PagePriority) = (title, 4);

    public void UpdateInfoPanel(int butlerLevel) => _trays.Mark(butlerLevel);

    protected override void OnClosed() => OpenLevelDetails();

    protected override Node Build() => new Popup(_title, 1600)
    {
        new Row(gap: 28)
        {
            EventLayouts.Showpiece("events/butler/header", 660, 452),
            new Column(gap: 44)
            {
                new Label("پشت سر هم ببر تا مش‌رحیم اول هر مرحله با سینی پر سر برسه. اگه ببازی، سینی خالی می‌شه!", Styles.Body).Wide(780),
                _trays,
            },
        },
        Closing(Buttons.Primary("بزن بریم!").Wide(440)),
    };
}
