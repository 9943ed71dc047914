/*
 * Adds values worked out from clan and member records, parsing their JSON metadata on each access.
 */
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

public static class ClanExtensions
{
    extension(ServerGroup clan)
    {
        /// <summary>None when the clan's metadata cannot be read.</summary>
        public ClanMetaData? Settings => ServerJson.TryRead<ClanMetaData>(clan.Metadata);

        // A clan exactly at the limit is full.
        public bool IsFull => clan.EdgeCount >= ServerLimits.GroupMembers;
    }

    extension(GroupMember member)
    {
        // Null when the metadata cannot be read.
        public int? Level => ServerJson.TryRead<UserMetaData>(member.User.Metadata)?.Level;
    }
}
