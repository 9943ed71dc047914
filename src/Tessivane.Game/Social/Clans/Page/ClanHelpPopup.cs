/*
 * Puts the clan benefit cards into a popup, with no behaviour of its own.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Page;

public sealed class ClanHelpPopup : SocialPopup
{
    public ClanHelpPopup() : base(new Popup("تیم یعنی چی؟", 1400)) => Frame.Add(new ClanBenefits());
}
