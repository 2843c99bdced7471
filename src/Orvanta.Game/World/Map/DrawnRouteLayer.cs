/*
 * Draws at most one accent-coloured route line a frame: the one being dragged if there is one,
 * otherwise the selected offer.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>The line of a route that is being dragged or offered.</summary>
sealed class DrawnRouteLayer(WorldView view) : MapLayer
{
    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        var width = new MarkerSizes(frame).RouteWidth + 2 * frame.Unit;
        if (view.RouteDrawing.Drawn is { } drawn)
        {
            new RouteLine(new RouteCurve(drawn.From.WorldPosition, drawn.End)).Draw(canvas, frame, Theme.Accent, width);
            // Only a dragged line gets a dot, at its loose end, sized from the line's width so
            // that both scale together.
            canvas.FillCircle(frame.ToPixels(drawn.End), 1.6f * width, Theme.Accent);
        }
        else if (view.Selection.Current is RouteOffer offer)
        {
            new RouteLine(new RouteCurve(offer.From.WorldPosition, offer.To.WorldPosition)).Draw(canvas, frame, Theme.Accent, width);
        }
    }
}
