namespace Orvanta.Game.Model;

/// <summary>The two speeds of game time. A pause is held apart from them, so the chosen speed returns when it ends.</summary>
public sealed class GameSpeed : Component
{
    public const int Normal = 1;
    public const int Fast = 4;

    public bool IsFast => Time.Speed > Normal;

    public void Toggle() => Time.Speed = IsFast ? Normal : Fast;

    /// <summary>Back to normal speed, so that the player has time to answer an overload or a deadline.</summary>
    public void SlowDown() => Time.Speed = Normal;

    protected override void OnDestroy() => SlowDown();
}
