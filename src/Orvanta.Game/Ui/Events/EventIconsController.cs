using Orvanta.Atlas;
using Orvanta.Game.Events;
using Orvanta.Game.Ui.Hud;

namespace Orvanta.Game.Ui.Events;

/// <summary>Keeps the HUD's tile of the running event, which counts down to the end of its effect and flies to its place.</summary>
public sealed class EventIconsController : Component
{
    internal const float FlightSeconds = 0.5f;

    readonly EventManager _events;
    readonly MapCamera _camera;
    EventIcon? _shown;

    public EventIconsController(EventManager events, MapCamera camera)
    {
        (_events, _camera) = (events, camera);
        Tile = new StatusIcon(FlyToPlace) { Name = "event-icon" };
    }

    public StatusIcon Tile { get; }

    protected override void Update()
    {
        if (_events.ActiveEvent is not { Icon: { } icon } running)
        {
            Tile.Active = false;
            return;
        }

        if (!ReferenceEquals(icon, _shown))
            Tile.Show(SymbolOf(icon.Type), ColorOf(icon.Color), icon.Caption, running.Country?.DisplayName ?? running.City?.DisplayName);
        _shown = icon;
        Tile.Footer = StatusIcon.Countdown(running.Duration - running.Second);
        Tile.Progress = (float)running.Second / running.Duration;
    }

    static string SymbolOf(EventIconType type) => type switch
    {
        EventIconType.Block => "airplane-off",
        EventIconType.Passangers => "account-group",
        EventIconType.PlanePrice => "airplane-cog",
        EventIconType.RoutePriceUp => "map-marker-path",
        EventIconType.TicketsPriceDown => "tag-arrow-down",
        _ => "tag-arrow-up",
    };

    static SKColor ColorOf(EventIconColorType color) => color switch
    {
        EventIconColorType.Positive => Theme.Good,
        EventIconColorType.Negative => Theme.Danger,
        _ => Theme.Accent,
    };

    void FlyToPlace()
    {
        if (_events.ActiveEvent?.City is { } city)
            _camera.FlyTo(city.Map, FlightSeconds);
        else if (_events.ActiveEvent?.Country is { } country)
            _camera.FlyTo(country.Map, FlightSeconds);
    }
}
