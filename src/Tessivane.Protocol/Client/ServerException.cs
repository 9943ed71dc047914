namespace Tessivane.Protocol.Client;

/// <summary>Any failure of a call to the server: a refusal, no connection, no answer in time, or an answer that makes no sense.</summary>
public sealed class ServerException : Exception
{
    public const int LocalFailure = 500;

    public ServerException(int status, string message) : base(message) => (Status, IsRefusal) = (status, true);

    public ServerException(string message, Exception? cause = null) : base(message, cause) => Status = LocalFailure;

    /// <summary>The server's status in the manner of HTTP, or <see cref="LocalFailure"/> when it gave none.</summary>
    public int Status { get; }

    /// <summary>Whether the server itself answered with <see cref="Status"/>.</summary>
    public bool IsRefusal { get; }

    public static int StatusOf(Exception failure) => (failure as ServerException)?.Status ?? LocalFailure;
}
