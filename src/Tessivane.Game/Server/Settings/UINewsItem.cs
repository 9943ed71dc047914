/*
 * Lays out one news item as a card with an image, a title, a body and a button that opens its
 * link. The constructor sets up everything but a remote image, which LoadNewsImage fetches
 * afterwards while the card already shows.
 */
using System.Globalization;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Platform;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Game.Server.Settings;

public sealed class UINewsItem : Row
{
    private readonly Picture _newsImage = new Picture().Sized(150);

    public UINewsItem(NewsData news) : base(gap: 28)
    {
        // Links that contain this text, in exactly this case, are swapped for the MyketPage
        // setting. The result serves both the button's visibility and its press.
        var link = news.Link.Contains("cafebazaar", StringComparison.Ordinal) ? LinkSettings.Current.MyketPage : news.Link;
        var newsButton = Buttons.Primary(news.Button == "" ? "بیشتر" : news.Button, Buttons.SmallHeight).Wide(260);
        // An item without a link has nothing to open, so its button is hidden.
        newsButton.Active = link != "";
        newsButton.Clicked += () => IntentManager.OpenWebsite(link);
        this.OnCard().FullWidth().With(
            _newsImage,
            new Column
            {
                new Label(news.Title, Styles.Heading.Sized(40).Colored(Hue.Teal.Ink()).Aligned(TextAlign.Right)).FullWidth(),
                new Label(news.Body, Styles.Body.Sized(32).Aligned(TextAlign.Right)).FullWidth(),
            }.Growing(),
            newsButton);

        var icons = SystemPageContent.Current.NewsIcons;
        // A number picks a built-in icon and any other text is an address to load. With three
        // icons, "2" gives the third, and "7" or "-1" falls back to the first. A failed parse
        // leaves number at 0, so empty text gives the first as well. The icon list must not be
        // empty.
        if (int.TryParse(news.Image, CultureInfo.InvariantCulture, out var number) || news.Image == "")
            _newsImage.Art = icons.ElementAtOrDefault(number) ?? icons[0];
        else
            LoadNewsImage(news.Image).Forget();
    }

    private async Task LoadNewsImage(string address)
    {
        try
        {
            _newsImage.Show(Engine.Artwork.Art.FromImage(address, await WebRequests.GetAsync(address)));
        }
        catch (Exception error) when (error is HttpRequestException or InvalidDataException)
        {
            Log.Warning("LoadNewsImage error - " + error.Message);
            // The text stays readable without the image. Errors of other kinds are not caught
            // here.
            _newsImage.Active = false;
        }
    }
}
