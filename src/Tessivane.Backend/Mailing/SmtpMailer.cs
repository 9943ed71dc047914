/*
 * Sends each mail over an SMTP connection of its own; a failure or timeout reaches the caller as
 * an exception.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Tessivane.Backend.Mailing;

internal sealed class SmtpMailer(SmtpSettings settings) : IMailer
{
    /// <summary>
    /// One allowance for the whole exchange: if connecting takes 8 seconds, 4 are left for the
    /// rest.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(12);

    /// <summary>
    /// Cases are tried in order, so port 465 uses TLS even on localhost. StartTls fails when the
    /// server does not offer it, rather than going on in plain text.
    /// </summary>
    private SecureSocketOptions Security => settings switch
    {
        { Port: 465 } => SecureSocketOptions.SslOnConnect,
        { Host: "localhost" or "127.0.0.1" or "::1" } => SecureSocketOptions.None,
        _ => SecureSocketOptions.StartTls,
    };

    public async Task SendAsync(Mail mail)
    {
        using var message = new MimeMessage { Subject = mail.Subject, Body = new TextPart("plain") { Text = mail.Body } };
        message.From.Add(MailboxAddress.Parse(settings.From));
        message.To.Add(new MailboxAddress("", mail.To));

        using var deadline = new CancellationTokenSource(Patience);
        using var smtp = new SmtpClient();
        await smtp.ConnectAsync(settings.Host, settings.Port, Security, deadline.Token);
        if (!string.IsNullOrEmpty(settings.User))
            await smtp.AuthenticateAsync(settings.User, settings.Password, deadline.Token);
        await smtp.SendAsync(message, deadline.Token);
        await smtp.DisconnectAsync(quit: true, deadline.Token);
    }
}
