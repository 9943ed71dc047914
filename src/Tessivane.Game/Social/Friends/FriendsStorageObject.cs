namespace Tessivane.Game.Social.Friends;

/// <param name="Invites">How many invites the player has accepted.</param>
public sealed record FriendsStorageObject(int Invites = 0);
