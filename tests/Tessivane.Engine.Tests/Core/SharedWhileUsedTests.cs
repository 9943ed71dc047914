/*
 * Runs SharedWhileUsed through overlapping uses, a use that throws and a use after that, counting
 * how often the factory runs and how often each item is disposed.
 */
using Tessivane.Engine.Core;

namespace Tessivane.Engine.Tests.Core;

public sealed class SharedWhileUsedTests
{
    [Fact]
    public void Those_that_use_it_at_once_share_one_which_goes_after_the_last_even_if_it_failed()
    {
        var made = new List<Made>();
        var shared = new SharedWhileUsed<Made>(() =>
        {
            lock (made)
            {
                made.Add(new Made());
                return made[^1];
            }
        });

        // All hold it at the same moment, each on a thread of its own, and each of them sees it still whole.
        const int Users = 6;
        using var together = new Barrier(Users);
        var seen = new (Made Item, bool Whole)[Users];
        var users = Enumerable.Range(0, Users).Select(i => new Thread(() => shared.Use(item =>
        {
            // The first meeting keeps the users inside Use until all six are in, so the uses truly
            // overlap. The second lets none leave before all have read Disposed.
            together.SignalAndWait();
            seen[i] = (item, !item.Disposed);
            together.SignalAndWait();
        }))).ToList();
        users.ForEach(user => user.Start());
        users.ForEach(user => user.Join());

        var first = Assert.Single(made);
        Assert.All(seen, use => Assert.Equal((first, true), use));
        Assert.Equal(1, first.Disposals);

        Assert.Throws<InvalidOperationException>(() => shared.Use(_ => throw new InvalidOperationException()));
        shared.Use(item => Assert.False(item.Disposed));
        // One item for the six threads, one for the use that threw and one for the use after it,
        // so an item is not handed out again once it is disposed.
        Assert.Equal(3, made.Count);
        Assert.All(made, item => Assert.Equal(1, item.Disposals));
    }

    private sealed class Made : IDisposable
    {
        public int Disposals { get; private set; }

        public bool Disposed => Disposals > 0;

        public void Dispose() => Disposals++;
    }
}
