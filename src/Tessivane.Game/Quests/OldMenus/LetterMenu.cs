namespace Tessivane;

/// <summary>The letter box from before <see cref="LetterUiPage"/>, whose OK does nothing. No screen opens it.</summary>
public sealed class LetterMenu : PopUpDialogBoxMenu<LetterMenu>
{
    public override void OnOkClick() { }
}
