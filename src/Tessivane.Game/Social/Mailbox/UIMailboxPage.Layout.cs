/*
 * Lays out the mailbox popup, with tabs above a scrolling list and the claim-all button beside it.
 * The nodes are built once, and FillTab then replaces only the rows inside _items.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Mailbox;

public sealed partial class UIMailboxPage
{
    /// <summary>
    /// The order has to match MailType, since FillTab casts the chosen index to it.
    /// </summary>
    private readonly Tabs _tabs = new(230, "همه", "تیم", "دوستان", "تیکت‌ها");
    private readonly Column _items = new(gap: 10, across: Align.Stretch);
    private readonly Widget _noMailMessage = Parts.Nothing("اینجا پیامی نداری");
    private readonly TextButton _acceptAllButton = Buttons.Primary("دریافت همه");
    private ScrollView _scroll = null!;

    protected override Node Build()
    {
        _tabs.Chosen += OnTabButtonClicked;
        // Set only here, so Build must run before OnTabButtonClicked scrolls the list.
        _scroll = Parts.List(_items).Filling(6);
        return new Popup("صندوق پیام", 1700, Hue.Blue)
        {
            new Row(gap: 32)
            {
                new Column { _tabs, new Widget { _scroll, _noMailMessage }.InWell().Sized(1140, 610) },
                new Column(gap: 40)
                {
                    new Widget { new Shine(440), new Picture("icons/mailbox").Sized(340) },
                    _acceptAllButton.OnClick(AcceptAll),
                }.Wide(380),
            },
        };
    }
}
