/*
 * Holds the owner ID that smile markers compare with their own.
 */
namespace Tessivane.Game.Home.SideHouses;

public sealed record SideHousesManager(int CurrentHouseOwnerID);
