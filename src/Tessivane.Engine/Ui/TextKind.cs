namespace Tessivane.Engine.Ui;

public enum TextKind
{
    Persian,

    /// <summary>Left to right: an address or a code.</summary>
    Latin,

    /// <summary>Digits only, stored as ASCII whichever keyboard typed them.</summary>
    Digits,
    Password,
}
