using Tessivane.Engine.Core;

namespace Tessivane.Engine.SceneLoading;

/// <summary>A loaded scene. Its index is its place in the list given to <see cref="Scenes.Register"/>.</summary>
public sealed record Scene(string Name, int Index, Node Root);
