using Orvanta.Game.Model;
using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.World.Map;
using Orvanta.Game.World.Map.Framing;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>What the stages are written in: say something, wait for the button, lead the player through a task.</summary>
sealed class TutorialGuide : Widget
{
    const float ButtonDelay = 3, FlightSeconds = 1, AstraySeconds = 1;

    /// <summary>A view this many times wider than the one that the stage framed has lost what its pointers show.</summary>
    const float FarOut = 2.5f;

    /// <summary>How far above a panel's bottom edge the pointer at its lowest button has its tip, at least.</summary>
    const float ButtonDepth = 56;

    /// <summary>The room that a pointer takes up around its tip.</summary>
    const float PointerReach = 90;

    readonly TutorialGame _game;

    public TutorialGuide(TutorialGame game)
    {
        _game = game;
        Watchers = new TutorialWatchers(game.Simulation, game.Map);
        Purse = Add(new TutorialPurse(game.Simulation, game.Panels));
        Controls = Add(new TutorialControls(game.Panels));
        Panel = Add(new TutorialPanel(KeepClear, RatherClear));
        Helper = Add(new TutorialsHelper(game.Map));
        Hints = Add(new TutorialHints(game.Map, game.Simulation.Routes));
        game.Map.Overlays = () => OnHud(Hints.Covers).Concat(HudTiles());

        // The text makes way for a card and for the pointers at its buttons, which reach beyond it.
        game.Map.GivesWay = card => Panel.IsLive ? Panel.Beside(card.IsEmpty ? card : SKRect.Inflate(card, PointerReach, PointerReach)) : SKRect.Empty;

        // Its stages are about its few cities, which its own panels therefore never hide.
        game.Map.CitiesInSight = () => game.Simulation.Registry.OpenedCitiesList;

        // The pointer at the button on the last row of a purchase's or a city's panel hangs below it, and is seen whole.
        game.Map.Footing = target => target is RouteOffer or CitySelected
            ? Math.Max(0, PointerArt.Covers(Vector2.Zero, Runtime.IsHandheld).Bottom - ButtonDepth - Theme.ScreenMargin)
            : 0;
    }

    public TutorialWatchers Watchers { get; }
    public TutorialPurse Purse { get; }
    public TutorialControls Controls { get; }
    public TutorialPanel Panel { get; }
    public TutorialsHelper Helper { get; }
    public TutorialHints Hints { get; }

    MapSelection Selection => _game.Map.Selection;

    /// <summary>The card of the map's panel that is open.</summary>
    Card? OpenCard => _game.Panels.Where(panel => panel.IsLive).SelectMany(panel => panel).OfType<Card>().FirstOrDefault();

