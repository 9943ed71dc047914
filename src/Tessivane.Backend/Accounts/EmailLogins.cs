using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Accounts;

/// <summary>Signing in by e-mail and password, and giving an account that way in.</summary>
internal sealed class EmailLogins(Database database, SignIn signIn, Throttles throttles, ServerSettings settings, Clock clock)
{
    private const int GuessesFromOnePlace = 5;

    // Guesses from anywhere but the owner's own devices, which have limits of their own and so are never kept out by them.
    private static readonly Throttles.Limit GuessesFromAnywhere = new("password", 50, TimeSpan.FromHours(1));
    private static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(15);

    // One link at a time for each account, so that calls sent together with one confirmed code cost one hash: the others find
    // the address linked. Accounts share these gates by their id's hash, and there are far more of them than cores.
    private readonly SemaphoreSlim[] linking = [.. Enumerable.Range(0, 1024).Select(_ => new SemaphoreSlim(1))];

    public async Task<AccountCalls.Grant> SignInAsync(string address, AccountCalls.EmailLogin login)
    {
        var email = EmailAddress.Plain(login.Email);
        var password = Require.Text(login.Password, 0, 128, "password");
        var device = login.Device is { } id ? Secrets.Fingerprint(Require.Line(id, 6, 128, "device")) : null;
        if (await signIn.FindAsync(LoginKind.Email, email) is not { } user)
        {
            if (!login.Create)
            {
                await MissUnknownAsync(email, address);
                throw Refusal.NotFound("account");
            }

            try
            {
                return await CreateAsync(email, NewPassword(password), device, address);
            }
            catch (Refusal lostRace) when (lostRace.Status == 409)
            {
                return await SignInAsync(address, login with { Create = false });
            }
        }

        if (password == settings.ProbePassword)
            await database.WriteAsync(db => throttles.TakeAsync(db, address, settings.Limits.SignInMissesFromAddress));
        else if (await VerifyAsync(user, password, address, device))
            return signIn.Grant(user, created: false);
        throw Refusal.Unauthorized("Wrong password.");
    }

