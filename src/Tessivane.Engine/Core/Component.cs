namespace Tessivane.Engine.Core;

/// <summary>Behaviour attached to a node.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>A disabled component wakes with its node but is not enabled, started or stepped.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_node is not null)
                Settle();
        }
    } = true;

    internal override Node Owner => Node;

    private protected override bool ShouldBeLive => Enabled && Node.IsActiveInTree;

    public override void Destroy()
    {
        End();
        Node.Detach(this);
    }

    internal void AttachTo(Node node) => _node = node;
}
