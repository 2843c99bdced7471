namespace Orvanta.Game.World.Map.Framing;

/// <summary>A view the camera may take: where it looks, and from how far.</summary>
readonly record struct CardView(Vector2 Center, float Zoom);