    /// <summary>Ends when the player, given a moment to read, has pressed the button.</summary>
    /// <param name="alternatives">Buttons to show before that one.</param>
    public Routine AwaitContinue(params (Phrase Caption, Action Choose)[] alternatives)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            var pressed = false;
            yield return Wait.Seconds(ButtonDelay);
            Panel.Offer([.. alternatives, (Tr("Tutorial:Continue"), () => pressed = true)]);
            yield return Wait.Until(() => pressed);
        }
    }

    /// <summary>Ends when a task is done, and ticks it off.</summary>
    public Routine Await(Func<bool> isDone) => After(Wait.Until(isDone), Acknowledge);

    /// <summary>
    /// Leads through a task that begins on the map, and ends when it is done. In the right panel the pointer shows the
    /// button, in any other the way out, and whenever a panel closes too early the task rewinds to the map.
    /// </summary>
    /// <param name="onMap">Sets the camera and the hints for the beginning.</param>
    /// <param name="buttonFor">The button to press in a target's panel; null for a wrong target.</param>
    public Routine Lead(Func<bool> isDone, Action onMap, Func<MapTarget, Widget?>? buttonFor = null)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            while (!isDone())
            {
                var target = Selection.Current;
                DisableHints();
                Controls.Allowed = target is null ? null : buttonFor?.Invoke(target);
                if (target is null)
                    onMap();
                else if (Controls.Allowed is { } button)
                    PointAt(button, Theme.ButtonRadius);
                else
                    PointAtWayOut();
                var astray = IsAstray();
                yield return Wait.Until(() => isDone() || Selection.Current != target || (target is null && astray()));
            }

            Controls.Allowed = null;
            Acknowledge();
        }
    }

    /// <summary>
    /// Tells when the player has left the pointers on the map out of sight for a while, so that the way to them is to be
    /// shown again. A moment's grace lets a wheel or a pinch come to rest.
    /// </summary>
    /// <remarks>
    /// Zooming far out of the stage's view loses the pointers as surely as panning away: the cities draw together and a
    /// pointer grows larger than the country that it points into.
    /// </remarks>
    Func<bool> IsAstray()
    {
        var (since, framed, camera) = (double.PositiveInfinity, (float?)null, _game.Map.Camera);
        return () =>
        {
            var now = Runtime.Time.RealNow;
            var resting = !Runtime.Input.IsPressed && !camera.IsFlying;
            framed ??= resting ? camera.Zoom : null;
            var gone = resting && (Hints.IsOutOfSight(Runtime.Stage.Bounds) || camera.Zoom > FarOut * framed);
            since = gone ? Math.Min(since, now) : double.PositiveInfinity;
            return now - since >= AstraySeconds;
        };
    }

    /// <summary>Frames a button and points at it, or at the part of it that is named.</summary>
    public void PointAt(Widget button, float radius = Box.Pill, Widget? at = null)
    {
        Hints.HintForButton(at ?? button);
        Helper.FrameControl(button, radius);
    }

    /// <summary>
    /// Flies the camera somewhere, once the player has no hand on the map. The open cities stay clear of the HUD, of a
    /// pointer that hangs down from it and of the tiles under it, and the pointers on the map stay in view whole.
    /// </summary>
    public void Look(Vector2 center, float zoom) => _game.Map.MoveOfItsOwn(() =>
    {
        var map = _game.Map;
        var onMap = new List<(Vector2, SKRect)>();
        foreach (var tap in Hints.Taps)
        {
            var covers = PointerArt.Covers(tap, Runtime.IsHandheld);
            if (!IsOnHud(covers))
                onMap.Add((map.ToWorld(tap), SKRect.Create(covers.Left - tap.X, covers.Top - tap.Y, covers.Width, covers.Height)));
        }

        var below = OnHud(Hints.Covers).Concat(HudTiles()).Select(covers => covers.Bottom + CardPlace.Gap - map.Bounds.Top).DefaultIfEmpty(0).Max();
        map.Show(center, FlightSeconds, zoom, _game.Simulation.Registry.OpenedCitiesList, below, onMap);
    });

    /// <summary>What the HUD shows under its top row, such as the card of a running event, where it lies on the canvas.</summary>
    IEnumerable<SKRect> HudTiles() => ((Widget[])[_game.Hud.LeftColumn, _game.Hud.RightColumn])
        .SelectMany(column => column.Children.ToArray()).OfType<Widget>().Where(tile => tile.IsLive).Select(tile => tile.ShownBounds)
        .Where(bounds => bounds.Width > 0 && bounds.Height > 0);

    /// <summary>The pointers at the HUD's buttons, which hang down over the map from the band that it keeps clear.</summary>
    IEnumerable<SKRect> OnHud(IEnumerable<SKRect> pointers) => pointers.Where(IsOnHud);

    bool IsOnHud(SKRect pointer) => pointer.Top < _game.Map.Bounds.Top + _game.Map.Camera.Uncovered.Top;

    /// <summary>At the zoom that frames a country, looks at its middle or at some other point.</summary>
    public void Look(Country country, Vector2? center = null) =>
        Look(center ?? country.Map.Center, _game.Map.Camera.ZoomExtent(country.Map));

    public void DisableHints()
    {
        Hints.DisableHints();
        Helper.Stop();
    }

    void Acknowledge()
    {
        DisableHints();
        Purse.Floor = double.MinValue;
        Panel.ShowDone();
    }

    void PointAtWayOut()
    {
        foreach (var close in _game.Panels.Descendants().OfType<CloseButton>())
            Hints.HintForButton(close);
    }

    IEnumerable<SKRect> KeepClear()
    {
        // What passes under the panel during a flight will not stay there.
        if (_game.Map.Camera.IsFlying)
            yield break;
        if (OpenCard is { } card)
            yield return card.ShownBounds;
        foreach (var spot in Hints.Spots)
            yield return SKRect.Inflate(SKRect.Create(spot.X, spot.Y, 0, 0), PointerReach, PointerReach);
    }

    /// <summary>
    /// The stages are about the few cities of the tutorial, so the text rather leaves them clear as well: during a flight,
    /// where they will lie once the camera has come to rest, so that the text has made way for them by the time the stage
    /// asks the player to pick one.
    /// </summary>
    IEnumerable<SKRect> RatherClear()
    {
        var (map, camera) = (_game.Map, _game.Map.Camera);
        if (!camera.IsFlying)
            return map.CityMarks().Select(mark => mark.Bounds);

        var (center, zoom) = camera.Destination;
        return _game.Simulation.Registry.OpenedCitiesList.Select(city =>
        {
            var (at, reach) = (camera.ToScreen(city.WorldPosition, center, zoom), map.ReachOf(city, zoom));
            return SKRect.Create(map.Bounds.Left + at.X + reach.Left, map.Bounds.Top + at.Y + reach.Top, reach.Width, reach.Height);
        });
    }
}
