namespace Tessivane.Game.App.Pages;

/// <summary>Names a page whose elements stay where they are when it opens, so that they keep out of a transition.</summary>
public sealed class ShowingElement
{
    private string _hiddenPageID = "";

    public void SetShouldShowLastPageElementsFale(string pageID) => _hiddenPageID = pageID;

    public void SetShouldShowLastPageElementsTrue() => _hiddenPageID = "";

    public bool GetShouldHideLastPageElements(out string pageID) => (pageID = _hiddenPageID) != "";
}
