using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Clans.Page;

/// <summary>A tab's button at the side of the clan page. The chosen one leans towards its tab.</summary>
public sealed class ClanTabButton : TextButton
{
    private const float Lean = -20;

    public ClanTabButton(string text, string icon) : base(text, Hue.Blue, 112)
    {
        (Width, Padding) = (370, Padding with { Right = 104 });
        Add(new Picture(icon).Sized(84).Anchored(Anchors.Right, -24, 6));
    }

    public void SetTabActive(bool active)
    {
        this.KillTweens();
        this.MoveXTo(active ? Lean : 0, active ? 0.3f : 0.15f);
        Hue = active ? Hue.Gold : Hue.Blue;
    }
}
