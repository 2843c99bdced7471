using System.Globalization;

namespace Orvanta.Engine;

/// <summary>What the program asks of the machine it runs on: a real window, or a stand-in without one.</summary>
public interface IHost
{
    /// <summary>The locale that the player's system is set to.</summary>
    CultureInfo SystemCulture { get; }

    string Clipboard { get; set; }

    /// <summary>Starts delivering typed text, and tells an input method where the field is, in pixels.</summary>
    void BeginTextEntry(SKRectI field, bool numeric);

    void EndTextEntry();

    /// <summary>Hands a web address to the system. False when the system cannot open it.</summary>
    bool Open(Uri address);

    /// <summary>Shows a folder in the system's file manager. False when the system cannot.</summary>
    bool OpenFolder(string path);

    void Quit();

    IDisplay Display { get; }

    bool CanVibrate { get; }

    /// <summary>Does nothing on a device that cannot.</summary>
    void Vibrate(Vibration vibration);
}
