using System.Runtime.InteropServices;

namespace Vorlane;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP into a request to stop, so the frame loop ends, the profile is saved and the
/// files are closed before the process exits. A second signal while the first is being handled ends the process at once.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    // The first signal as its (non-zero) PosixSignal value; 0 while none came.
    private int received;

    public ShutdownSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => Volatile.Read(ref received) != 0;

    /// <summary>The signal that asked, or null.</summary>
    public PosixSignal? Signal => Volatile.Read(ref received) is var value and not 0 ? (PosixSignal)value : null;

    /// <summary>The usual exit code of a process ended by the signal: 128 plus its number.</summary>
    public int ExitCode => Signal switch
    {
        PosixSignal.SIGHUP => 129,
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => 0,
    };

    public string Name => Signal?.ToString() ?? "none";

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref received, (int)context.Signal, 0) != 0)
        {
            // The loop did not stop on the first one; let the system's default end it.
            return;
        }

        context.Cancel = true;
    }
}
