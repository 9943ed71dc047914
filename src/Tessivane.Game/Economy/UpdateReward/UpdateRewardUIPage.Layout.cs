/*
 * Lays out the popup that thanks the player for updating, with the text, gift and claim button in
 * a column beside a picture. Build only places the nodes and binds the button to ClaimReward,
 * while Active fills in the description and the gift.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.UpdateReward;

public sealed partial class UpdateRewardUIPage
{
    /// <summary>
    /// Empty until Active joins the server's lines into it, and held to five lines however many the
    /// server sends.
    /// </summary>
    private readonly Label _updateDescription = new Label("", Styles.Body.Sized(32).Aligned(TextAlign.Right)) { MaxLines = 5 }.Wide(660);
    private readonly GoodsGrid _gift = new(150, 1);

    public TextButton ClaimRewardButton { get; } = Buttons.Primary("دریافت هدیه").Wide(440);

    protected override Node Build() => new Popup("هدیهٔ نسخهٔ تازه", hue: Hue.Blue)
    {
        new Row(gap: 28)
        {
            new Column(gap: 18)
            {
                new Label("ممنون که بازی رو به‌روز کردی!", Styles.Heading.Colored(Hue.Blue.Ink())),
                new Column { _updateDescription }.InWell(20),
                _gift,
                Bind(ClaimRewardButton, ClaimReward),
            },
            new Showpiece("economy/update-reward").Set(showpiece => showpiece.Picture.Bob(14, 1.2f)),
        },
    };
}
