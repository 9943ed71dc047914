namespace Tessivane.Engine.Inputs;

/// <summary>Like the other pointer handlers, this is looked for on the touched node and its components, then up the tree.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Called once for each press.</summary>
    /// <param name="left">The finger slid off, or something else took it as a drag.</param>
    void OnRelease(PointerEvent pointer, bool left) { }
}
