using System.Runtime.InteropServices;
using Platform.Loop;

/// <summary>
/// A logout (SIGTERM), Ctrl-C in a terminal (SIGINT) or closing the terminal that started the
/// game (SIGHUP) ends the game the way the window's close button does: the host finishes its
/// frame, the record is stamped and saved, then it exits.
/// </summary>
public static class QuitSignals
{
    public static IDisposable Listen_Func(IHost _host)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            _host.RequestQuit();
        }

        return new Registrations(
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit),
        ]);
    }

    private sealed class Registrations(PosixSignalRegistration[] list) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in list)
            {
                registration.Dispose();
            }
        }
    }
}
