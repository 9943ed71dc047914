namespace Tessivane.Engine.SceneLoading;

/// <summary>A scene on its way. Progress reaches 0.9 in one frame, and the scene appears in the next unless activation is held.</summary>
public sealed class SceneLoad
{
    internal const float Ready = 0.9f;

    internal SceneLoad(int index, bool additive) => (Index, Additive) = (index, additive);

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    public bool AllowActivation { get; set; } = true;

    internal int Index { get; }

    internal bool Additive { get; }
}
