/*
 * Checks what the game does with outside addresses and accounts named in its settings or news: a
 * country lookup, a picture, an https server and a test account. GameWith puts the settings into
 * the game's content before it starts, and Serve plays the outside site on a local port with one
 * canned answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessivane.Backend;
using Tessivane.Engine.Content;
using Tessivane.Engine.Ui;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Tests.Support;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

/// <summary>What the game reaches by an address or an account that a setting or a record names.</summary>
public sealed class OutsideSettingsTests : ServerScenario
{
    /// <summary>
    /// Port 0 lets the system choose a free port. Listening begins only in Serve.
    /// </summary>
    private readonly TcpListener _site = new(IPAddress.Loopback, 0);

    public override void Dispose()
    {
        _site.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(200, """{"country":"IR"}""", true)]
    [InlineData(200, """{"country":"DE"}""", false)]
    [InlineData(200, "<html>IR</html>", false)]
    [InlineData(503, """{"country":"IR"}""", false)]
    public void TheCountryIsIranOnlyWhenTheLookupSaysSo(int status, string reply, bool isIran)
    {
        using var game = GameWith(Server, $$""" "countryLookupUrl": "{{Serve(status, Encoding.UTF8.GetBytes(reply))}}" """).StartHome();

        Assert.Equal(isIran, game.Host.Await(game.ServerManager.IsIPFromIranAsync()));

        if (status != 200)
            game.ExpectErrors("json: HTTP Error: ");
    }

    [Theory]
    [InlineData(200, true, true)]
    [InlineData(200, false, false)]
    [InlineData(404, true, false)]
    public void ANewsPictureShowsOnlyWhenItsAddressGivesOne(int status, bool isPicture, bool shows)
    {
        using var game = new GameDriver().On(Server).With(level: 5).StartHome();
        // Three bytes that are no image stand against a real PNG, so a 200 reply alone does not
        // make the picture show.
        var body = isPicture ? Stores.Content.Art.Get("icons/coin").ToPng(32) : [1, 2, 3];

        var item = game.Find<HomeUiPage>().Add(new UINewsItem(new NewsData(Image: Serve(status, body))));
        game.Run(0.5f);

        Assert.Equal(shows, item.Children.OfType<Picture>().First().Active);
    }

    [Fact]
    public void TheServerMayBeReachedOverHttps()
    {
        using var game = GameWith(Server, """ "scheme": "https", "serverAddress": "qandalor.example", "serverPort": 443 """).StartHome();

        Assert.Equal(new Uri("https://qandalor.example/"), new ServerAccess().Address);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheEditorSignsInToTheTestAccount(bool inEditor)
    {
        // Needs a server of its own, whose settings know the same test account as the game's.
        using var server = new TestServer(settings: new ServerSettings { TestAccountEmail = Address, TestAccountPassword = "secret-1" });
        // The sequence is lazy: the two games are played when Distinct runs through it, and going
        // through it again would play two more.
        var names = Enumerable.Range(0, 2).Select(_ =>
        {
            using var game = GameWith(server, $$""" "testAccountEmail": "{{Address}}", "testAccountPassword": "secret-1" """);
            game.Options = game.Options with { InEditor = inEditor };
            return NameOf(game.StartHome().SignIn());
        });

        // In the editor both games share the test account, which gives one name; otherwise they
        // have an account apiece.
        Assert.Equal(inEditor ? 1 : 2, names.Distinct().Count());
    }

    private static GameDriver GameWith(TestServer server, string settings) => new GameDriver().On(server).With(level: 5)
        .WithContent(GameServerSettings.Address + ".json", $$"""{ "avatarList": ["avatars/0"], {{settings}} }""");

    /// <returns>An address that gives this answer once.</returns>
    private string Serve(int status, byte[] body)
    {
        // Must come before the address is built, since the chosen port is known only once the
        // listener has started.
        _site.Start();
        // Not awaited, because the caller connects only after this method has returned the
        // address.
        Task.Run(async () =>
        {
            using var caller = await _site.AcceptTcpClientAsync();
            using var request = new StreamReader(caller.GetStream());
            // Reads the request up to the blank line that ends its headers before answering.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n");
            await caller.GetStream().WriteAsync(head.Concat(body).ToArray());
        });
        return $"http://{_site.LocalEndpoint}/json";
    }
}
