using Tessivane.Engine.Core;

namespace Tessivane.Engine.Hosting;

/// <summary>
/// The state behind a static entry point. Each host has its own value, so a test can restart the game or run two players in one
/// process. A destroyed scene object reads as absent, and a disposable value is disposed with its host.
/// </summary>
public sealed class HostLocal<T>(Func<T>? create = null)
{
    public T Value
    {
        get
        {
            var locals = Host.Current.Locals;
            if (locals.TryGetValue(this, out var value) && value is not SceneObject { IsDestroyed: true })
                return (T)value!;

            return create is null ? default! : Value = create();
        }
        set => Host.Current.Locals[this] = value;
    }
}
