using System.Runtime.InteropServices;

namespace Orvanta.Desktop;

/// <summary>
/// ALSA writes to the terminal whatever goes wrong while SDL looks for a sound card, a dozen lines on a machine without one.
/// SDL's log tells the reason in a line of its own, so these are dropped.
/// </summary>
static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        // Kept loaded, for SDL loads the same library, and the handler lives as long as it does.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>ALSA's handler also takes the format's arguments, which a handler that reads none may leave alone.</summary>
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
