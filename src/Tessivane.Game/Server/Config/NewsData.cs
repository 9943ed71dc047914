using Tessivane.Engine.Content;

namespace Tessivane.Game.Server.Config;

/// <summary>One entry of the server's "news".</summary>
/// <param name="Image">The number of a built-in picture, or a web address.</param>
/// <param name="Order">Higher comes first.</param>
/// <param name="Important">Raises the alert mark until it has been seen.</param>
public sealed record NewsData(
    string Id = "", string Title = "", string Body = "", string Image = "", string Button = "", string Link = "",
    int Order = 0, bool Important = false)
{
    private string SeenKey => "News-" + Id;

    public bool IsUnseenAndImportant() => Important && !Stores.Preferences.Has(SeenKey);

    public void MarkSeen()
    {
        if (IsUnseenAndImportant())
            Stores.Preferences.SetInt(SeenKey, 1);
    }
}
