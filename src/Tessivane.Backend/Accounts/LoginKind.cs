namespace Tessivane.Backend.Accounts;

/// <summary>Stored as its number.</summary>
internal enum LoginKind
{
    Device = 0,
    Custom = 1,
    Email = 2,
}
