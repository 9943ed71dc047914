using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Bench.Frames;

/// <summary>A stretch of play whose frames are timed. Every class that implements this is found by <c>bench frames</c>.</summary>
internal interface IFrameScene
{
    string Name { get; }

    /// <summary>Whether its frames, once the scene's first play is over, must allocate nothing.</summary>
    bool AllocatesNothing => false;

    /// <summary>Brings a fresh game to a still moment just before the stretch.</summary>
    void Prepare(GameDriver game);

    /// <summary>Feeds in the input of one frame, counted from 0. False once the stretch is over.</summary>
    bool Continue(GameDriver game, int frame);
}
