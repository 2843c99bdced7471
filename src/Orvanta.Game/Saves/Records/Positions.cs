namespace Orvanta.Game.Saves.Records;

/// <summary>A saved point in the world.</summary>
public readonly record struct CameraPos(float X, float Y, float Z);

/// <summary>A saved point on the map's plane.</summary>
public readonly record struct TextPos(float X, float Y);
