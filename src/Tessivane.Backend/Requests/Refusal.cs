namespace Tessivane.Backend.Requests;

/// <summary>A request that the server will not carry out. It undoes the transaction, and the client gets the status.</summary>
public sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    internal static Refusal Invalid(string what) => new(400, $"Invalid {what}.");

    internal static Refusal Unauthorized(string reason) => new(401, reason);

    internal static Refusal Forbidden(string reason) => new(403, reason);

    internal static Refusal NotFound(string what) => new(404, $"No such {what}.");

    internal static Refusal Conflict(string reason) => new(409, reason);
}
