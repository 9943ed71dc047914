/*
 * Shows the news in a scrolling column, or a no-connection notice in its place. FillNewsTab builds
 * the items once, then on every call picks which of the two shows. The settings page calls it
 * whenever the news tab is selected.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server.Client;

namespace Tessivane.Game.Server.Settings;

/// <summary>The settings page's news. It is filled once, the first time there is any to show.</summary>
public sealed class NewsList : Widget
{
    private readonly ScrollView _newsContainer = new ScrollView(new Column(gap: 16)).Filling(20);
    private readonly Notice _newsNoConnectionText = new("icons/no-internet", "برای دیدن خبرها باید به اینترنت وصل باشی.", 200);
    private bool _newsFilled;

    public NewsList() => this.Filling().With(_newsContainer, _newsNoConnectionText);

    public void FillNewsTab()
    {
        // The list pattern needs at least one item, so empty or missing news leaves the flag false
        // and a later call tries again.
        if (!_newsFilled && ServerManager.Instance is { IsConnected: true, NewsData: [_, ..] and var all })
        {
            _newsFilled = true;
            foreach (var news in all)
            {
                news.MarkSeen();
                _newsContainer.Add(new UINewsItem(news));
            }
        }

        // Items that were already built are hidden again while the server can't be reached.
        _newsContainer.Active = _newsFilled && ServerAccess.IsReachable;
        _newsNoConnectionText.Active = !_newsContainer.Active;
    }
}
