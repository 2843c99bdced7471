/*
 * Turns rolls of a shared Random into a description and an action that carries the input out
 * through the test host. Next chooses the kind of input, and the helpers find it a control, a
 * place on the map or a point in the window. The kind is settled at once, but many of the points
 * are drawn only when the action runs. A seed therefore replays the same inputs only if each
 * action runs once, before Next is called again.
 */
using Orvanta.Game.Scenes;

namespace Orvanta.Harness.Chaos;

/// <summary>Thinks up a <see cref="Monkey"/>'s next input: aimed at something real more often than not.</summary>
sealed class RandomInput(Random random)
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>
    /// In pixels, as they go straight to the stage's PixelSize; among them are an odd-numbered
    /// size, a very wide one and one taller than it is wide.
    /// </summary>
    static readonly SKSizeI[] Windows =
        [new(640, 360), new(800, 600), new(1280, 720), new(1023, 767), new(1920, 1080), new(2560, 1080), new(640, 1200)];

    /// <summary>
    /// Some of these strain parsing and layout: 2147483647 is the largest int, 1e39 is beyond a
    /// float, the row of nines is beyond a long, and 300 letters W make a very wide line.
    /// </summary>
    static readonly string[] Texts =
    [
        "a", "Ger", "Berlin", "Trip7", "Pilot42", "0", "1", "5", "30", "250", "-1", "0.5", "1,5", "1e39", "NaN", "2147483647",
        "99999999999999999999", " ", "{0}", "<b>", "../x", "\"\\", "\n\t", "Привет", "東京", "👩‍✈️", "e\u0301", "مرحبا", new('W', 300),
    ];

    /// <summary>
    /// Keyed by Screenful.Describe and not by widget, so that a count outlives the screen it was
    /// made on.
    /// </summary>
    readonly Dictionary<string, int> _uses = [];

    public (string Description, Action Send) Next(Screenful screen)
    {
        var host = screen.Host;
        // A focused field gets text or a key two times in three; otherwise the choice goes on
        // below, so that the field can also be left.
        if (host.Runtime.Input.Focused is TextField && random.Next(3) > 0)
            return random.Next(2) == 0 ? Typing(host) : Stroke(host);
        if (screen.Game is { } game && random.Next(100) < 45)
            return OnTheMap(host, game);

        // The first arm that fits wins: with no control to pick, a roll of 50 fails the first arm
        // and becomes a click anywhere.
        return random.Next(100) switch
        {
            < 72 when PickControl(screen) is { } control => Use(host, control),
            < 80 => ("click", () => Click(host, Anywhere(host))),
            < 85 => ("drag", () => host.Drag(Anywhere(host), Anywhere(host), steps: 2)),
            < 91 => ("wheel", () => host.Wheel(Anywhere(host), random.Between(-6, 6))),
            < 94 => Stroke(host),
            < 95 => Typing(host),
            < 96 => ("resize", () => host.Runtime.Stage.PixelSize = random.Pick(Windows)),
            < 98 => ("two fingers", () => UseTwoFingers(host, Somewhere(screen), Somewhere(screen))),
            _ => Interruption(host, Somewhere(screen)),
        };
    }

    /// <summary>Controls that were used less are likelier, which leads into the corners. A game is not left at once.</summary>
    Widget? PickControl(Screenful screen)
    {
        // Leaves the pause button out 24 times in 25; otherwise null excludes nothing.
        var pause = random.Next(25) > 0 ? screen.Game?.Hud.PauseButton : null;
        List<Widget> controls = screen.Controls.FindAll(control => control != pause);
        // Draws twice, perhaps the same control, and keeps the less used one. Common controls
        // become rarer but are not shut out.
        return controls.Count == 0 ? null
            : Enumerable.Range(0, 2).Select(_ => random.Pick(controls)).MinBy(control => _uses.GetValueOrDefault(Screenful.Describe(control)));
    }

    (string, Action) Use(TestHost host, Widget control)
    {
        var (name, middle) = (Screenful.Describe(control), control.ShownCenter);
        _uses[name] = _uses.GetValueOrDefault(name) + 1;
        return control is Slider ? ($"slide {name}", () => host.Drag(middle, Anywhere(host), steps: 1))
            : random.Next(12) == 0 ? ($"double click {name}", () => Click(host, middle, times: 2))
            : (name, () => Click(host, middle));
    }

    (string, Action) OnTheMap(TestHost host, RunningGame game)
    {
        var (registry, routes) = (game.Simulation.Registry, game.Simulation.Routes.PlaneWaysList);
        var cities = registry.OpenedCitiesList.Concat(registry.ForbidenCities).Select(city => city.WorldPosition);
        return random.Next(10) switch
        {
            < 4 => ("draw a route", () => host.Drag(OneOf(cities), OneOf(cities), steps: 2)),
            < 6 => ("click a city", () => Click(host, OneOf(cities))),
            < 7 => ("click a route", () => Click(host, OneOf(routes.Select(route => route.path.PointAt(0.5f))))),
            < 8 => ("click a plane", () => Click(host, OneOf(routes.SelectMany(route => route.planes, (_, plane) => plane.WorldPosition)))),
            _ => ("click a country", () => Click(host, OneOf(registry.Neighbours.Select(country => country.Map.LabelPosition)))),
        };

        // Runs when the action is sent, so it sees the places of that moment. Those outside the
        // map's bounds are dropped; if none is left, as when there are no planes, the point is
        // anywhere.
        Vector2 OneOf(IEnumerable<Vector2> places) =>
            places.Select(game.Map.ToCanvas).Where(point => game.Map.Bounds.Contains(point)).ToList() is [_, ..] inSight
                ? random.Pick(inSight)
                : Anywhere(host);
    }

    (string, Action) Stroke(TestHost host)
    {
        var (key, modifiers) = (random.Pick(Keys), (Modifiers)random.Next(4));
        return ($"{modifiers} {key}", () => host.Strike(key, modifiers));
    }

    (string, Action) Typing(TestHost host)
    {
        var text = random.Pick(Texts);
        InputEvent typed = random.Next(10) == 0 ? new TextComposing(text) : new TextTyped(text);
        // Cut to 20 characters, so that the longest text does not flood the trail of last inputs.
        return ($"{typed.GetType().Name} {text[..Math.Min(text.Length, 20)]}", () => host.Send(typed));
    }

    /// <summary>Something else happens while the button is down.</summary>
    (string, Action) Interruption(TestHost host, Vector2 point)
    {
        var other = random.Pick<InputEvent>([new FocusLost(), new PointerLeft(), new KeyPressed(Key.Escape), new WheelTurned(point, 3)]);
        // Pointer events take pixels, hence the scaling. Rolls 0 to 5 become buttons 0, 1, 2, 0,
        // 0, 1, so the three values come up three, two and one times in six.
        var (pixel, button) = (point * host.Runtime.Stage.PixelsPerUnit, (PointerButton)(random.Next(6) % 4 % 3));
        return ($"{other.GetType().Name} in a press", Send);

        void Send()
        {
            host.Send(new PointerPressed(pixel, Button: button));
            host.Send(other);
            host.Play(random.Between(0, 0.6f));
            // Sent whatever came in between, even a lost focus, so that the button does not stay
            // down for the next input.
            host.Send(new PointerReleased(pixel, Button: button));
        }
    }

    void UseTwoFingers(TestHost host, Vector2 first, Vector2 second)
    {
        host.PressAt(first, finger: 1);
        host.PressAt(second, finger: 2);
        host.ReleaseAt(first, finger: 1);
        host.ReleaseAt(random.Next(2) == 0 ? second : Anywhere(host), finger: 2);
    }

    /// <summary>All within one frame, as after a stall.</summary>
    static void Click(TestHost host, Vector2 point, int times = 1)
    {
        var pixel = point * host.Runtime.Stage.PixelsPerUnit;
        for (var i = 0; i < times; i++)
        {
            // Post only queues; the one Step below handles the whole queue, four events for a
            // double click.
            host.Runtime.Input.Post(new PointerPressed(pixel));
            host.Runtime.Input.Post(new PointerReleased(pixel));
        }

        host.Step();
    }

    Vector2 Somewhere(Screenful screen) => random.Next(2) == 0 && PickControl(screen) is { } control ? control.ShownCenter : Anywhere(screen.Host);

    /// <summary>A little beyond the window too, where a held button is still reported.</summary>
    Vector2 Anywhere(TestHost host) => host.Runtime.Stage.Size * new Vector2(random.Between(-0.02f, 1.02f), random.Between(-0.02f, 1.02f));
}
