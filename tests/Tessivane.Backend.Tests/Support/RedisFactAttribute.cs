/*
 * Marks a test that demands both connection strings, since Sandbox.Redis is null whenever
 * PostgreSQL is not configured.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Backend.Tests.Support;

public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute([CallerMemberName] string name = "") =>
        this.Demand(!string.IsNullOrEmpty(Sandbox.Redis), "needs TESSIVANE_TEST_POSTGRES and TESSIVANE_TEST_REDIS", name);
}
