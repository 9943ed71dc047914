namespace Tessivane.Backend.Mailing;

public sealed class SmtpSettings
{
    public string Host { get; init; } = "";

    /// <summary>465 speaks TLS from the start. Any other port must offer STARTTLS, unless the host is this machine.</summary>
    public int Port { get; init; } = 587;

    public string From { get; init; } = "";
    public string? User { get; init; }
    public string Password { get; init; } = "";
}
