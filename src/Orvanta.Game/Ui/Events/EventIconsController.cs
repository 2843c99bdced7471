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
            (_shown, Tile.Active) = (null, false);
            StopRoutines();
            StopTweens();
            return;
        }

        if (!ReferenceEquals(icon, _shown))
            ShowEventIcon(running, icon);
        _shown = icon;
    }

    /// <summary>Counts down what is left of the effect; one that has no end left counts down to the next event instead.</summary>
    void ShowEventIcon(PassengerGenEvent running, EventIcon icon)
    {
        // A bet's effect comes only at its result, so its tile is given the event's length less that second.
        var (duration, current) = (running.Duration - running.Values.ResultTime, running.Second);
        var left = duration - current;
        if (left <= 0)
            left = _events.GetEventEstimateDuration();

        Tile.Show(SymbolOf(icon.Type), ColorOf(icon.Color), icon.Caption, running.Country?.DisplayName ?? running.City?.DisplayName);
        StopRoutines();
        StopTweens();
        var (from, over) = current != 0 && duration > 0 ? ((float)(duration - left) / duration, left) : (0f, duration);
        Tile.Progress = from;
        if (over > 0)
            Animate(over, Clock.Game, share => Tile.Progress = float.Lerp(from, 1, share)).With(Ease.Linear);
        Run(CountDown(left));
    }

    IEnumerable<Wait> CountDown(int seconds)
    {
        for (var left = seconds; left >= 0; left--)
        {
            Tile.Footer = StatusIcon.Countdown(left);
            yield return Wait.Seconds(1);
        }

        Tile.Active = false;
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
