namespace Tessivane.Protocol.Records;

public static class ChatCode
{
    /// <summary>The only code that a client writes.</summary>
    public const int Message = 0;

    /// <summary>A lives request gained a helper. Carries the request's own message id.</summary>
    public const int Updated = 1;

    public const int Joined = 3;
    public const int Left = 5;
    public const int Kicked = 6;
    public const int Promoted = 7;
}
