namespace Tessivane.Engine.Inputs;

public interface IClickHandler
{
    /// <summary>The finger went down and up on this node, and nothing took it as a drag.</summary>
    void OnClick(PointerEvent pointer);
}
