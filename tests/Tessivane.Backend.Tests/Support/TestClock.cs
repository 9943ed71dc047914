/*
 * Gives servers a time that stands at Start until a test sets Now.
 */
namespace Tessivane.Backend.Tests.Support;

public sealed class TestClock : TimeProvider
{
    /// <summary>A Wednesday.</summary>
    public static readonly DateTimeOffset Start = new(2027, 3, 17, 12, 0, 0, 250, TimeSpan.Zero);

    public DateTimeOffset Now { get; set; } = Start;

    public override DateTimeOffset GetUtcNow() => Now;
}
