namespace Tessivane.Protocol;

public sealed record EmailData(string Email, bool Recovery);
