namespace Tessivane.Controllers;

/// <param name="DateBinary">When it was sent, as <see cref="DateTime.ToBinary"/> of UTC.</param>
public sealed record ReportSendData(string SenderId, string ReportedObjectId, string Message, long DateBinary);
