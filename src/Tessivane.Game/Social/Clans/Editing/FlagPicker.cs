/*
 * Shows a grid of flags and reports the chosen one only when the player confirms. Taps and the
 * opening form both go through Select, which remembers the flag and marks its item.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Editing;

/// <summary>Offers one flag for each emblem.</summary>
public sealed class FlagPicker : SocialPopup
{
    private ClanFlag _selectedFlag;

    public FlagPicker(Action<ClanFlag> onConfirmed) : base(new Popup("پرچم تیم", 1560))
    {
        // An item's position in this list is its icon number, which Select relies on; sorting or
        // filtering the items would mark the wrong one.
        ClanFlags = [.. ClanSettings.Current.BadgeIcons.Select((_, icon) => ClanFlag.Offered(icon))
            .Select(flag => new UIClanFlagItem(148).Set(item => item.SetData(flag.Code, () => Select(flag))))];
        Frame.With(new Grid(columns: 10, gap: 20) { ClanFlags }.InWell(), Buttons.Primary("تأیید").OnClick(() =>
        {
            onConfirmed(_selectedFlag);
            Hide();
        }));
    }

    public IReadOnlyList<UIClanFlagItem> ClanFlags { get; }

    public void Select(ClanFlag flag)
    {
        // Kept whole, so confirming without a tap returns exactly the flag that was passed in.
        _selectedFlag = flag;
        foreach (var (icon, item) in ClanFlags.Index())
            item.SetSelectedActive(icon == flag.Icon);
    }
}
