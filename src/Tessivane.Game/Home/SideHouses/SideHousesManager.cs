namespace Tessivane;

public sealed record SideHousesManager(int CurrentHouseOwnerID);
