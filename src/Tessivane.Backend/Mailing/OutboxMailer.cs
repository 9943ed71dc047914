using System.Globalization;

namespace Tessivane.Backend.Mailing;

/// <summary>
/// Writes each mail as a text file, named so that the newest sorts last. A mail is written aside and moved in whole, so that
/// whoever reads the folder never finds one half written.
/// </summary>
internal sealed class OutboxMailer(ServerFolders folders, Clock clock) : IMailer
{
    private readonly Lock naming = new();

    public Task SendAsync(Mail mail)
    {
        lock (naming)
        {
            var count = Directory.CreateDirectory(folders.Outbox).EnumerateFiles("*.txt").Count();
            var name = string.Create(CultureInfo.InvariantCulture, $"{clock.Now.UtcDateTime:yyyy-MM-dd-HHmmss}-{count + 1:D4}.txt");
            var writing = Path.Combine(folders.Outbox, $".{name}.part");
            File.WriteAllText(writing, $"To: {mail.To}\nSubject: {mail.Subject}\n\n{mail.Body}\n");
            File.Move(writing, Path.Combine(folders.Outbox, name));
        }

        return Task.CompletedTask;
    }
}
