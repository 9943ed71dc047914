/*
 * Pairs a user with a friendship's State: 0 once mutual, 1 or 2 while a request waits.
 */
namespace Tessivane.Protocol.Records;

public sealed record ServerFriend(ServerUser User, int State, string UpdateTime)
{
    public const int Mutual = 0;
    public const int RequestSent = 1;
    public const int RequestReceived = 2;
}
