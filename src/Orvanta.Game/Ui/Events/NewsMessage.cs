/*
 * Shows the current entry of the MessageSystem for a few seconds. Each change there runs Fetch,
 * which fills the band, puts it below the edge and starts the routine that slides it in and out.
 * The news system owns the message: the band takes its visibility from ActiveMessage, and the
 * routine ends by cancelling the message there. A tap moves the map and leaves the message as it
 * is.
 */
using Orvanta.Game.Events;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Events;

/// <summary>The band at the bottom of the screen that slides in with a line of news. A tap shows its place on the map.</summary>
public sealed class NewsMessage : Pressable
{
    /// <summary>
    /// How far below its place the band waits. Its height of 68 and bottom margin of 24 make 92, so
    /// 120 takes it off the screen with 28 to spare.
    /// </summary>
    const float Hidden = 120;
    const float SlideSeconds = 0.5f, StaySeconds = 5, FlightSeconds = 0.3f;

    readonly MessageSystem _news;
    readonly WorldView _map;
    readonly Emblem _emblem = new("", 48);
    readonly Label _text = new(Theme.Strong with { LetterSpacing = 0.04f });

    public NewsMessage(MessageSystem news, WorldView map) : base(null)
    {
        (_news, _map, OnClick) = (news, map, MessageClick);
        (Name, Active, Anchor, Height, MaxWidth) = ("news", false, Anchor.Bottom, 68, 1300);
        (Margin, Padding) = (new Insets(Bottom: 24), new Insets(Left: 10, Right: 30));
        (Fill, Radius, HasShadow) = (Theme.Paper, Pill, true);
        AddRange([_emblem, _text]);
        news.Changed.Listen(this, Fetch);
    }

    void Fetch()
    {
        Active = _news.ActiveMessage;
        if (_news.Current is not { } entry)
            return;
        var (symbol, color) = entry.Type switch
        {
            MsgType.Positive => ("map-marker-plus", Theme.Good),
            MsgType.Negative => ("account-alert", Theme.Danger),
            _ => ("timer-sand", Theme.Accent),
        };
        _emblem.Show(symbol, Theme.Paper, color);
        (_text.Text, _text.Color, Offset) = (entry.Text, color, new Vector2(0, Hidden));
        Run(Show());
    }

    IEnumerable<Wait> Show()
    {
        yield return this.SlideTo(0, SlideSeconds).With(Ease.OutCubic);
        // Counted in real time, so the line can be read as long at any game speed. The seconds
        // also pass during a pause, and the wait after them then holds the band until the game
        // runs again.
        yield return Wait.RealSeconds(StaySeconds);
        yield return Wait.Until(() => Time.IsRunning);
        yield return this.SlideTo(Hidden, SlideSeconds).With(Ease.InQuad);
        _news.CancelMessage();
    }

    void MessageClick()
    {
        // The flight below runs on the game's clock, so a tap while time stands still is ignored.
        if (!Time.IsRunning || _news.Current is not { } entry)
            return;
        _map.DisablePopUp();
        // A city is preferred to a country. An entry without a city must name a country, which the
        // cast to non-null relies on.
        MapTarget place = entry.City is { } shown ? new CitySelected(shown) : new CountrySelected(entry.Country!);
        var flight = _map.Glance(place, FlightSeconds, _map.Camera.Zoom, Clock.Game);
        // The pulse waits for the end of the flight, when the city is in view. A country gets
        // none.
        if (entry.City is { } city)
            flight.Then(() => _map.Pulse(city));
    }
}
