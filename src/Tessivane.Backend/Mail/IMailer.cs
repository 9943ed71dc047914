/*
 * Lets a caller send a mail without knowing how it is delivered.
 */
namespace Tessivane.Backend;

internal interface IMailer
{
    Task SendAsync(Mail mail);
}