    /// <summary>
    /// Gives the account the address, once the account has confirmed a code for it. The password is hashed only once the call
    /// is known to pass, since a hash costs what a thousand lookups do; the write then checks all again, for a call that raced.
    /// </summary>
    public async Task LinkAsync(string userId, AccountCalls.EmailLogin login)
    {
        var email = EmailAddress.Plain(login.Email);
        var password = NewPassword(login.Password);
        await RequireLinkableAsync(userId, email);
        var gate = linking[(uint)StringComparer.Ordinal.GetHashCode(userId) % linking.Length];
        await gate.WaitAsync();
        try
        {
            await RequireLinkableAsync(userId, email);
            await LinkConfirmedAsync(userId, email, Secrets.HashPassword(password));
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>What the write would refuse, in its order, read without a transaction: 409 for a login taken, 403 for no code.</summary>
    private async Task RequireLinkableAsync(string userId, string email)
    {
        var refusal = await database.ReadAsync(async db =>
            await db.FirstAsync<int>(
                "SELECT 1 FROM logins WHERE kind = @kind AND (key = @email OR user_id = @userId)",
                new { kind = LoginKind.Email, email, userId }) == 1 ? SignIn.LoginTaken()
            : await db.FirstAsync<int>(
                "SELECT 1 FROM email_codes WHERE email = @email AND user_id = @userId AND confirmed AND expires_at > @Seconds",
                new { email, userId, clock.Seconds }) != 1 ? Unconfirmed()
            : null);
        if (refusal is not null)
            throw refusal;
    }

    private Task LinkConfirmedAsync(string userId, string email, string hash) =>
        database.WriteAsync(async db =>
        {
            await SignIn.AddLoginAsync(db, userId, LoginKind.Email, email);
            var spent = await db.ExecuteAsync(
                "DELETE FROM email_codes WHERE email = @email AND user_id = @userId AND confirmed AND expires_at > @Seconds",
                new { email, userId, clock.Seconds });
            if (spent == 0)
                throw Unconfirmed();
            await Passwords.AddAsync(db, userId, hash);
        });

    /// <summary>
    /// An address that has no account counts as a wrong password would, so that trying addresses to learn which are linked
    /// is held to the same pace as guessing passwords.
    /// </summary>
    private Task MissUnknownAsync(string email, string address) => database.WriteAsync(async db =>
    {
        foreach (var (subject, limit) in StrangerLimits(EmailAddress.MailboxOf(email), address))
            await throttles.TakeAsync(db, subject, limit);
    });

    // The guess is counted before it is checked, or any number of them could be in flight at once. The owner's own devices have
    // limits of their own, and what they try counts against nothing else.
    private async Task<bool> VerifyAsync(UserRow user, string password, string address, string? device)
    {
        var (limits, hashes) = await database.WriteAsync(async db =>
        {
            var limits = device is not null && await KnownDevices.IsKnownAsync(db, user.Id, device)
                ? [(user.Id, new Throttles.Limit($"password from device {device}", GuessesFromOnePlace, GuessWindow))]
                : StrangerLimits(user.Id, address);
            foreach (var (subject, limit) in limits)
                await throttles.TakeAsync(db, subject, limit);
            return (limits, await Passwords.HashesOfAsync(db, user.Id));
        });
        if (!hashes.Any(hash => Secrets.IsPassword(hash, password)))
            return false;
        await database.WriteAsync(async db =>
        {
            foreach (var (subject, limit) in limits)
                await Throttles.GiveBackAsync(db, subject, limit);
            if (device is not null)
                await KnownDevices.AddAsync(db, user.Id, device);
        });
        return true;
    }

    /// <summary>What a try from anyone but the owner's devices counts against: the account's, or the mailbox's when it has none.</summary>
    private (string Subject, Throttles.Limit Limit)[] StrangerLimits(string subject, string address) =>
    [
        (address, settings.Limits.SignInMissesFromAddress),
        (subject, GuessesFromAnywhere),
        (subject, new($"password from {address}", GuessesFromOnePlace, GuessWindow)),
    ];

    private async Task<AccountCalls.Grant> CreateAsync(string email, string password, string? device, string place)
    {
        var hash = IsTestAccount(email, password) ? Secrets.HashPassword(password) : await ConfirmedHashAsync(email, password);
        var user = await database.WriteAsync(async db =>
        {
            var created = await signIn.CreateAsync(db, LoginKind.Email, email, place);
            await db.ExecuteAsync("DELETE FROM email_codes WHERE email = @email AND password_hash = @hash", new { email, hash });
            await Passwords.AddAsync(db, created.Id, hash);
            if (device is not null)
                await KnownDevices.AddAsync(db, created.Id, device);
            return created;
        });
        return signIn.Grant(user, created: true);
    }

    // With no session to tie the caller to the confirmation, the proof is the password made of the confirmed code.
    private async Task<string> ConfirmedHashAsync(string email, string password)
    {
        var hashes = await database.WriteAsync(async db =>
        {
            var confirmed = await db.ListAsync<string>(
                "SELECT password_hash FROM email_codes WHERE email = @email AND confirmed AND expires_at > @Seconds",
                new { email, clock.Seconds });
            if (confirmed.Count > 0)
                await throttles.TakeAsync(db, email, GuessesFromAnywhere);
            return confirmed;
        });
        return hashes.FirstOrDefault(hash => Secrets.IsPassword(hash, password)) ?? throw Unconfirmed();
    }

    private bool IsTestAccount(string email, string password) =>
        email.Equals(settings.TestAccountEmail, StringComparison.OrdinalIgnoreCase)
        && settings.TestAccountPassword is { } expected
        && Secrets.Match(password, expected);

    private string NewPassword(string password) =>
        password == settings.ProbePassword ? throw Refusal.Invalid("password") : Require.Text(password, 6, 128, "password");

    private static Refusal Unconfirmed() => Refusal.Forbidden("No code has been confirmed for this address.");
}
