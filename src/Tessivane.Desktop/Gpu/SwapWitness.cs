namespace Tessivane.Desktop;

/// <summary>
/// Finds out whether a swap really leaves the back buffer holding the frame just shown, which drawing a frame only where it changed
/// relies on. The driver's name says so, but no rule promises it, and a driver that hands over another buffer would then show a
/// wrong picture. So a few rows of the back buffer are read just before each of the first swaps and again just after, and the
/// frames are drawn whole until three frames in a row that changed in those rows have been found kept.
/// </summary>
public sealed class SwapWitness
{
    private const int ProofsNeeded = 3;

    /// <summary>A window that is still taking its size may lose the buffer once or twice as it opens.</summary>
    private const int MissesAllowed = 3;

    private uint[]? _before;
    private uint[]? _beforeThat;
    private bool _pending;
    private int _proofs;
    private int _misses;

    public SwapWitness(bool claimed) => Verdict = claimed ? null : false;

    /// <summary>True once the buffer has been found kept, false once found otherwise or never claimed; none while it is looked at.</summary>
    public bool? Verdict { get; private set; }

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
        else if (_beforeThat is not null && !_before.AsSpan().SequenceEqual(_beforeThat) && ++_proofs == ProofsNeeded)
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

    private void Decide(bool kept)
    {
        Verdict = kept;
        (_before, _beforeThat) = (null, null);
    }
}
