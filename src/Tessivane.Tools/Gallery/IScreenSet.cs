namespace Tessivane.Tools.Gallery;

/// <summary>The screens of one feature. Every class that implements this is found by <c>gallery</c>.</summary>
public interface IScreenSet
{
    IEnumerable<GalleryScreen> Screens { get; }

    /// <summary>Screens that are drawn only when named, because there are so many of them.</summary>
    IEnumerable<GalleryScreen> OnRequest => [];
}
