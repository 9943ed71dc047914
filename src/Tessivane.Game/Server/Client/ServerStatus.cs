/*
 * Names the statuses that server operations return as plain numbers; LocalFailure is taken from
 * ServerException, so that a status read from an exception compares equal to it.
 */
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Client;

/// <summary>The results of server operations, in the manner of HTTP.</summary>
public static class ServerStatus
{
    public const int Ok = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int Forbidden = 403;
    public const int NotFound = 404;
    public const int Conflict = 409;
    public const int TooManyRequests = 429;
    public const int LocalFailure = ServerException.LocalFailure;
    public const int ServerFailure = 503;
}
