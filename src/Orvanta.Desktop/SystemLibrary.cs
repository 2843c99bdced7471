using System.Runtime.InteropServices;

namespace Orvanta.Desktop;

/// <summary>
/// A library of a Linux system that the game, SDL or .NET opens by name while running, so that the system's loader cannot
/// tell the player of its absence, and the Debian package that brings it. Ubuntu's packages have these names, or answer to
/// them where they were renamed.
/// </summary>
/// <param name="Names">The names it goes by, any one of which will do.</param>
public sealed record SystemLibrary(string Package, params string[] Names)
{
    /// <summary>Without it .NET aborts the program at the first use of cryptography, with a dump in place of a reason.</summary>
    public static readonly SystemLibrary OpenSsl = new("libssl3", "libssl.so.3", "libssl.so.1.1");

    /// <summary>What SDL cannot do without on X11; the other X extensions it takes only when they are there.</summary>
    public static readonly IReadOnlyList<SystemLibrary> X11 = [new("libx11-6", "libX11.so.6"), new("libxext6", "libXext.so.6")];

    public static readonly IReadOnlyList<SystemLibrary> Wayland =
    [
        new("libwayland-client0", "libwayland-client.so.0"), new("libwayland-cursor0", "libwayland-cursor.so.0"),
        new("libwayland-egl1", "libwayland-egl.so.1"), new("libxkbcommon0", "libxkbcommon.so.0"),
    ];

    /// <summary>The one SDL loads for OpenGL; none when it was told to load another, whose failure SDL tells itself.</summary>
    public static IReadOnlyList<SystemLibrary> OpenGl =>
        Environment.GetEnvironmentVariable("SDL_OPENGL_LIBRARY") is null ? [new("libgl1", "libGL.so.1")] : [];

    /// <summary>What each of SDL's sound drivers loads, by the driver's name.</summary>
    public static readonly IReadOnlyDictionary<string, SystemLibrary> Sound = new Dictionary<string, SystemLibrary>
    {
        ["pipewire"] = new("libpipewire-0.3-0", "libpipewire-0.3.so.0"),
        ["pulseaudio"] = new("libpulse0", "libpulse.so.0"),
        ["alsa"] = new("libasound2", "libasound.so.2"),
        ["jack"] = new("libjack-jackd2-0", "libjack.so.0"),
        ["sndio"] = new("libsndio7.0", "libsndio.so.7"),
    };

    /// <summary>Tells the player what to install. Null when every one of them is there, and on systems other than Linux.</summary>
    public static string? FindMissing(IEnumerable<SystemLibrary> needed) =>
        OperatingSystem.IsLinux() && needed.FirstOrDefault(library => !library.IsPresent) is { } missing
            ? missing.Absence
            : null;

    public bool IsPresent => Names.Any(name =>
    {
        if (!NativeLibrary.TryLoad(name, out var handle))
            return false;
        NativeLibrary.Free(handle);
        return true;
    });

    public string Absence => $"The library {Names[0]} is missing; on Debian or Ubuntu the package {Package} brings it.";
}
