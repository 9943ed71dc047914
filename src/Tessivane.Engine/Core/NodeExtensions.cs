using System.Diagnostics.CodeAnalysis;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Core;

/// <summary>Settings that read well inside a tree of collection initializers. Each returns the node it was given.</summary>
public static class NodeExtensions
{
    public static T At<T>(this T node, float x, float y) where T : Node => node.Set(n => n.Position = new Vector2(x, y));

    public static T At<T>(this T node, Vector2 position) where T : Node => node.At(position.X, position.Y);

    public static T Scaled<T>(this T node, float scale) where T : Node => node.Set(n => n.UniformScale = scale);

    public static T Mirrored<T>(this T node) where T : Node => node.Set(n => n.Scale *= new Vector2(-1, 1));

    public static T Rotated<T>(this T node, float degrees) where T : Node => node.Set(n => n.Rotation = degrees);

    public static T Colored<T>(this T node, Color color) where T : Node => node.Set(n => n.Color = color);

    public static T Inactive<T>(this T node) where T : Node => node.Set(n => n.Active = false);

    public static T Named<T>(this T node, string name) where T : Node => node.Set(n => n.Name = name);

    public static T Tagged<T>(this T node, string tag) where T : Node => node.Set(n => n.Tag = tag);

    /// <summary>Adds children and components.</summary>
    public static T With<T>(this T node, params SceneObject[] items) where T : Node => node.Set(n => n.Add(items.AsEnumerable()));

    public static T Set<T>(this T item, Action<T> change) where T : SceneObject
    {
        change(item);
        return item;
    }

    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use before <c>?.</c>.</summary>
    public static T? OrAbsent<T>(this T? item) where T : SceneObject => item.Exists() ? item : null;
}
