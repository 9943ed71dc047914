using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Backend.Tests.Support;

/// <summary>A test of the server's own SQLite file, which a run on PostgreSQL has none of.</summary>
public sealed class SqliteFactAttribute : FactAttribute
{
    public SqliteFactAttribute([CallerMemberName] string name = "") => this.Demand(!Sandbox.HasPostgres, SqliteTheoryAttribute.Need, name);
}
