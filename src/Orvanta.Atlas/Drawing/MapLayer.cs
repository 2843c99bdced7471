namespace Orvanta.Atlas;

/// <summary>Something drawn on a <see cref="MapView"/>, whose child it is. Layers draw in pixels, in the order they were added.</summary>
public abstract class MapLayer : Component
{
    protected MapView View => (MapView)Parent!;

    /// <summary>
    /// Draws what rarely changes into a cached tile, under all that is drawn each frame. Several threads print at once while
    /// the main one waits, so this must change nothing. <see cref="MapView.Reprint"/> asks for fresh tiles.
    /// </summary>
    protected internal virtual void Print(SKCanvas canvas, in MapFrame tile) { }

    /// <summary>
    /// Gets ready what <see cref="Draw"/> will draw in this frame, while other threads print the tiles: this must change
    /// nothing that printing reads, nor draw.
    /// </summary>
    protected internal virtual void Prepare(in MapFrame frame) { }

    /// <summary>Draws what moves, each frame, after <see cref="Prepare"/>.</summary>
    protected internal virtual void Draw(SKCanvas canvas, in MapFrame frame) { }
}
