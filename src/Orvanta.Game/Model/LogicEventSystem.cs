namespace Orvanta.Game.Model;

/// <summary>The game scene's bus: news from the simulation and the panels for listeners that do not know the sender.</summary>
public sealed class LogicEventSystem
{
    public Signal<EventUserAction> UserAction { get; } = new();

    /// <summary>A plane has unloaded this many passengers.</summary>
    public Signal<int> PassengersUnloaded { get; } = new();

    public Signal<EventAccess> AccessGranted { get; } = new();
    public Signal<EventAccess> AccessRevoked { get; } = new();

    /// <summary>The player has bought an airport's level 9.</summary>
    public Signal UnlockAchievementLargeAirportAction { get; } = new();

    /// <summary>The player has bought a plane's level 6.</summary>
    public Signal UnlockAchievementBigPlaneAction { get; } = new();

    /// <summary>An overload was cleared on the countdown's last figure.</summary>
    public Signal UnlockAchievementCloseAction { get; } = new();

    public void SendOnUserActionsEvent(EnumUserActions action, int value, string? text = null) =>
        UserAction.Raise(new EventUserAction(action, value, text));
}
