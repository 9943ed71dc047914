namespace Tessivane.Game.Home.Progress;

/// <summary>A pose that a character or an item keeps during a repair.</summary>
public sealed class RepairingAction
{
    public enum ObjectState
    {
        UnAssigned,
        item,
        Character,
    }

    public int ID { get; set; }
    public Vector3 Pos { get; set; }
    public Quaternion Rotaion { get; set; }
    public string AnimationName { get; set; } = "";
    public ObjectState state { get; set; }
}
