namespace Orvanta.Game.World;

/// <summary>How a game came to be on the screen.</summary>
public enum GameOrigin
{
    New,
    Restarted,
    Loaded,
}
