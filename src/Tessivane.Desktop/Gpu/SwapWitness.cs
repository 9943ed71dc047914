namespace Tessivane.Desktop.Gpu;

/// <summary>
/// Finds out whether a swap really leaves the back buffer holding the frame just shown, which drawing a frame only where it changed
/// relies on. The driver's name says so, but no rule promises it, and a driver that hands over another buffer would then show a
/// wrong picture. So a few rows of the back buffer are read just before each of the first swaps and again just after, and the
/// frames are drawn whole until three frames that changed in those rows have been found kept. Rows where nothing moves prove
/// nothing, so when none of the rows read is among those a frame changes, or they have stayed the same for a few frames, other
/// rows are read, across the places where it changes.
/// </summary>
public sealed class SwapWitness
{
    private const int ProofsNeeded = 3;

    /// <summary>A window that is still taking its size may lose the buffer once or twice as it opens.</summary>
    private const int MissesAllowed = 3;

    private const int RowCount = 4;

    /// <summary>Frames drawn whose rows read were the same as the last's, before other rows are read.</summary>
    private const int StillFramesAllowed = 8;

    private readonly List<int> _rows = [];
    private int _height;
    private uint[]? _before;
    private uint[]? _beforeThat;
    private bool _pending;
    private int _proofs;
    private int _misses;
    private int _stillFrames;
    private int _picks;

    public SwapWitness(bool claimed) => Verdict = claimed ? null : false;

    /// <summary>True once the buffer has been found kept, false once found otherwise or never claimed; none while it is looked at.</summary>
    public bool? Verdict { get; private set; }

    /// <summary>The rows of the back buffer to read, from its top, each read whole.</summary>
    public IReadOnlyList<int> Rows => _rows;

    /// <summary>
    /// Before a frame is drawn whole, after the rows left by the last swap have been read: the back buffer's height, and the places,
    /// in whole pixels from its bottom left corner, where this frame differs from the last.
    /// </summary>
    public void Follow(int height, IReadOnlyList<Engine.Maths.Rect> changes)
    {
        if (Verdict is not null)
            return;

        if (height != _height)
        {
            _height = height;
            Read(Enumerable.Range(1, RowCount).Select(row => height * row / (RowCount + 1)));
            return;
        }

        var spans = changes.Select(change => (Top: Math.Max(height - (int)change.Top, 0), Bottom: Math.Min(height - (int)change.Y, height)))
            .Where(span => span.Bottom > span.Top).Take(RowCount).ToList();
        if (spans.Count == 0 || (_stillFrames < StillFramesAllowed && _rows.Any(row => spans.Any(span => row >= span.Top && row < span.Bottom))))
            return;

        // The rows are shared out evenly across the places, and each new choice lies a golden fraction on from the last.
        var (across, each) = ((0.5 + _picks++ * 0.618034) % 1, Math.Max(1, RowCount / spans.Count));
        Read(spans.SelectMany(span => Enumerable.Range(0, each)
                .Select(row => span.Top + (int)((across + (double)row / each) % 1 * (span.Bottom - span.Top))))
            .Distinct().Order());
    }

    /// <summary>The rows read just after a swap, for the frame whose rows were read just before it.</summary>
    public void AfterSwap(ReadOnlySpan<uint> rows)
    {
        if (Verdict is not null || !_pending)
            return;

        _pending = false;
        if (!rows.SequenceEqual(_before))
        {
            _proofs = 0;
            if (++_misses == MissesAllowed)
                Decide(false);
        }
        else if (_beforeThat is not null && _before.AsSpan().SequenceEqual(_beforeThat))
            _stillFrames++;
        else if (_beforeThat is not null && ++_proofs == ProofsNeeded)
            Decide(true);
    }

    /// <summary>The rows read from a frame drawn whole, just before it is swapped onto the screen.</summary>
    public void BeforeSwap(ReadOnlySpan<uint> rows)
    {
        if (Verdict is not null)
            return;

        (_beforeThat, _before) = (_before, _beforeThat);
        if (_before?.Length != rows.Length)
            _before = new uint[rows.Length];
        rows.CopyTo(_before);
        if (_beforeThat?.Length != rows.Length)
            _beforeThat = null;
        _pending = true;
    }

    /// <summary>The back buffer was resized or drawn into otherwise: what was read before is no evidence.</summary>
    public void Forget() => (_pending, _beforeThat) = (false, null);

    /// <summary>Other rows are read from now on: what was read of the old ones says nothing of them.</summary>
    private void Read(IEnumerable<int> rows)
    {
        _rows.Clear();
        _rows.AddRange(rows);
        (_pending, _before, _beforeThat, _stillFrames) = (false, null, null, 0);
    }

    private void Decide(bool kept)
    {
        Verdict = kept;
        (_before, _beforeThat) = (null, null);
        _rows.Clear();
    }
}
