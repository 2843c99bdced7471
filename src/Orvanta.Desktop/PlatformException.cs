namespace Orvanta.Desktop;

/// <summary>The machine refused something that the game needs. The message is one line fit for the player.</summary>
sealed class PlatformException(string message) : Exception(message)
{
    /// <summary>Adds the reason that SDL gave for its last failure.</summary>
    public static PlatformException FromSdl(string what) => new($"{what}: {SDL_GetError()}");
}
