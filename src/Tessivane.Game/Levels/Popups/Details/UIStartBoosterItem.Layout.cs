using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Levels.Popups.Details;

public sealed partial class UIStartBoosterItem
{
    public const float Side = 190;

    /// <summary>How far the balloon reaches down over the top of its slot, which leaves the heading above the row free.</summary>
    public const float BalloonOverlap = 86;

    private readonly Picture _glow = new Picture("fx/glow").Sized(Side * 1.9f).Colored(Palette.Saffron).Pinned(Anchors.Center);
    private readonly Picture _plate = new Picture().Filling();
    private readonly Picture _icon = new Picture().Sized(Side * 0.66f).At(0, 6);
    private readonly Picture _lock = new Picture("icons/lock").Sized(92).Pinned(Anchors.BottomLeft, 28, 30);
    private readonly Picture _check = new Picture("icons/check").Sized(88).Pinned(Anchors.TopRight, -22, -26);
    private readonly Picture _plus = new Picture("ui/add").Sized(72).Pinned(Anchors.BottomLeft, 26, 28);
    private readonly Badge _count = new Badge(hue: Hue.Blue, height: 68).Pinned(Anchors.BottomLeft, 26, 28);
    private readonly Label _unlimitedTimer = new("", Styles.Caption.Outlined(UnlimitedBoosterTimerHandler.PinkColor));
    private readonly Row _unlimited = new Row(gap: 4).Backed("ui/badge-pink").Tall(56).Padded(0, 18).Pinned(Anchors.Bottom, 0, 10);
    private readonly Label _dialogueText = new("", Styles.Body.Sized(34));
    private readonly Widget _dialogueBox = new Widget { Touchable = false }.InBalloon().Inactive();

    /// <summary>
    /// The tutorial shows it when it gives the booster away. It stays inside the slot, so that the hand pointing at the slot
    /// stops short of it.
    /// </summary>
    public Widget FreeBox { get; } =
        new Widget { new Label("رایگان", Styles.Caption.Outlined(Hue.Red.Ink())) }.OnRibbon(72).Anchored(Anchors.Top).Inactive();

    /// <summary>Says when a locked booster opens. The row holds it after every slot, so that it is drawn over them all.</summary>
    public Widget Balloon => _dialogueBox;

    public Hue Hue { get; set; }

    private void Build()
    {
        _dialogueBox.Pivot = Anchors.Bottom;
        this.Sized(Side).With(_glow, _plate, _icon, _lock, _check, _plus, _count, FreeBox);
        Add(_unlimited.With(new Picture("icons/infinity").Sized(52), _unlimitedTimer));
        _dialogueBox.With(_dialogueText, BalloonTail.Down(y: 3));
    }

    private void ShowState()
    {
        var (locked, count) = (IsLocked, Stock.BoosterCount);
        if (IsSelected && !_check.Active)
            _check.PopIn(0.25f);

        _plate.Art = (IsSelected ? Hue.Gold : Hue).Art("round");
        _plate.Grey = _icon.Grey = locked ? 1 : 0;
        _icon.Art = Item == GameplayItem.Rainbow && ProfileHelper.Profile.Wallet.MegaRainbowData.IsMegaRainbowActivated()
            ? BoardContent.Assets.Settings.MegaRainbow.Icon
            : Item.Art();
        _count.Text = Numbers.Plain(count);
        _check.Active = _glow.Active = IsSelected;
        (_lock.Active, _unlimited.Active) = (locked, IsUnlimited);

        // The unlimited badge would hide the lock's foot.
        _lock.Pinned(IsUnlimited ? Anchors.TopLeft : Anchors.BottomLeft, 28, IsUnlimited ? -30 : 30);
        _count.Active = !locked && !IsUnlimited && count > 0;
        _plus.Active = !locked && !IsUnlimited && count <= 0;
    }
}
