namespace Orvanta.Game.Online;

public static class Links
{
    /// <summary>A link of the settings as an address. Null, which hides its button, when it is empty or no web address.</summary>
    public static Uri? Read(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "https" or "http" ? address : null;
}
