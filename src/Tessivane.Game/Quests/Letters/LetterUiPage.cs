using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home;

namespace Tessivane.Game.Quests.Letters;

public sealed class LetterUiPage : BaseUiPage
{
    private readonly Label _text = new("", Styles.Body.Sized(38).Aligned(TextAlign.Right) with { LineHeight = 1.6f });
    private readonly TextButton _continue = Buttons.Primary("ادامه");

    public LetterUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    /// <summary>
    /// The widest window, as a share of its height, in which the letter grows further with the button under it than beside it:
    /// under it, the button takes height; beside it, width.
    /// </summary>
    private const float SquareAspect = 1.2f;

    /// <summary>Where the button stands from the letter's bottom left corner: beside the letter, or under it.</summary>
    private static readonly Vector2 Beside = new(-190, 110), Under = new(190, -80);

    public void AllowClosing() => _continue.ScaleTo(1, 0.3f).Eased(Ease.OutBack);

    public override void Active()
    {
        PlaceContinue();
        base.Active();
    }

    public override void ClosePage()
    {
        var handler = HomeWorld.Managers.ModuleLetterHandler;
        if (handler.ShouldLetterKeepInScene)
        {
            Log.Info("LetterMenu >> OnOkClick >> wait for delay");
            return;
        }

        base.ClosePage();
        handler.EndModule();
    }

    protected override void OnStep() => PlaceContinue();

    protected override void OnEnable() => HomeWorld.Pages.OnShowLetter += ShowLetter;

    protected override void OnDisable()
    {
        base.OnDisable();
        HomeWorld.Pages.OnShowLetter -= ShowLetter;
    }

    /// <summary>It has a canvas of its own, to lie over the skip button.</summary>
    protected override Node Build()
    {
        CloseButtons.Add(_continue);
        return new Canvas(Layers.Rewards)
        {
            new Widget
            {
                new BackgroundFader(),
                new Picture("scenes/letter-paper")
                {
                    _text.Filling(new Insets(130, 120, 150, 120)),
                    _continue.Pinned(Anchors.BottomLeft),
                    new ScalableUiElement(),
                }.Sized(900, 1000),
            }.Filling(),
        };
    }

    /// <summary>
    /// In a window about as tall as wide the button stands under the letter, so that the letter may grow into the height: beside
    /// it, the button would hold the letter to the width.
    /// </summary>
    private void PlaceContinue() => _continue.Position = Screen.Aspect <= SquareAspect ? Under : Beside;

    private void ShowLetter(string text)
    {
        (_text.Text, _continue.UniformScale) = (text, 0);
        AudioManager.Play("story/letter");
    }
}
