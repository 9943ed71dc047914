/*
 * Marks a test that demands a PostgreSQL connection string in the environment, checked through
 * Sandbox.HasPostgres.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Backend.Tests.Support;

public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute([CallerMemberName] string name = "") => this.Demand(Sandbox.HasPostgres, "needs TESSIVANE_TEST_POSTGRES", name);
}
