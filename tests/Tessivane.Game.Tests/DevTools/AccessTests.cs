/*
 * Drives the two ways into the developer tools: a run of taps that opens a menu if the server
 * allows the account, and a configured gate that wants corners tapped in order and then a
 * password. A GameDriver plays the game against a TestServer, and the tests move the host's clock,
 * drop the server's call or swap the session to show when an earlier answer is used again.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.DevTools;
using Tessivane.Game.DevTools.Panels;
using Tessivane.Protocol.Payloads;
using Tessivane.Services;
using Tessivane.Tools.Driving;
using Tessivane.UI;


namespace Tessivane.Game.Tests.DevTools;

public sealed class AccessTests : IDisposable
{
    // The digest of "abc", from the standard's own examples.
    private static readonly DevToolsSettings Gate = new()
    {
        NumSequence = "021331",
        pa_ss_wo_rd = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
    };

    private readonly TestServer _server = new();
    private readonly GameDriver _game = new();

    private HandleDevPanel DevGate => _game.Find<HandleDevPanel>();

    private static bool HasPanel => Scenes.Find<DevPanel>() is not null;

    public void Dispose()
    {
        // The using keeps the server alive until the game has closed, and still disposes it if
        // closing the game throws.
        using var server = _server;
        _game.Dispose();
    }

    [Fact]
    public void SevenQuickTapsOpenTheMenuEvenInAFrozenGame()
    {
        _game.StartOnline(_server).AllowedBy(_server);
        Clock.TimeScale = 0;
        Assert.False(_game.Knock(6));
        // The pause discards the six taps before it: otherwise the first tap after it would
        // already be the seventh.
        _game.Run(3);
        Assert.False(_game.Knock(6));
        Assert.True(_game.Knock(1));
        Assert.False(HasPanel);

        _game.Host.Tap(_game.Find<QaMenu>().Find<CloseButton>()!);
        Assert.False(_game.Find<QaMenu>().Active);
    }

    [Fact]
    public void AnAnswerIsKeptForHalfAnHourAndAFailureNotAtAll()
    {
        _game.StartOnline(_server);
        Assert.False(_game.Knock());
        // The account is allowed from here on, but 1790 seconds lie within the 1800 of half an
        // hour, so the old refusal still counts.
        _game.AllowedBy(_server).Host.Time.Advance(TimeSpan.FromSeconds(1790));
        Assert.False(_game.Knock());

        _game.Host.Time.Advance(TimeSpan.FromSeconds(10));
        // The clock has now reached 1800 seconds. The dropped call leaves an error, which shows
        // that the server was asked again.
        _server.Drop(RpcNames.CanUseFeature);
        Assert.False(_game.Knock());
        Assert.StartsWith("FeatureFlagService.IsAllowed RPC failed", Assert.Single(_game.Host.Errors).Message);
        _game.Host.Errors.Clear();

        _server.Intercept = null;
        Assert.False(_game.Host.Await(FeatureFlagService.IsAllowed("")));
        Assert.True(_game.Knock());
    }

    [Fact]
    public void AnAnswerIsKeptForTheAccountThatWasAskedAbout()
    {
        _game.StartOnline(_server).AllowedBy(_server);
        Assert.True(_game.Knock());
        _game.Host.Tap(_game.Find<QaMenu>().Find<CloseButton>()!);

        var server = _game.ServerController.GameServer;
        var tester = server.Session;
        server.Session = _game.Host.Await(server.Client.AuthenticateCustomAsync("somebody-else"));
        Assert.False(_game.Knock());

        server.Session = tester;
        // With the call dropped, only the answer kept for the first account can open the menu.
        _server.Drop(RpcNames.CanUseFeature);
        Assert.True(_game.Knock());
    }

    [Theory]
    [InlineData(true, "abc", true)]
    [InlineData(true, "abd", false)]
    [InlineData(false, "abc", false)]
    public void TheGateWantsThePasswordAndAnAllowedAccount(bool allowed, string password, bool opens)
    {
        _game.On(_server).With(level: 5).With(Gate).Boot().FinishBoot();
        if (allowed)
            _game.AllowedBy(_server);
        var corners = "";
        while (DevGate.ActivationBtn.Active)
        {
            var at = Screen.ToCanvas(DevGate.ActivationBtn.ScreenBounds.Center);
            // Turns the button's place into a digit: with positive Y, left is 0 and right is 1;
            // otherwise right is 2 and left is 3. The button goes away when the sequence is
            // complete, which ends the loop.
            corners += at.Y > 0 ? at.X < 0 ? 0 : 1 : at.X > 0 ? 2 : 3;
            _game.Tap(DevGate.ActivationBtn);
            _game.Run(1);
        }

        Assert.Equal(Gate.NumSequence, corners);
        _game.Host.Type(password);
        _game.Tap("Unlock");
        _game.Settle();
        Assert.Equal((opens, !opens), (HasPanel, DevGate.PasswordInputField.IsActiveInTree));

        // Whoever got in keeps the panel after a restart. The gate's button is gone in both cases,
        // because the home ends the gate.
        _game.Restart(scene: SceneNames.Home);
        Assert.Equal((opens, false), (HasPanel, DevGate.ActivationBtn.Active));
    }

    [Fact]
    public void TheShippedSettingsOfferNoGateAndTheHomeEndsAConfiguredOne()
    {
        Assert.False(_game.With(level: 5).Boot().Find<HandleDevPanel>().ActivationBtn.Active);
        Assert.True(_game.With(Gate).Restart().Find<HandleDevPanel>().ActivationBtn.Active);
        Assert.False(_game.EnterHome().Find<HandleDevPanel>().ActivationBtn.Active);
    }
}
