/*
 * Tests signing in by email against a running test server: linking and recovering an address, the
 * life of a mailed code, and the limits on mails and wrong passwords. Most tests go the same way:
 * a player asks for a code, confirms it, and then uses the password made from that code to link
 * the address or sign in. The limits are counted per mailbox, per device, per network address and
 * in all, so tests pick clients and device ids to reach one limit without touching another. Time
 * passes only where a test moves the Clock, and changed Limits are followed by a restart before
 * any player is made.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using MimeKit;
using Tessivane.Backend.Mailing;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Accounts;

public sealed class EmailTests : ServerTest
{
    private const string Email = "taraneh@example.com";

    [Fact]
    public async Task AnAddressIsLinkedOnOneDeviceAndRecoveredOnAnother()
    {
        // A probe signs in with a password that no account can have, so its status tells whether
        // the address is known: 404 for no account, 401 once there is one.
        await AssertRefused(404, ProbeAsync());
        var (owner, first) = await LinkedAsync();
        // Asking to create does not help with an address that is taken: a wrong password is still
        // a 401.
        await AssertRefused(401, ProbeAsync(), Client.AuthenticateEmailAsync(Email, "wrong password", create: true));

        var newDevice = await NewPlayerAsync();
        var code = await MailedCodeAsync(newDevice, Email);
        // The code's password opens nothing until the code has been confirmed.
        await AssertRefused(401, Client.AuthenticateEmailAsync(Email, PasswordOf(code)));
        Assert.True(await ConfirmAsync(newDevice, code));

        // Letter case in the address does not matter, and the password from linking goes on
        // working beside the recovered one.
        Assert.Equal(owner.Id, (await Client.AuthenticateEmailAsync("Taraneh@Example.com", PasswordOf(code))).UserId);
        Assert.Equal(owner.Id, (await Client.AuthenticateEmailAsync(Email, first)).UserId);
        // A confirmed code lets the new device sign in to the account, but not link the same
        // address to a second one.
        await AssertRefused(409, Client.LinkEmailAsync(newDevice, Email, PasswordOf(code)));
    }

    [Fact]
    public async Task NobodyGetsAnAddressWithoutHavingConfirmedItsCode()
    {
        var (owner, thief) = (await NewPlayerAsync(), await NewPlayerAsync());
        var code = await MailedCodeAsync(owner, Email);
        // Holding the right code is not enough: until it is confirmed, both linking and creating
        // are refused.
        await AssertRefused(403, Client.LinkEmailAsync(owner, Email, PasswordOf(code)));
        await AssertRefused(403, Client.AuthenticateEmailAsync(Email, PasswordOf(code), create: true));
        // A code counts only for the player who asked for it.
        Assert.False(await ConfirmAsync(thief, code));

        Assert.True(await ConfirmAsync(owner, code));
        // The owner's confirmation gives the thief nothing, nor anyone who comes with a password
        // other than the code's.
        await AssertRefused(403, Client.LinkEmailAsync(thief, Email, "stolen"));
        await AssertRefused(403, Client.AuthenticateEmailAsync(Email, "stolen", create: true));
        // The probe password can never become a real one, or a probe could sign in.
        await AssertRefused(400, Client.LinkEmailAsync(owner, Email, ServerDefaults.ProbePassword));
        // Still 404, so none of the refused calls above left an account behind.
        await AssertRefused(404, ProbeAsync());
        Assert.True((await Client.AuthenticateEmailAsync(Email, PasswordOf(code), create: true)).Created);
    }

    [Fact]
    public async Task TheTestAccountNeedsItsPasswordButNoCode()
    {
        await AssertRefused(403, Client.AuthenticateEmailAsync(TestEmail, "a guess", create: true));
        Assert.True((await Client.AuthenticateEmailAsync(TestEmail, TestPassword, create: true)).Created);
        Assert.False((await Client.AuthenticateEmailAsync(TestEmail, TestPassword, create: true)).Created);
    }

    [Fact]
    public async Task ACodeWorksOnceExpiresAndAllowsFiveTries()
    {
        var player = await NewPlayerAsync();
        var code = await MailedCodeAsync(player, Email);
        // Both confirmations run at once and exactly one may win, so checking a code and using it
        // up have to be one step.
        Assert.Single(await Task.WhenAll(ConfirmAsync(player, code), ConfirmAsync(player, code)), confirmed => confirmed);

        code = await MailedCodeAsync(player, Email);
        // The guesses are code + 1 to code + 5, all wrong. They use up the five tries, so the
        // right code fails after them.
        Assert.DoesNotContain(true, await Task.WhenAll(Enumerable.Range(1, 5).Select(off => ConfirmAsync(player, code + off))));
        Assert.False(await ConfirmAsync(player, code));

        code = await MailedCodeAsync(player, Email);
        // A code is already dead at exactly 30 minutes.
        Clock.Now += TimeSpan.FromMinutes(30);
        Assert.False(await ConfirmAsync(player, code));
    }

    [Fact]
    public async Task AnAddressGetsFewMailsHoweverManyAccountsAsk()
    {
        // Seven different players ask for one address. Five mails go out and two requests are
        // refused, so the limit belongs to the address and not to the player. The requests race,
        // hence the sorting.
        var statuses = await Task.WhenAll((await NewPlayersAsync(7)).Select(player => StatusOf(MailedCodeAsync(player, Email))));
        Assert.Equal([200, 200, 200, 200, 200, 429, 429], statuses.Order());
        // A line break in an address could add a header to the mail, here a second recipient.
        await AssertRefused(400, MailedCodeAsync(await NewPlayerAsync(), "a@example.com\r\nBcc: b@example.com"));
    }

    [Fact]
    public async Task OnlyPlainAddressesAreMailedAndTheFormsOfOneMailboxShareItsLimits()
    {
        // The sign-up limit is raised because all the players come from one network address. Nine
        // mails for each such address and twelve an hour are the numbers the counts below rest on.
        Limits = new VolumeLimits { SignUpsPerAddress = 100, MailsPerAddress = 9, MailsPerHour = 12 };
        await RestartAsync();
        var players = await NewPlayersAsync(10);
        Task<int> AskAsync(Player player, string email) => StatusOf(player.CallAsync(RpcNames.EmailCode, new EmailData(email, false)));
        string[] unplain =
        [
            "\"taraneh\"@example.com", "taraneh@[192.0.2.1]", "taraneh@192.0.2.1", "taraneh@example.com.", "taraneh@localhost",
            "tara..neh@example.com", ".taraneh@example.com", "+taraneh@example.com", "tara neh@example.com", "taraneh@ex_ample.com",
            "taraneh@-example.com", "تا@example.com", "taraneh@@example.com",
        ];
        // These thirteen refusals cost nothing: the same player and network address still get
        // their mails below.
        Assert.All(await Task.WhenAll(unplain.Select(email => AskAsync(players[0], email))), status => Assert.Equal(400, status));

        const string Domain = "ایران.ir";
        var punycode = new IdnMapping().GetAscii(Domain);
        // Case, a plus tag and the Unicode or punycode form of the domain all lead to one mailbox,
        // so the sixth spelling meets the limit of five.
        string[] oneMailbox = [$"tara@{Domain}", $"Tara+1@{punycode}", $"tara+2@{Domain}", $"TARA+x@{punycode}", $"tara+3@{Domain}", $"tara@{punycode}"];
        var statuses = new List<int>();
        // Asked one after another, so that the refused one is known to be the last and the list
        // needs no sorting.
        foreach (var (player, email) in players.Zip(oneMailbox))
            statuses.Add(await AskAsync(player, email));
        Assert.Equal([200, 200, 200, 200, 200, 429], statuses);
        Assert.Equal(5, Directory.GetFiles(Server.OutboxFolder, "*.txt").Length);

        // Five of this address's nine mails are spent, so four of these five go out. Players 6 to
        // 9 have not asked before, which keeps limits on a single player out of it.
        var fromHome = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => AskAsync(players[6 + (i % 4)], $"p{i}@example.com")));
        Assert.Equal([200, 200, 200, 200, 429], fromHome.Order());
        var elsewhere = await NewPlayerAsync(ClientFrom("127.0.0.2"));
        // Nine of the hour's twelve mails are gone, so even a fresh network address gets only
        // three.
        var later = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => AskAsync(elsewhere, $"q{i}@example.com")));
        Assert.Equal([200, 200, 200, 429, 429], later.Order());
        Assert.Equal(12, Directory.GetFiles(Server.OutboxFolder, "*.txt").Length);
    }

    [Fact]
    public async Task AMailInTheOutboxIsWholeFromTheMomentItCanBeSeen()
    {
        var players = await NewPlayersAsync(20);
        using var stop = new CancellationTokenSource();
        // Reads the folder all the while the mails are written, so as to catch a file that shows
        // before it is complete.
        var reader = Task.Run(() => ReadEveryMail(Server.OutboxFolder, stop.Token));

        await Task.WhenAll(players.Select((player, i) => player.CallAsync(RpcNames.EmailCode, new EmailData($"p{i}@example.com", false))));
        await stop.CancelAsync();

        // A whole mail ends in a line feed; one without it was seen half written.
        Assert.DoesNotContain(await reader, mail => !mail.EndsWith('\n'));
    }

    [Fact]
    public async Task WrongPasswordsAreThrottledButProbesAndRightOnesAreNot()
    {
        var (_, password) = await LinkedAsync();
        // Sixty probes in a row are all answered 401 and never 429, and the right password still
        // works after them.
        await AssertRefused(401, [.. Enumerable.Range(0, 60).Select(_ => ProbeAsync())]);
        for (var i = 0; i < 6; i++)
            await Client.AuthenticateEmailAsync(Email, password);

        // Five wrong passwords are answered; the other three are refused without a verdict.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => StatusOf(Client.AuthenticateEmailAsync(Email, PasswordOf(i)))));
        Assert.Equal([401, 401, 401, 401, 401, 429, 429, 429], guesses.Order());
        // While the limit holds, the right password is refused too, so a guesser cannot tell when
        // it has hit. Probes are still answered.
        await AssertRefused(429, Client.AuthenticateEmailAsync(Email, password));
        await AssertRefused(401, ProbeAsync());

        // Fifteen minutes are enough to lift the limit.
        Clock.Now += TimeSpan.FromMinutes(15);
        await Client.AuthenticateEmailAsync(Email, password);
    }

    [Fact]
    public async Task UnknownAddressesAndProbesCountAgainstTheirAddressAsWrongPasswordsDo()
    {
        // Thirty misses for each network address is the number that the counts below add up to.
        Limits = new VolumeLimits { SignUpsPerAddress = 100, SignInMissesPerAddress = 30 };
        await RestartAsync();
        var (owner, password) = await LinkedAsync(deviceId: "the-owners-phone");
        // Comes from another network address than Client, so its misses do not count against the
        // owner's.
        var prober = ClientFrom("127.0.0.2");
        async Task<int[]> TryAllAsync(IEnumerable<string> emails, string guess)
        {
            List<int> statuses = [];
            foreach (var email in emails)
                statuses.Add(await StatusOf(prober.AuthenticateEmailAsync(email, guess)));
            return [.. statuses];
        }

        int[] fiveThenRefused = [404, 404, 404, 404, 404, 429];
        // Five misses on one mailbox are answered 404 and the sixth is refused. That sixth is not
        // counted as a miss of the network address.
        Assert.Equal(fiveThenRefused, await TryAllAsync(Enumerable.Repeat("nobody@example.com", 6), "a-guess"));
        // 5 + 24 = 29 misses so far. The probe of the linked address after these is the thirtieth,
        // and the last to get an answer.
        var many = await TryAllAsync(Enumerable.Range(0, 24).Select(i => $"n{i}@example.com"), ServerDefaults.ProbePassword);
        Assert.Equal([.. Enumerable.Repeat(404, 24)], many);
        Assert.Equal(401, (await TryAllAsync([Email], ServerDefaults.ProbePassword)).Single());
        int[] allRefused = [429, 429, 429];
        Assert.Equal(allRefused, await TryAllAsync(["n99@example.com", Email, Email], ServerDefaults.ProbePassword));
        // From the spent address even the right password is refused when no known device comes
        // with it.
        await AssertRefused(429, prober.AuthenticateEmailAsync(Email, password), prober.AuthenticateEmailAsync(Email, "a-guess"));

        // The device that linked the address gets in even from there, and other network addresses
        // are not affected.
        Assert.Equal(owner.Id, (await prober.AuthenticateEmailAsync(Email, password, deviceId: "the-owners-phone")).UserId);
        await AssertRefused(401, ProbeAsync());
        await AssertRefused(404, Client.AuthenticateEmailAsync("n99@example.com", ServerDefaults.ProbePassword));
        // After an hour the misses no longer count.
        Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(owner.Id, (await prober.AuthenticateEmailAsync(Email, password)).UserId);
    }

    [Fact]
    public async Task GuessesFromManyAddressesNeverKeepOutTheOwnersDevices()
    {
        var (owner, password) = await LinkedAsync(deviceId: "the-owners-phone");
        // Signing in with the right password makes the laptop one of the account's own devices, as
        // linking did for the phone.
        await Client.AuthenticateEmailAsync(Email, password, deviceId: "the-owners-laptop");
        var attackers = Attackers();
        Task<int[]> AttackAsync() => GuessAsync(attackers);

        // Twelve addresses with five guesses each make 60. None goes over five by itself, so it is
        // the account's own limit of 50 that refuses the last ten.
        Assert.Equal([.. Enumerable.Repeat(401, 50), .. Enumerable.Repeat(429, 10)], (await AttackAsync()).Order());
        var elsewhere = ClientFrom("127.0.0.99");
        // The price of that limit: the right password is refused as well from an address and a
        // device that the account does not know.
        await AssertRefused(429,
            elsewhere.AuthenticateEmailAsync(Email, password),
            elsewhere.AuthenticateEmailAsync(Email, password, deviceId: "a-new-laptop"));
        // Known devices pass even from an address that took part in the guessing, so it is the
        // device id that decides.
        foreach (var device in new[] { "the-owners-phone", "the-owners-laptop" })
            Assert.Equal(owner.Id, (await attackers[0].AuthenticateEmailAsync(Email, password, deviceId: device)).UserId);

        // An own device has a count of its own, which the 60 guesses left untouched: five tries,
        // then a refusal.
        var ownGuesses = await Task.WhenAll(Enumerable.Range(0, 6).Select(guess =>
            StatusOf(Client.AuthenticateEmailAsync(Email, PasswordOf(guess), deviceId: "the-owners-laptop"))));
        Assert.Equal([401, 401, 401, 401, 401, 429], ownGuesses.Order());

        // A new device has a way in while the guessing goes on: it confirms a mailed code and then
        // signs in with that code's password.
        var newPhone = await NewPlayerAsync(deviceId: "the-owners-new-phone");
        var code = await MailedCodeAsync(newPhone, Email);
        Assert.True(await ConfirmAsync(newPhone, code));
        Assert.Contains(429, await AttackAsync());
        Assert.Equal(owner.Id, (await Client.AuthenticateEmailAsync(Email, PasswordOf(code), deviceId: "the-owners-new-phone")).UserId);
    }

    [Fact]
    public async Task AStrangersRequestsLeaveCodesForTheOwnersDevicesAndForANewOneElsewhere()
    {
        var (owner, password) = await LinkedAsync(deviceId: "the-owners-phone");
        await Client.AuthenticateEmailAsync(Email, password, deviceId: "the-owners-laptop");
        // A separate player with the laptop's device id, since asking for a code takes a player
        // and not just a sign-in.
        var laptop = await NewPlayerAsync(deviceId: "the-owners-laptop");
        async Task<int[]> StrangerAsksAsync(string address, int times)
        {
            var stranger = await NewPlayerAsync(ClientFrom(address));
            return await Task.WhenAll(Enumerable.Range(0, times).Select(_ => StatusOf(stranger.CallAsync(RpcNames.EmailCode, new EmailData(Email, true)))));
        }

        // One stranger gets at most five codes mailed to the address, which leaves some for a new
        // device elsewhere.
        Assert.Equal([200, 200, 200, 200, 200, 429, 429], (await StrangerAsksAsync("127.0.0.2", 7)).Order());
        var newDevice = await NewPlayerAsync(ClientFrom("127.0.0.3"));
        Assert.True(await ConfirmAsync(newDevice, await MailedCodeAsync(newDevice, Email)));

        // Five and one have gone to unknown devices; three more pass, and then even a first
        // request from yet another address is refused.
        Assert.Equal([200, 200, 200, 429, 429], (await StrangerAsksAsync("127.0.0.4", 5)).Order());
        await AssertRefused(429, MailedCodeAsync(await NewPlayerAsync(ClientFrom("127.0.0.5")), Email));
        // The owner's devices do not draw on what the strangers have used up.
        foreach (var device in new[] { owner, laptop })
        {
            var code = await MailedCodeAsync(device, Email);
            Assert.True(await ConfirmAsync(device, code));
            Assert.Equal(owner.Id, (await Client.AuthenticateEmailAsync(Email, PasswordOf(code))).UserId);
        }

        // The laptop had one code in the loop, so four more make five and the next is refused.
        var more = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => StatusOf(MailedCodeAsync(laptop, Email))));
        Assert.Equal([200, 200, 200, 200, 429], more.Order());
    }

    [Fact]
    public async Task OneNetworkSpendsOnlyItsShareOfTheHoursMailsAndNobodySpendsTheOwnersOwn()
    {
        // Small numbers, so that each limit is met within a few mails: four for a network, six an
        // hour in all, and two an hour kept for own devices.
        Limits = new VolumeLimits { SignUpsPerAddress = 100, MailsPerNetwork = 4, MailsPerHour = 6, OwnDeviceMailsPerHour = 2 };
        await RestartAsync();
        var (owner, _) = await LinkedAsync();
        async Task<List<int>> JunkAsync(string address, int count)
        {
            var player = await NewPlayerAsync(ClientFrom(address));
            List<int> statuses = [];
            for (var i = 0; i < count; i++)
                statuses.Add(await StatusOf(player.CallAsync(RpcNames.EmailCode, new EmailData($"junk{i}.{address}@example.com", false))));
            return statuses;
        }

        // The link's code was the first of this network's four.
        Assert.Equal([200, 200, 200, 429], await JunkAsync("127.0.0.2", 4));
        // This network has spent only two of its four, but 4 + 2 makes the hour's six.
        Assert.Equal([200, 200, 429], await JunkAsync("127.0.1.2", 3));
        // The shared six are gone, yet the owner's device still gets its two, and only the third
        // is refused.
        for (var i = 0; i < 2; i++)
            Assert.True(await ConfirmAsync(owner, await MailedCodeAsync(owner, Email)));
        await AssertRefused(429, MailedCodeAsync(owner, Email));
        Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal([200], await JunkAsync("127.0.2.2", 1));
    }

    [Fact]
    public async Task TheDeviceThatMadeAnAccountByEmailIsOneOfItsOwn()
    {
        var device = await NewPlayerAsync(deviceId: "the-owners-phone");
        var code = await MailedCodeAsync(device, Email);
        Assert.True(await ConfirmAsync(device, code));
        // No link is made here: the account comes from the sign-in itself, which has to note the
        // device as the account's own.
        var owner = await Client.AuthenticateEmailAsync(Email, PasswordOf(code), create: true, deviceId: "the-owners-phone");

        // Some guesses must meet the account's limit, or the sign-in below would prove nothing.
        Assert.Contains(429, await GuessAsync(Attackers()));
        Assert.Equal(owner.UserId, (await Client.AuthenticateEmailAsync(Email, PasswordOf(code), deviceId: "the-owners-phone")).UserId);
    }

    [Fact]
    public async Task MailGoesBySmtpWhenThatIsSet()
    {
        // Port 0 lets the system pick a free port, which the settings below read back.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Not awaited yet: the server talks to this listener during the call below, so both have
        // to run at once.
        var received = ReceiveOneMailAsync(listener);
        var smtp = new SmtpSettings { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port, From = "game@example.com" };
        var player = await NewPlayerAsync(ClientOf(await StartServerAsync(smtp: smtp)));

        await player.CallAsync(RpcNames.EmailCode, new EmailData(Email, Recovery: false));

        using var mail = await received;
        Assert.Equal(Email, mail.To.Mailboxes.Single().Address);
        // The code is the only line of six characters in the mail, and confirming it shows that
        // the mail carried the right one.
        Assert.True(await ConfirmAsync(player, int.Parse(mail.TextBody!.Split('\n').Single(line => line.Trim().Length == 6))));
        // With SMTP set, nothing is written to the outbox as well.
        Assert.False(Directory.Exists(Server.OutboxFolder));
    }

    /// <summary>
    /// Plays just enough of an SMTP server for one mail: it greets, answers 250 to every command
    /// and keeps only what follows DATA.
    /// </summary>
    private static async Task<MimeMessage> ReceiveOneMailAsync(TcpListener listener)
    {
        using var connection = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(connection.GetStream());
        var writer = new StreamWriter(connection.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        var text = new StringBuilder();
        await writer.WriteLineAsync("220 ready");
        // Ends at QUIT, or at null when the sender closes the connection.
        while (await reader.ReadLineAsync() is { } command and not "QUIT")
        {
            if (command == "DATA")
                await writer.WriteLineAsync("354 go on");
            // A line with a lone dot ends the mail. The 250 below then answers the whole mail, as
            // it does any other command.
            while (command == "DATA" && await reader.ReadLineAsync() is { } line and not ".")
                text.Append(line).Append("\r\n");
            await writer.WriteLineAsync("250 ok");
        }

        await writer.WriteLineAsync("221 bye");
        return await MimeMessage.LoadAsync(new MemoryStream(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Takes a new player through the whole way of getting an address: code, confirmation, link. It
    /// costs one mail, which tests that count mails have to allow for.
    /// </summary>
    private async Task<(Player Owner, string Password)> LinkedAsync(string? deviceId = null)
    {
        var owner = await NewPlayerAsync(deviceId: deviceId);
        var code = await MailedCodeAsync(owner, Email);
        Assert.True(await ConfirmAsync(owner, code));
        await Client.LinkEmailAsync(owner, Email, PasswordOf(code));
        return (owner, PasswordOf(code));
    }

    /// <summary>
    /// Twelve clients, each from a network address of its own; with the five guesses of GuessAsync
    /// they make 60.
    /// </summary>
    private List<ServerClient> Attackers() => [.. Enumerable.Range(2, 12).Select(n => ClientFrom($"127.0.0.{n}"))];

    /// <summary>Five wrong passwords from each attacker, all at once.</summary>
    private static Task<int[]> GuessAsync(List<ServerClient> attackers) => Task.WhenAll(
        from attacker in attackers
        from guess in Enumerable.Range(0, 5)
        select StatusOf(attacker.AuthenticateEmailAsync(Email, PasswordOf(guess), deviceId: $"made-up-{guess}")));

    private Task ProbeAsync() => Client.AuthenticateEmailAsync(Email, ServerDefaults.ProbePassword);

    private static Task<bool> ConfirmAsync(Player player, int code) => player.CallAsync(RpcNames.ConfirmCode, new ConfirmData(code, Email));

    /// <summary>
    /// The password for a code is a fixed prefix and the code's digits. A small number such as 0 to
    /// 7 thus gives a well-formed but wrong password.
    /// </summary>
    private static string PasswordOf(int code) => ServerDefaults.PasswordPrefix + code;

    /// <summary>Reads each file of the folder as soon as it is there, over and over, until stopped.</summary>
    private static List<string> ReadEveryMail(string folder, CancellationToken stop)
    {
        var seen = new List<string>();
        while (!stop.IsCancellationRequested)
        {
            // The folder may not exist before the first mail. Files are read again on each round,
            // so the list holds the same mail many times.
            foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [])
                seen.Add(File.ReadAllText(file));
        }

        return seen;
    }
}
