namespace Tessivane.Game.Home.Idle;

/// <summary>A node of the idle graph. Tangents are the control points of the curves that meet here.</summary>
public sealed class IdlePoint
{
    public required int ID { get; init; }

    public Vector2 Position { get; init; }

    public int RoomID { get; init; }

    public int RightPointID { get; init; }

    public Vector2 RightTangent { get; init; }

    public int LeftPointID { get; init; }

    public Vector2 LeftTangent { get; init; }

    /// <summary>A character's extra depth on the way from here.</summary>
    public float CharcterZToGo { get; init; }

    /// <summary>A character's extra depth while it acts here.</summary>
    public float CharacterZToStay { get; init; }

    public int[] DoorsID { get; init; } = [];

    public bool IsDoor => DoorsID.Length > 0;

    /// <summary>A character is on its way here.</summary>
    public bool IsReserved { get; set; }

    public List<SubPoint> SubBranch { get; } = [];

    public CharacterAction[] CharctersAction { get; init; } = [];

    public int Neighbour(bool isRight) => isRight ? RightPointID : LeftPointID;

    public Vector2 Tangent(bool isRight) => isRight ? RightTangent : LeftTangent;
}
