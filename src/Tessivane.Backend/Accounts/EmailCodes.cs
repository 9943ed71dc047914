/*
 * Proves that an account can read an e-mail address by mailing a code and checking what is typed
 * back. SendAsync charges the limits, stores the code's hash in email_codes and mails the code;
 * ConfirmAsync counts a try, checks the hash and hands over to AcceptAsync. If the address already
 * has an account, the hash becomes one of its passwords; otherwise the confirmed row waits for
 * EmailLogins to link or create one.
 */
using System.Globalization;
using System.Security.Cryptography;
using Tessivane.Backend.Data;
using Tessivane.Backend.Mailing;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Accounts;

/// <summary>
/// The mailed codes that prove an address. A code belongs to the account that asked for it, and is kept only as the hash of
/// the password that it will become.
/// </summary>
internal sealed class EmailCodes(
    Database database, IMailer mailer, Throttles throttles, Origin origin, ServerSettings settings, Clock clock)
{
    /// <summary>
    /// The update in ConfirmAsync needs tries below 5, so the fifth try still counts and the sixth
    /// finds no row until a new code sets tries to 0.
    /// </summary>
    private const int MaxTries = 5;
    private const int LifetimeMinutes = 30;

    /// <summary>
    /// Half of the ten an hour that MailsToAddressHourly allows, so one place leaves five for
    /// others.
    /// </summary>
    private const int MailsFromOnePlace = 5;
    private const int MailsADay = 15;

    private static readonly Throttles.Limit MailsForAccount = new("codes asked", 10, TimeSpan.FromHours(1));
    private static readonly Throttles.Limit MailsToAddressHourly = new("codes an hour", 10, TimeSpan.FromHours(1));
    private static readonly Throttles.Limit MailsToAddressDaily = new("codes a day", MailsADay, TimeSpan.FromDays(1));

    /// <summary>
    /// Worked out at each use, so confirming a code starts another 30 minutes in which to use it.
    /// </summary>
    private long ExpiresAt => clock.SecondsIn(TimeSpan.FromMinutes(LifetimeMinutes));

    public async Task SendAsync(string userId, EmailData request)
    {
        var email = EmailAddress.Plain(request.Email);
        var (mailbox, place) = (EmailAddress.MailboxOf(email), origin.Place);
        var recovery = await database.WriteAsync(async db =>
        {
            var owner = await SignIn.FindAsync(db, LoginKind.Email, email);
            await throttles.TakeAsync(db, userId, MailsForAccount);
            // An address without an account has no owner's devices, so asking for its code always
            // falls under the stranger limits.
            if (owner is not null && await KnownDevices.IsDeviceOfAsync(db, owner.Id, userId))
            {
                await throttles.TakeAsync(db, mailbox, OwnDeviceLimits(userId));
                await throttles.TakeAsync(db, Throttles.Everyone, settings.Limits.OwnDeviceMails);
            }
            else
            {
                await throttles.TakeAsync(db, mailbox, StrangerLimits(place));
                await throttles.TakeAsync(db, place, settings.Limits.MailsFromAddress);
                await throttles.TakeAsync(db, Caller.NetworkOf(place), settings.Limits.MailsFromNetwork);
                // Taken last, because every other request for a code needs this same row too.
                await throttles.TakeAsync(db, Throttles.Everyone, settings.Limits.Mails);
            }

            return owner is not null;
        });

        // The game takes 100000 for a mistyped code.
        var code = RandomNumberGenerator.GetInt32(100_001, 1_000_000);
        // Hashing is slow, so it runs between the two writes and holds no transaction open.
        var hash = Secrets.HashPassword(PasswordOf(code));
        // One row for each address and account: asking again replaces the hash, so the earlier
        // code stops working. It is stored before the mail leaves, so the code can be confirmed on
        // arrival.
        await database.WriteAsync(db => db.ExecuteAsync(
            """
            INSERT INTO email_codes (email, user_id, password_hash, tries, confirmed, expires_at)
            VALUES (@email, @userId, @hash, 0, FALSE, @ExpiresAt)
            ON CONFLICT (email, user_id) DO UPDATE SET password_hash = @hash, tries = 0, confirmed = FALSE, expires_at = @ExpiresAt
            """,
            new { email, userId, hash, ExpiresAt }));
        await mailer.SendAsync(MailOf(email, code, recovery));
    }

    public async Task<PayloadData> ConfirmAsync(string userId, ConfirmData request)
    {
        var email = EmailAddress.Plain(request.Email);
        // The try is counted before the code is checked, so guesses sent together cannot exceed
        // the limit. No hash comes back when the code is missing, expired, confirmed or out of
        // tries, and the answer is then false.
        var hash = await database.WriteAsync(db => db.FirstAsync<string>(
            """
            UPDATE email_codes SET tries = tries + 1
            WHERE email = @email AND user_id = @userId AND NOT confirmed AND tries < @MaxTries AND expires_at > @Seconds
            RETURNING password_hash
            """,
            new { email, userId, MaxTries, clock.Seconds }));
        return new PayloadData(
            hash is not null
            && Secrets.IsPassword(hash, PasswordOf(request.Code))
            && await database.WriteAsync(db => AcceptAsync(db, email, userId, hash)));
    }

    private async Task<bool> AcceptAsync(Db db, string email, string userId, string hash)
    {
        // Matching the hash keeps an old code from confirming a newer one sent meanwhile, and NOT
        // confirmed lets only one of two simultaneous calls get 1 and add the password.
        var accepted = await db.ExecuteAsync(
            """
            UPDATE email_codes SET confirmed = TRUE, expires_at = @ExpiresAt
            WHERE email = @email AND user_id = @userId AND password_hash = @hash AND NOT confirmed
            """,
            new { email, userId, hash, ExpiresAt });
        // Recovery: the asking device becomes known to the owner's account, and the counts kept
        // under the owner's id, such as password guesses, start afresh. Counts under the mailbox
        // stay.
        if (accepted == 1 && await SignIn.FindAsync(db, LoginKind.Email, email) is { } owner)
        {
            await Passwords.AddAsync(db, owner.Id, hash);
            await KnownDevices.AddDeviceOfAsync(db, owner.Id, userId);
            await Throttles.ForgetAsync(db, owner.Id);
        }

        return accepted == 1;
    }

    // The owner's own devices have codes of their own, so that what others ask for never keeps them from recovering the account.
    private static Throttles.Limit[] OwnDeviceLimits(string userId) =>
        [new($"codes an hour for {userId}", MailsFromOnePlace, TimeSpan.FromHours(1)), new($"codes a day for {userId}", MailsADay, TimeSpan.FromDays(1))];

    // One address cannot use up the mailbox's codes, so that a stranger's requests leave some for a new device elsewhere.
    private static Throttles.Limit[] StrangerLimits(string place) =>
        [new($"codes an hour from {place}", MailsFromOnePlace, TimeSpan.FromHours(1)), MailsToAddressHourly, MailsToAddressDaily];

    /// <summary>
    /// Sending and confirming must build the same string, so a changed prefix makes codes already
    /// mailed fail.
    /// </summary>
    private string PasswordOf(int code) => settings.PasswordPrefix + code.ToString(CultureInfo.InvariantCulture);

    private static Mail MailOf(string email, int code, bool recovery)
    {
        var subject = recovery ? "کد بازیابی حساب Qandalor" : "کد تأیید ایمیل Qandalor";
        return new Mail(email, subject, string.Create(CultureInfo.InvariantCulture, $"""
            سلام!
            این کد را در بازی وارد کنید:

            {code}

            کد تا {LifetimeMinutes} دقیقه معتبر است. آن را به هیچ‌کس ندهید، حتی پس از استفاده.
            اگر شما درخواست کد نداده‌اید، این ایمیل را نادیده بگیرید.
            """));
    }
}
