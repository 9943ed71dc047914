namespace Tessivane;

public sealed class ClanHelpPopup : SocialPopup
{
    public ClanHelpPopup() : base(new Popup("تیم یعنی چی؟", 1400)) => Frame.Add(new ClanBenefits());
}
