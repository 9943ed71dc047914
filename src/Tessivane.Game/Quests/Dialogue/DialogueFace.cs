using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Quests.Dialogue;

/// <summary>A portrait beside the speech frame. It grows and brightens while its character speaks.</summary>
internal sealed class DialogueFace : Widget
{
    private const float Speaking = 1.3f;
    private static readonly Color Listening = Color.Rgb(0xE2DEE4);

    private readonly Picture _portrait = new Picture().Sized(400, 514);

    /// <param name="side">1 for the right, -1 for the left. Portraits are drawn facing left.</param>
    public DialogueFace(int side) => Add(_portrait).Scale = new Vector2(side, 1);

    public void Show(string? art, bool speaks)
    {
        _portrait.Art = art;
        this.KillTweens();
        this.ScaleTo(speaks ? Speaking : 1, 0.5f).Eased(Ease.OutBack);
        _portrait.ColorTo(speaks ? Color.White : Listening, 0.2f);
    }
}
