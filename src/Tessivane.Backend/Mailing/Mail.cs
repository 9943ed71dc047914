/*
 * Holds one plain text mail for an IMailer to deliver.
 */
namespace Tessivane.Backend.Mailing;

internal sealed record Mail(string To, string Subject, string Body);
