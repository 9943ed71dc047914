/*
 * Pairs a user with a clan rank in State, one of the constants, where 0 is the highest.
 */
namespace Tessivane.Protocol.Records;

public sealed record GroupMember(ServerUser User, int State)
{
    public const int Leader = 0;
    public const int Admin = 1;
    public const int Member = 2;
}
