namespace Orvanta.Tools.Screens;

/// <summary>Plays its way through some screens and photographs them. Every class that implements this is run.</summary>
interface ITour
{
    /// <param name="album">Start games with its <see cref="Album.Setup"/>.</param>
    void Run(Album album);
}
