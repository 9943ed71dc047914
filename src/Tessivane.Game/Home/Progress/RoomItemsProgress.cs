namespace Tessivane.Game.Home.Progress;

/// <summary>The saved items of one room.</summary>
public sealed class RoomItemsProgress
{
    public int RoomID { get; set; }
    public List<ItemProfileData> ItemsDataList { get; set; } = [];
}
