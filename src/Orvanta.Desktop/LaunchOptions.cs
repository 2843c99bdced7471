namespace Orvanta.Desktop;

enum RendererChoice
{
    /// <summary>OpenGL where a graphics card runs it, software otherwise.</summary>
    Auto,
    Gl,
    Software,
}

/// <summary>What the player asked for on the command line.</summary>
sealed record LaunchOptions(
    string DataFolder, SKSizeI? Window, Device Device, RendererChoice Renderer, Uri? Server, int? Seed, bool Developer);
