namespace Tessivane.Backend.Data;

/// <summary>How far a SQLite file is read through when a server opens it.</summary>
public enum DatabaseCheck
{
    Quick,
    Full,
    None,
}
