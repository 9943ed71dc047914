/*
 * Marks a theory that demands a run without PostgreSQL, and holds the reason text that
 * SqliteFactAttribute passes on too.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Backend.Tests.Support;

/// <inheritdoc cref="SqliteFactAttribute"/>
public sealed class SqliteTheoryAttribute : TheoryAttribute
{
    internal const string Need = "runs on SQLite only";

    public SqliteTheoryAttribute([CallerMemberName] string name = "") => this.Demand(!Sandbox.HasPostgres, Need, name);
}
