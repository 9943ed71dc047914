/*
 * Fills ServerGroup.Metadata; an empty JSON object reads as required level 0 and level 1.
 */
namespace Tessivane.Protocol.Payloads;

public sealed record ClanMetaData(int RequiredLevel = 0, int Level = 1);
