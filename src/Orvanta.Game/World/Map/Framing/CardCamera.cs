using Orvanta.Atlas;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The view that the player had before cards moved the camera, which it flies back to when the last of them closes, as
/// long as the camera is still where the cards left it: a player who has panned or zoomed meanwhile keeps their own view.
/// </summary>
sealed class CardCamera(MapCamera camera)
{
    const float BackSeconds = 0.2f;

    /// <summary>How near the camera must be to where the cards left it, as a share of the view's height, to count as untouched.</summary>
    const float Untouched = 1e-3f;

    (CardView Had, CardView Left)? _moved;

    /// <summary>A card is about to move the camera: the player's view is the one now, unless cards moved it there.</summary>
    public void Moving()
    {
        if (!Untaken())
            _moved = (Now, Now);
    }

    /// <summary>A card has put the camera where it is now.</summary>
    public void Moved()
    {
        if (_moved is { } moved)
            _moved = moved with { Left = Now };
    }

    /// <summary>The card has closed, and no other opens: the camera goes back to the player's view, if only cards moved it.</summary>
    public void Closed()
    {
        if (Untaken() && _moved is { Had: var had })
            camera.FlyTo(had.Center, BackSeconds, had.Zoom);
        _moved = null;
    }

    CardView Now => new(camera.Center, camera.Zoom);

    bool Untaken() => _moved is { Left: var left } && !camera.IsFlying && Math.Abs(left.Zoom / camera.Zoom - 1) < Untouched
        && Vector2.Distance(left.Center, camera.Center) < Untouched * camera.Zoom * MapSpace.Height;
}
