using System.Runtime.InteropServices;

namespace Orvanta.Desktop;

/// <summary>Where help and failures are told. On Windows the game has no console but the one it was started from.</summary>
sealed unsafe partial class Terminal
{
    const int ParentProcess = -1;

    readonly bool _isMissing = OperatingSystem.IsWindows() && AttachConsole(ParentProcess) == 0;

    public void Complain(string message)
    {
        Console.Error.WriteLine($"Orvanta: {message.ReplaceLineEndings(" ")}");
        if (_isMissing)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Orvanta"u8, message, null);
    }

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(int process);
}
