/*
 * Holds one countdown for each of the unlimited rocket, bomb and rainbow boosters and one for the
 * multiplier token. The constructor publishes the node as Instance, then adds the timers as its
 * children, each with a storage that knows its place in the wallet. Callers reach a timer through
 * the Active methods, or through TimerOf when the booster is only known at run time.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Economy.Lives;

/// <summary>Runs the unlimited boosters and the multiplier token. With <c>add</c>, the time that is left is kept.</summary>
public sealed class BoosterManager : Node
{
    private static readonly HostLocal<BoosterManager?> Local = new();

    public BoosterManager()
    {
        Local.Value = this;
        RocketTimerHandler = AddTimer(new UnlimitedStorage("UnlimitedRocket", wallet => wallet.Rocket.UnlimitedRocket));
        // The property is called UnlimitedRocket on the bomb and rainbow records too; the record
        // before it is what tells the three apart.
        BombTimerHandler = AddTimer(new UnlimitedStorage("UnlimitedBomb", wallet => wallet.Bomb.UnlimitedRocket));
        RainbowTimerHandler = AddTimer(new UnlimitedStorage("UnlimitedRainbow", wallet => wallet.Rainbow.UnlimitedRocket));
        MultiplierTokenTimerHandler = AddTimer(new MultiplierTokenStorage());
    }

    /// <summary>Null outside the home and level scenes.</summary>
    public static BoosterManager? Instance => Local.Value;

    public UnlimitedBoosterTimerHandler RocketTimerHandler { get; }
    public UnlimitedBoosterTimerHandler BombTimerHandler { get; }
    public UnlimitedBoosterTimerHandler RainbowTimerHandler { get; }
    public UnlimitedBoosterTimerHandler MultiplierTokenTimerHandler { get; }

    /// <summary>
    /// Covers the three start boosters only. The multiplier token has no case here and is reached
    /// through its own property.
    /// </summary>
    public UnlimitedBoosterTimerHandler TimerOf(GameplayItem booster) => booster switch
    {
        GameplayItem.Rocket => RocketTimerHandler,
        GameplayItem.Bomb => BombTimerHandler,
        GameplayItem.Rainbow => RainbowTimerHandler,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a start booster."),
    };

    public void ActiveUnlimitedRocket(float seconds, bool add) => RocketTimerHandler.Activate(seconds, add);

    public void ActiveUnlimitedBomb(float seconds, bool add) => BombTimerHandler.Activate(seconds, add);

    public void ActiveUnlimitedRainbow(float seconds, bool add) => RainbowTimerHandler.Activate(seconds, add);

    /// <summary>
    /// The value goes last in Activate but second here, so mind the order when passing it on.
    /// </summary>
    public void ActiveUnlimitedMultiplierToken(float seconds, int value, bool add) =>
        MultiplierTokenTimerHandler.Activate(seconds, add, value);

    private UnlimitedBoosterTimerHandler AddTimer(TimerStorage storage) => Add(new UnlimitedBoosterTimerHandler(storage));
}
