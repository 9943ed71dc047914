namespace Tessivane;

/// <summary>The letter box from before <see cref="LetterUiPage"/>, whose OK does nothing. No screen opens it.</summary>
public sealed class LetterMenu : PopUpDialogBoxMenu<LetterMenu>
{
    public LetterMenu()
    {
        var (ok, close) = (Buttons.Primary("باشه"), new CloseButton());
        ok.Clicked += OnOkClick;
        close.Clicked += OnCancelClick;
        Add(new Picture("scenes/letter-paper").Sized(810, 900))
            .With(ok.Pinned(Anchors.Bottom, 0, 220), close.Pinned(Anchors.TopLeft, 20, -30));
    }

    public override void OnOkClick() { }
}
