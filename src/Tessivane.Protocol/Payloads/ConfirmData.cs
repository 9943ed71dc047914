namespace Tessivane.Protocol;

public sealed record ConfirmData(int Code, string Email);
