using Tessivane.Engine.Core;

namespace Tessivane.Engine.SceneLoading;

/// <param name="Build">Fills the scene's root. Nothing in it wakes until all of it has been built.</param>
public sealed record SceneDefinition(string Name, Action<Node> Build);
