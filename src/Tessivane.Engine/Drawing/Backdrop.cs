namespace Tessivane.Engine.Drawing;

/// <summary>
/// What a draw list does with the picture of what lies below a node that freezes it, or of the part of the frame at the back that has
/// stood still for a while.
/// </summary>
public enum Backdrop
{
    /// <summary>There is none: every quad is drawn.</summary>
    None,

    /// <summary>The first <see cref="DrawList.BackdropBatches"/> batches are drawn into the picture, which is then shown under the rest.</summary>
    Take,

    /// <summary>
    /// The picture taken last is shown in place of the first <see cref="DrawList.BackdropBatches"/> batches, and the rest are drawn
    /// over it. So every draw list that is built has to be drawn, or be a repeat of one that was.
    /// </summary>
    Show,
}
