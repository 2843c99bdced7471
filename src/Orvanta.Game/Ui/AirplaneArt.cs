namespace Orvanta.Game.Ui;

/// <summary>The plane that flies through the pictures outside the game's map.</summary>
static class AirplaneArt
{
    /// <summary>The icon itself points up and to the right.</summary>
    const float IconDegrees = -45;

    /// <param name="heading">On the canvas, where y runs down.</param>
    public static void DrawAirplane(this SKCanvas canvas, Vector2 center, Vector2 heading, float size, SKColor color) =>
        canvas.DrawIcon("airplane", center, size, color, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) - IconDegrees);
}
