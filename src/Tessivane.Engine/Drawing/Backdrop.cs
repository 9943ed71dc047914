namespace Tessivane.Engine;

/// <summary>What a draw list does with the picture of what lies below a node that freezes it.</summary>
public enum Backdrop
{
    /// <summary>There is none: every quad is drawn.</summary>
    None,

    /// <summary>The first <see cref="DrawList.BackdropBatches"/> batches are drawn into the picture, which is then shown under the rest.</summary>
    Take,

    /// <summary>
    /// The picture taken last is shown under the quads, which hold nothing of what it shows. So every draw list that is built has to
    /// be drawn.
    /// </summary>
    Show,
}
