using System.Globalization;

namespace Tessivane.Backend;

/// <summary>Writes each mail as a text file, named so that the newest sorts last.</summary>
internal sealed class OutboxMailer(ServerFolders folders, Clock clock) : IMailer
{
    private readonly Lock naming = new();

    public Task SendAsync(Mail mail)
    {
        lock (naming)
        {
            var count = Directory.CreateDirectory(folders.Outbox).EnumerateFiles().Count();
            var name = string.Create(CultureInfo.InvariantCulture, $"{clock.Now.UtcDateTime:yyyy-MM-dd-HHmmss}-{count + 1:D4}.txt");
            File.WriteAllText(Path.Combine(folders.Outbox, name), $"To: {mail.To}\nSubject: {mail.Subject}\n\n{mail.Body}\n");
        }

        return Task.CompletedTask;
    }
}
