using System.Collections;
using Tessivane.Engine.SceneLoading;

namespace Tessivane.Engine.Core;

/// <summary>
/// A place in the scene tree, with children and components. Both can be given in a collection initializer.
/// A node comes to life when it is active and hangs under a loaded scene.
/// </summary>
public partial class Node : SceneObject, IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private List<Component>? _components;
    private bool _isSceneRoot;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    /// <summary>A label by which other code finds this node; see <see cref="Scenes.FindByTag"/>.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>An inactive node and all under it are not drawn, stepped, touched or given room in a row.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            Refresh();
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among its siblings. Widgets draw in this order, so the last is on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    internal override Node Owner => this;

    private protected override bool ShouldBeLive => IsActiveInTree;

    /// <summary>Adds a child, or attaches a component, and returns it.</summary>
    public T Add<T>(T item) where T : SceneObject
    {
        if (item is Node child)
            child.SetParent(ChildHolder);
        else
            Attach((Component)(SceneObject)item);
        return item;
    }

    public void Add(IEnumerable<SceneObject> items)
    {
        foreach (var item in items)
            Add<SceneObject>(item);
    }

    public void SetParent(Node? parent, bool keepPlace = false)
    {
        var place = keepPlace ? CapturePlace() : default;
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        parent?.OnChildrenChanged();
        if (keepPlace)
            RestorePlace(place);
        Refresh();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        foreach (var item in Subtree(includeInactive: true))
            item.End();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in ChildHolder)
            child.Destroy();
    }

    /// <summary>This node, or the first of its components, that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;

        for (var i = 0; i < _components?.Count; i++)
        {
            if (_components[i] is T component)
                return component;
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or under it, in tree order.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => Subtree(includeInactive).OfType<T>().FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => [.. Subtree(includeInactive).OfType<T>()];

    /// <summary>The node at a path of names such as "door/handle".</summary>
    public Node? FindPath(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?._children.Find(child => child.Name == name));

    /// <summary>Walks a copy of the children, so the loop may add and destroy them.</summary>
    public IEnumerator<Node> GetEnumerator() => _children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Where <see cref="Add{T}"/> puts children. A frame or a scroll view names its inner content here.</summary>
    protected virtual Node ChildHolder => this;

    internal static Node NewSceneRoot(string name) => new(name) { _isSceneRoot = true, Active = false };

    internal void Detach(Component component) => _components?.Remove(component);

    private protected virtual void OnChildrenChanged() { }

    private void Attach(Component component)
    {
        (_components ??= []).Add(component);
        component.AttachTo(this);
        component.Wake();
        component.Settle();
    }

    private void Unlink()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void Refresh()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? _isSceneRoot);
        if (active == IsActiveInTree)
            return;

        var changed = new List<SceneObject>();
        Collect(changed, includeInactive: false);
        foreach (var node in changed.OfType<Node>())
            node.IsActiveInTree = active;
        foreach (var item in changed)
            item.Wake();
        foreach (var item in changed)
            item.Settle();
    }

    private List<SceneObject> Subtree(bool includeInactive)
    {
        var items = new List<SceneObject>();
        Collect(items, includeInactive);
        return items;
    }

    private void Collect(List<SceneObject> items, bool includeInactive)
    {
        items.Add(this);
        if (_components is not null)
            items.AddRange(_components);
        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.Collect(items, includeInactive);
        }
    }
}
