using System.Threading.Channels;

namespace Tessivane.Backend.Tests.Support;

/// <summary>What arrives on another thread, to be awaited in order.</summary>
public sealed class Inbox<T>
{
    private readonly Channel<T> items = Channel.CreateUnbounded<T>();

    public void Add(T item) => items.Writer.TryWrite(item);

    public Task<T> NextAsync() => items.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
}
