namespace Orvanta.Desktop.Video;

/// <summary>A copy of a picture in the form that icons and mouse pointers are made from.</summary>
sealed unsafe class SystemPicture : IDisposable
{
    public SystemPicture(SKImage picture)
    {
        Surface = SDL_CreateSurface(picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.ReadPixels(info, Surface->pixels, Surface->pitch);
    }

    public SDL_Surface* Surface { get; }

    public void Dispose() => SDL_DestroySurface(Surface);
}
