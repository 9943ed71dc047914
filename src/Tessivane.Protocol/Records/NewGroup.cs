/*
 * Describes a clan to create; JSON without a MaxCount gets ServerLimits.GroupMembers, which is 30.
 */
namespace Tessivane.Protocol.Records;

public sealed record NewGroup(
    string Name, string Description, string AvatarUrl, string LangTag, bool Open, int MaxCount = ServerLimits.GroupMembers);
