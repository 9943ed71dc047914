namespace Tessivane.Game.Server.Account;

/// <summary>Its name is a report's storage key.</summary>
public enum ReportType
{
    clan,
    chat,
}
