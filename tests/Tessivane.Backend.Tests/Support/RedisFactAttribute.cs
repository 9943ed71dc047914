namespace Tessivane.Backend.Tests.Support;

public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (string.IsNullOrEmpty(Sandbox.Redis))
            Skip = "Needs TESSIVANE_TEST_POSTGRES and TESSIVANE_TEST_REDIS.";
    }
}
