/*
 * Carries one plain text mail from its writer to an IMailer.
 */
namespace Tessivane.Backend;

internal sealed record Mail(string To, string Subject, string Body);
