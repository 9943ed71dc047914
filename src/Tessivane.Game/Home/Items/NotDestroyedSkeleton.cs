namespace Tessivane;

/// <summary>An item's animation, which stands in for the item until the quest ends.</summary>
public sealed record NotDestroyedSkeleton(int OrginalObjectID, Node NotDestroyedSkeletonObj);
