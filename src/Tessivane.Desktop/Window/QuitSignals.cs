using System.Runtime.InteropServices;

namespace Tessivane.Desktop.Window;

/// <summary>
/// The system's requests to end the game, as at logging out, Ctrl+C or the closing of the terminal that started it, taken as the
/// close button is: the game then quits in order, its last save made and the server inside it stopped with its database whole.
/// Without this the runtime ends the process on the spot. A second request ends it at once, for a game that no longer answers.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals() => _registrations =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Take))];

    public bool Received => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Take(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref _received) == 1;
}
