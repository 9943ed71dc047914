namespace Tessivane.Backend.Tests.Support;

public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!Sandbox.HasPostgres)
            Skip = "Needs TESSIVANE_TEST_POSTGRES.";
    }
}
