namespace Tessivane.Backend.Operations;

/// <summary>A report as stored, with the user name of the account that really sent it.</summary>
public sealed record PlayerReport(string Kind, string Username, string Json);
