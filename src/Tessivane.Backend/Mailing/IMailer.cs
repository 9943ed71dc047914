/*
 * Hides from callers whether a mail goes to SMTP or a file.
 */
namespace Tessivane.Backend.Mailing;

internal interface IMailer
{
    Task SendAsync(Mail mail);
}
