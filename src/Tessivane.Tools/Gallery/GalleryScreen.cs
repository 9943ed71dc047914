using Tessivane.Engine.Headless;

namespace Tessivane.Tools.Gallery;

/// <param name="Show">Brings a fresh host to the moment that is to be drawn.</param>
public sealed record GalleryScreen(string Name, Action<HeadlessHost> Show);
