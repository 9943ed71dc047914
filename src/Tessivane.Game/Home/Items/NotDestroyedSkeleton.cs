using Tessivane.Engine.Core;

namespace Tessivane.Game.Home.Items;

/// <summary>An item's animation, which stands in for the item until the quest ends.</summary>
public sealed record NotDestroyedSkeleton(int OrginalObjectID, Node NotDestroyedSkeletonObj);
