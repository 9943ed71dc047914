/*
 * Goes to RpcNames.UpdateGroupMetadata; unlike in ClanMetaData, a missing level is refused, not
 * defaulted.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record ClanUpdateMetaData(int RequiredLevel, int Level, string GroupId);
