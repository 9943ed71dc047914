namespace Tessivane.Models;

/// <summary>Arms, cancels and uses the in-level helpers.</summary>
public sealed class HelperControl
{
    private readonly LevelRun _run;

    internal HelperControl(LevelRun run) => _run = run;

    /// <summary>A helper has been armed, perhaps in place of another.</summary>
    public event Action<Helper>? OnHelperActivated;

    /// <summary>The armed helper was cancelled.</summary>
    public event Action<Helper>? OnHelperDeactivated;

    /// <summary>The armed helper has acted (true: charge it) or refused, and is disarmed.</summary>
    public event Action<Helper, bool>? OnHelperUsed;

    public Helper? ActiveHelper { get; private set; }

    public bool HelperActive => ActiveHelper is not null;

    /// <summary>Arms the helper, or cancels it if it is the one armed. Nothing happens while the board is not the player's.</summary>
    public void ActivateHelper(Helper helper)
    {
        if (ActiveHelper?.Name == helper.Name)
        {
            Cancel();
        }
        else if (HelperActive || _run.AwaitsPlayer)
        {
            ActiveHelper = helper;
            OnHelperActivated?.Invoke(helper);
        }
    }

    public void Cancel()
    {
        if (ActiveHelper is not { } helper)
            return;
        ActiveHelper = null;
        OnHelperDeactivated?.Invoke(helper);
    }

    internal bool Use(Position from, Position to)
    {
        var helper = ActiveHelper!;
        ActiveHelper = null;
        var activated = _run.Board.CurrentBoard.At(from) is { } cell && helper.Accepts(_run.Board, cell, to);
        if (activated)
        {
            _run.Play(Act(helper, from, to));
            _run.Ledger.HelperUsed(helper);
        }

        OnHelperUsed?.Invoke(helper, activated);
        return activated;
    }

    private IEnumerable<BoardCue> Act(Helper helper, Position from, Position to)
    {
        yield return new BoardCue.HelperActs(helper, from, to);
        yield return new BoardCue.Pause(helper.Delay);
        var rounds = helper.Activate(_run.Board, _run.Board.CurrentBoard[from], to);
        if (helper is HelperHand)
            yield return new BoardCue.Swapped(from, to, Kept: true);
        foreach (var cue in _run.Turn(rounds))
            yield return cue;
    }
}
