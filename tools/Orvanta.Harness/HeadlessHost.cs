using System.Globalization;

namespace Orvanta.Harness;

/// <summary>A machine without a window, which only remembers what it was asked to do.</summary>
public sealed class HeadlessHost : IHost
{
    public CultureInfo SystemCulture { get; set; } = Language.English.Culture();
    public string Clipboard { get; set; } = "";
    public bool IsEnteringText { get; private set; }
    public List<Uri> Opened { get; } = [];
    public List<string> OpenedFolders { get; } = [];

    /// <summary>Whether the system would open an address, as one without a browser or a file manager would not.</summary>
    public bool CanOpen { get; set; } = true;
    public bool HasQuit { get; private set; }
    public HeadlessDisplay Display { get; } = new();
    public bool CanVibrate { get; set; } = true;
    public List<Vibration> Vibrations { get; } = [];

    IDisplay IHost.Display => Display;

    public void BeginTextEntry(SKRectI field, bool numeric) => IsEnteringText = true;

    public void EndTextEntry() => IsEnteringText = false;

    public bool Open(Uri address)
    {
        if (CanOpen)
            Opened.Add(address);
        return CanOpen;
    }

    public bool OpenFolder(string path)
    {
        if (CanOpen)
            OpenedFolders.Add(path);
        return CanOpen;
    }

    public void Quit() => HasQuit = true;

    public void Vibrate(Vibration vibration) => Vibrations.Add(vibration);
}
