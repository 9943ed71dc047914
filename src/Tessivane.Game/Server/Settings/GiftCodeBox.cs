/*
 * Lets the player type a gift code and hands over what it is worth. The button and the field's
 * submit both lead to Check, which turns away short codes locally and sends the rest to the server
 * behind a wait. An accepted code closes the box and opens the rewards page; a refused one leaves
 * it open with an error.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Game.Server.Settings;

public sealed class GiftCodeBox : ModalBox
{
    private const int ShortestCode = 6;

    private readonly ErrorLine _giftCodeError = new();

    public GiftCodeBox()
    {
        Hold(new Popup("کد هدیه", hue: Hue.Purple, gap: 16)
        {
            new Notice("economy/gift-purple", "کد هدیه داری؟ همین‌جا بنویس و جایزه‌ات رو بگیر.", 230),
            GiftCodeInput,
            _giftCodeError,
            CheckGiftCodeButton,
        });
        GiftCodeInput.MaxLength = 32;
        GiftCodeInput.Submitted += _ => Check();
        CheckGiftCodeButton.Clicked += Check;
    }

    public TextField GiftCodeInput { get; } = Fields.Text("کد هدیه", 700, TextKind.Latin);
    public TextButton CheckGiftCodeButton { get; } = Buttons.Primary("دریافت هدیه");

    protected override void OnEnable()
    {
        // The box is built once and shown again, so the last code and its error are cleared each
        // time.
        _giftCodeError.Text = GiftCodeInput.Text = "";
        GiftCodeInput.Focus();
    }

    private static List<Reward> RewardsOf(GiftCodeResponseData gift)
    {
        // The code is spent by now, so one whose pack this version does not know still pays its coins.
        if (string.IsNullOrEmpty(gift.Pack) || ShopManager.Instance.GetShopItemContents(gift.Pack) is not { } pack)
            return [new Reward(RewardType.Coins, gift.Coins)];
        var goods = pack.ToRewards().Where(reward => reward.RewardType != RewardType.Coins);
        // Coins come first as a single reward, which is why the pack's own coin rewards are
        // filtered out above. False sorts before true, so unlimited lives follow, and the stable
        // sort keeps the rest in pack order.
        return [new Reward(RewardType.Coins, pack.CoinAmount), .. goods.OrderBy(reward => reward.RewardType != RewardType.InfiniteLive)];
    }

    private void Check()
    {
        // Trimming comes before the length test, so spaces around a pasted code neither count
        // towards the six characters nor reach the server.
        var code = GiftCodeInput.Text.Trim();
        if (code.Length < ShortestCode)
            _giftCodeError.Text = "فرمت کد هدیه وارد شده صحیح نیست";
        else
            ServerWait.Behind(() => CheckGiftCodeAsync(code), _giftCodeError);
    }

    private async Task CheckGiftCodeAsync(string code)
    {
        var gift = await ServerManager.Instance.ServerController.CheckGiftCode(code);
        if (!gift.Success)
        {
            _giftCodeError.Text = "کد وارد شده صحیح نیست!";
            return;
        }

        SetActive(false);
        RewardsUiPage.GiveRewards(RewardsOf(gift));
    }
}
