namespace Tessivane.Engine.Tweening;

public enum LoopMode
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    BackAndForth,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Accumulate,
}
