using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>Wherever the camera goes by itself, the cities that the player is to see stay clear of the money, the goal and the buttons.</summary>
public sealed class HudClearanceTests
{
    public static TheoryData<Device, int, int> Screens => new()
    {
        { Device.Desktop, 1024, 768 },
        { Device.Desktop, 1280, 720 },
        { Device.Desktop, 1366, 768 },
        { Device.Desktop, 1920, 1080 },
        { Device.Handheld, 1024, 768 },
        { Device.Handheld, 1280, 720 },
        { Device.Handheld, 1366, 768 },
        { Device.Handheld, 1920, 1080 },
    };

    /// <summary>Each screen with each camera that flies to a city by itself.</summary>
    public static TheoryData<Device, int, int, bool> ScreensAndCityCameras =>
        [.. Screens.SelectMany(screen => new[] { false, true }.Select(news => new TheoryDataRow<Device, int, int, bool>(screen.Data.Item1, screen.Data.Item2, screen.Data.Item3, news)))];

    [Theory]
    [MemberData(nameof(Screens))]
    public void APanelThatMovesTheCameraLeavesItsCitiesInSight(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        var route = game.Connect("Hamburg", "Munich");
        game.World.Cities.ShowCity(game.City("Stuttgart"));
        game.Play(2);
        var (hamburg, munich, stuttgart) = (game.City("Hamburg"), game.City("Munich"), game.City("Stuttgart"));

        // Each hangs from a point low on the screen, so that the camera has to make room for its panel, and from so near
        // that the route's cities and the panel fit under the HUD only from further out.
        game.Map.Camera.JumpTo(game.Map.Camera.Center, game.Map.Camera.Zoom / 2);
        foreach (var (target, cities) in new (MapTarget, City[])[]
        {
            (new CitySelected(munich), [munich]),
            (new RouteSelected(route), [hamburg, munich]),
            (new RouteOffer(hamburg, stuttgart), [hamburg, stuttgart]),
        })
        {
            var screen = game.Runtime.Stage.Size;
            game.Map.Camera.Pan(new Vector2(screen.X / 2, screen.Y - 60) - game.Map.ToCanvas(target.Anchor));
            game.Map.Selection.Select(target);
            game.Play(0.5);

            Assert.Equal(target, game.Map.Selection.Current);
            Assert.Empty(game.UnderTheHud(cities));

            // Those that lie above the panel are not merely off the screen.
            var view = SKRect.Create(screen.X, screen.Y);
            Assert.All(cities.Where(city => city.WorldPosition.Y >= target.Anchor.Y),
                city => Assert.Contains(game.Map.CityMarks(), mark => mark.City == city && view.Contains(mark.Bounds)));
            game.Map.Selection.Deselect();
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void APanelRatherHangsLowerOrStepsBackThanLeaveAnotherCityUnderTheHud(Device device, int width, int height)
    {
        // Hamburg lies to the north of all three targets, so near that a handheld's larger card leaves it no room.
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        var route = game.Connect("Berlin", "Munich");
        game.Connect("Berlin", "Hamburg");
        game.Connect("Frankfurt", "Hamburg");
        game.Play(2);

        foreach (var select in new Action[]
        {
            () => game.ClickCountry(game.World.Goals.CountryGoal!.name),
            () => game.ClickCity("Berlin"),
            () => game.ClickRoute(route),
        })
        {
            select();
            game.Play(0.5);
            Assert.NotNull(game.Map.Selection.Current);
            Assert.Empty(game.UnderTheHud());
            game.Map.Selection.Deselect();
            game.Play(0.5);
        }
    }

    /// <summary>
    /// In a crowded country a handheld's large card finds no place that clears every city from the nearest zoom; it steps
    /// back (Cologne), comes closer (Mannheim, Frankfurt), or, where nothing else helps, is shown at the usual size (from
    /// further out). On a desktop a card that fits moves no camera, unless a city lies under the HUD: its own (Hamburg), or
    /// another that the player's view left there (Hamburg again, from Düsseldorf and Duisburg). The camera steps back no
    /// further than by the last factor, which is as far as the HUD and the card need.
    /// </summary>
    [Theory]
    [InlineData(Device.Handheld, 1280, 720, "Stuttgart", 1.6f, 1)]
    [InlineData(Device.Handheld, 1920, 1080, "Mannheim", 1.6f, 1)]
    [InlineData(Device.Handheld, 1280, 720, "Cologne", 1, 1)]
    [InlineData(Device.Handheld, 1920, 1080, "Cologne", 1, 1)]
    [InlineData(Device.Handheld, 1280, 720, "Mannheim", 1, 1.35f)]
    [InlineData(Device.Handheld, 1920, 1080, "Frankfurt", 1, 1.2f)]
    [InlineData(Device.Handheld, 1280, 720, "Cologne", 0.5f, 1.8f)]
    [InlineData(Device.Handheld, 1920, 1080, "Cologne", 0.6f, 1.5f)]
    [InlineData(Device.Handheld, 1280, 720, "Düsseldorf", 0.5f, 1.6f)]
    [InlineData(Device.Handheld, 1920, 1080, "Duisburg", 0.8f, 1)]
    [InlineData(Device.Handheld, 1024, 768, "Essen", 0.6f, 1.2f)]
    [InlineData(Device.Desktop, 1280, 720, "Hamburg", 0.6f, 1)]
    [InlineData(Device.Desktop, 1280, 720, "Düsseldorf", 0.5f, 1.55f)]
    [InlineData(Device.Desktop, 1920, 1080, "Duisburg", 0.6f, 1.2f)]
    [InlineData(Device.Desktop, 1920, 1080, "Cologne", 0.6f, 1.5f)]
    public void ACityPanelInACrowdedCountryLeavesNoCityUnderTheHud(Device device, int width, int height, string city, float closer, float farthest)
    {
        using var game = CrowdedGermany(Setup(device, width, height), cities: 10);
        game.Map.Camera.JumpTo(game.Map.Camera.Center, game.Map.Camera.Zoom * closer);
        game.Play(0.1);
        var zoom = game.Map.Camera.Zoom;

        var center = game.Map.Camera.Center;
        game.Map.Selection.Select(new CitySelected(game.City(city)));
        game.Play(0.5);
        if (game.Map.Camera.Center != center)
            Assert.Empty(game.UnderTheHud());
        Assert.InRange(game.Map.Camera.Zoom, 0, zoom * Math.Min(farthest, 1.35f) + 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void APanelNeverCoversTheCitiesThatItIsAbout(Device device, int width, int height)
    {
        // Routes that run north and south, so that one city lies under the point that the panel would hang from.
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        var route = game.Connect("Hamburg", "Munich");
        game.World.Cities.ShowCity(game.City("Frankfurt"));
        game.Play(1);
        var (hamburg, munich, frankfurt) = (game.City("Hamburg"), game.City("Munich"), game.City("Frankfurt"));
        foreach (var (target, cities) in new (MapTarget, City[])[]
        {
            (new RouteSelected(route), [hamburg, munich]),
            (new RouteOffer(munich, frankfurt), [munich, frankfurt]),
            (new RouteOffer(frankfurt, hamburg), [frankfurt, hamburg]),
            (new CitySelected(frankfurt), [frankfurt]),
        })
        {
            game.Map.Selection.Select(target);
            game.Play(0.5);
            game.Runtime.Stage.LayOut();
            var card = Assert.Single(game.Game.Panels.Descendants().OfType<Card>(), card => card.IsLive).ShownBounds;
            Assert.All(game.Map.CityMarks().Where(mark => cities.Contains(mark.City)),
                mark => Assert.False(card.IntersectsWith(mark.Bounds), $"{target} covers {mark.City.name}"));
            game.Map.Selection.Deselect();
            game.Play(0.3);
        }
    }

    /// <summary>
    /// A plane's card that opens where the tutorial's text is: the text makes way for it, and rather than slide across the
    /// card to the other corner, over its upgrade, fades out where it is and in at the other.
    /// </summary>
    [Fact]
    public void TheTutorialsTextMakesWayForAPlanesCardWithoutCrossingOverIt()
    {
        using var game = new TestGame(GameMode.Tutorial(), Setup(Device.Handheld, 1024, 768));
        new TutorialPupil(game).PlayTo(14);
        game.Play(1.5);
        var (center, zoom, text, crossed, met) = (game.Map.Camera.Center, game.Map.Camera.Zoom, game.Find<TutorialPanel>(), new List<string>(), 0);
        foreach (var (from, to, flown) in new[] { ("Frankfurt", "Berlin", 0.8f), ("Berlin", "Frankfurt", 0.05f) })
        {
            var (plane, target) = (game.Simulation.Routes.Find(game.City(from), game.City(to))!.planes[0], game.City(to));
            var length = plane.PlaneMover.path.Length;
            game.PlayUntil(() => plane.IsFlying && plane.Target == target && (plane.isForward ? plane.Distance : length - plane.Distance) >= flown * length, atMostSeconds: 120);
            game.Map.Camera.JumpTo(center, zoom);
            game.Map.Selection.Select(new PlaneSelected(plane));
            (SKRect Text, float Opacity)? before = null;
            for (var frame = 0; frame < 3 / game.FrameSeconds; frame++)
            {
                game.Step();
                game.Runtime.Stage.LayOut();
                var card = game.Game.Panels.Descendants().OfType<Card>().SingleOrDefault(card => card.IsLive && card.Opacity > 0.01f)?.ShownBounds;
                var now = (Text: text.ShownBounds, text.Opacity);
                if (card is { } shown && now.Text.IntersectsWith(shown) && now.Opacity > 0)
                {
                    met++;
                    if (before is { } last && last.Text.IntersectsWith(shown) && (last.Text.Left != now.Text.Left || now.Opacity > last.Opacity))
                        crossed.Add($"{from}-{to} picked at {flown}, frame {frame}: the text at {now.Text.Left:0} over the card, seen {now.Opacity:0.00}");
                }

                before = now;
            }

            Assert.False(game.Game.Panels.Descendants().OfType<Card>().Single(card => card.IsLive).ShownBounds.IntersectsWith(text.ShownBounds));
            game.Map.Selection.Deselect();
            game.Play(0.3);
        }

        Assert.True(met > 0, "no card opened under the text");
        Assert.True(crossed.Count == 0, string.Join("\n", crossed.Take(20)));
    }

    /// <summary>
    /// Each moment that the tutorial asks for something, to its end: the map's panel that is open covers none of its
    /// cities (Stuttgart lay under Frankfurt's panel, under the purchase of Frankfurt-Berlin on a handheld, and under the
    /// card of a plane), nor does the card with the tutorial's text (as the camera came to Berlin for its airport, Stuttgart
    /// and Frankfurt lay under it, which began to make way only then), nor do the fingers of the zoom, wherever the first
    /// stage left the camera, nor the pointers at the planes, the routes, the goal and its country, and the speed; the
    /// pointers that tap are seen whole (the hand at the button that opens the goal country was cut by the window's bottom),
    /// and those at a panel's button lie over no other control of it (the mouse at a plane's upgrade hung over the row to
    /// sell it, and a hand, taller than a row, over the rows to sell a plane or a route, and at the city panel's close
    /// button over its tab and a row of those who wait), nor those at a button of the HUD over another of its controls
    /// (the hand at the speed button, on a handheld, had its knuckles over the pause button); and where the tutorial frames
    /// its cities, none lies at the edge of the window (Stuttgart's dot touched its bottom at the second route), the new
    /// country's capital among them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTutorialsOwnPanelsAndPointersLeaveItsCitiesInSight(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.Tutorial(), Setup(device, width, height));
        var (pupil, covered) = (new TutorialPupil(game), new HashSet<string>());
        pupil.Acting = stage =>
        {
            // Except those that point at the cities themselves: a tap on one, a route drawn from one to another, and the
            // drag that moves the map, anywhere across it.
            var marks = game.Map.CityMarks();
            var pointers = stage is not (2 or 4 or 6 or 9 or 11 or 12) ? pupil.Pointers().SelectMany(hint => hint.Covers).ToList() : [];
            if (game.Game.Panels.Descendants().OfType<Card>().SingleOrDefault(card => card.IsLive) is { } card)
                pointers.Add(card.ShownBounds);
            foreach (var mark in marks.Where(mark => pointers.Exists(covers => covers.IntersectsWith(mark.Bounds))))
                covered.Add($"stage {stage}: {mark.City.name}");
            var text = game.Find<TutorialPanel>().ShownBounds;
            foreach (var mark in marks.Where(mark => text.IntersectsWith(mark.Bounds)))
                covered.Add($"stage {stage}: {mark.City.name} under the text");

            // A card that hangs lower for them leaves the pointer at its button whole in the window.
            var window = game.Runtime.Stage.Bounds;
            var taps = pupil.Pointers().OfType<TapHint>().ToList();
            foreach (var tap in taps.SelectMany(hint => hint.Covers).Where(tap => !window.Contains(tap)))
                covered.Add($"stage {stage}: a pointer cut by the window at {tap}");

            // Each part of a pointer as it is drawn: the mouse's arrow and body, which leave the corner between them free.
            var controls = game.Game.Panels.Descendants().Concat(game.Game.Hud.Descendants()).OfType<Pressable>().Where(control => control.IsLive).ToList();
            foreach (var (tap, spot) in taps.SelectMany(hint => hint.Spots.Select(spot => (hint, spot))))
            {
                var (pointing, body) = PointerArt.Parts(spot, device == Device.Handheld, tap.Mirrored?.Invoke() == true, tap.Beside?.Invoke() == true);
                foreach (var other in controls.Where(control => !control.ShownBounds.Contains(spot.X, spot.Y)
                    && (pointing.IntersectsWith(control.ShownBounds) || body.IntersectsWith(control.ShownBounds))))
                    covered.Add($"stage {stage}: the pointer at {spot} lies over {other.GetType().Name} {other.Name}");
            }

            // The player's own hand moves the camera at the first stages.
            var inset = SKRect.Inflate(window, -Theme.ScreenMargin / 2, -Theme.ScreenMargin / 2);
            foreach (var mark in marks.Where(mark => stage > 3 && !game.Map.Camera.IsFlying && window.IntersectsWith(mark.Bounds) && !inset.Contains(mark.Bounds)))
                covered.Add($"stage {stage}: {mark.City.name} at the window's edge, {mark.Bounds}");
        };
        pupil.Finish();
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheCameraShowsANewOrAnOverfullCityClearOfTheHud(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        game.Play(1);
        var camera = game.Map.Camera;

        // From far out, where the map's top edge holds the camera back from a city in the north.
        var murmansk = game.City("Murmansk");
        camera.JumpTo(Vector2.Zero, camera.FarthestZoom);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();
        game.World.Cities.ShowCity(murmansk);
        game.PlayUntil(() => game.Game.News.Current?.City == murmansk, atMostSeconds: 10);
        game.Click("news");
        game.Play(0.5);
        Assert.Empty(game.UnderTheHud());

        var kiel = game.City("Kiel");
        game.World.Cities.ShowCity(kiel);
        camera.JumpTo(Vector2.Zero, camera.FarthestZoom);
        game.Overcrowd("Kiel");
        game.PlayUntil(() => !camera.IsFlying && game.Simulation.Overload.problemCity == kiel, atMostSeconds: 10);
        Assert.Empty(game.UnderTheHud());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ACityThatOpensUnderTheHudIsBroughtOut(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        game.Play(1);
        var (kiel, camera) = (game.City("Kiel"), game.Map.Camera);
        game.Runtime.Stage.LayOut();
        var goal = game.Find<GoalPill>().ShownBounds;
        camera.Pan(new Vector2(goal.MidX, goal.MidY) - game.Map.ToCanvas(kiel.WorldPosition));

        game.World.Cities.ShowCity(kiel);
        game.Play(1);
        Assert.Empty(game.UnderTheHud(kiel));
        Assert.Contains(game.Map.CityMarks(), mark => mark.City == kiel && camera.Uncovered.Contains(mark.Bounds));
    }

    [Theory]
    [MemberData(nameof(ScreensAndCityCameras))]
    public void TheCameraThatShowsACityLeavesNoOtherUnderTheHud(Device device, int width, int height, bool news)
    {
        // Eight cities of one country, Frankfurt and Mannheim just north of Stuttgart, where the goal hangs over a city in the middle.
        using var game = CrowdedGermany(Setup(device, width, height), cities: 8);
        var (stuttgart, camera) = (game.City("Stuttgart"), game.Map.Camera);
        camera.JumpTo(camera.Center + new Vector2(8, 5));

        if (news)
        {
            stuttgart.RestorePassengers(game.City("Berlin"), (int)(stuttgart.Capacity * 0.9));
            game.PlayUntil(() => game.Game.News.Current?.City == stuttgart, atMostSeconds: 10);
            game.Play(0.6);
            game.Click("news");
        }
        else
        {
            game.Overcrowd("Stuttgart", "Berlin");
        }

        game.Play(0.7);
        Assert.False(camera.IsFlying);
        Assert.Empty(game.UnderTheHud());
        Assert.Contains(game.Map.CityMarks(), mark => mark.City == stuttgart && camera.Uncovered.Contains(mark.Bounds));
    }

    /// <summary>
    /// A plane stands at Frankfurt, its card open, while something holds the game's time, among as many cities as a long
    /// game opens across Germany and France: the camera that follows it comes to rest with every city wholly in the window
    /// or out of it, and below the HUD's band, though only a long slide does that (Angers lay across the window's left
    /// edge for as long as the time was held).
    /// </summary>
    [Fact]
    public void APlaneThatStandsWhileTimeIsHeldHasTheCameraRestWithEveryCityClear()
    {
        using var game = new TestGame(GameMode.AllCountries(), Setup(Device.Desktop, 1024, 768));
        foreach (var city in new[] { "Berlin", "Stuttgart", "Frankfurt", "Mannheim", "Hamburg", "Essen", "Lyon", "Duisburg", "Düsseldorf", "Lille", "Nice", "Toulouse",
            "Bordeaux", "Rouen", "Strasbourg", "Nantes", "Metz", "Grenoble", "Montpellier", "Brest", "Nancy", "Tours", "Clermont-Ferrand", "Mulhouse", "Rennes",
            "Reims", "Caen", "Angers", "Dijon", "Limoges", "Perpignan", "Le Mans", "Amiens", "Annecy", "Troyes" })
            game.World.Cities.ShowCity(game.City(city));
        var plane = game.Connect("Berlin", "Frankfurt").planes[0];
        game.PlayUntil(() => plane.State == PlaneState.AtPointB, atMostSeconds: 60);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();
        using var held = game.Runtime.Time.Hold(game.Game);

        game.Map.Camera.JumpTo(new Vector2(5.3428f, 43.2338f), 0.0583f);
        game.Map.Selection.Select(new PlaneSelected(plane));
        game.Play(2);
        game.Runtime.Stage.LayOut();
        var (window, band) = (game.Runtime.Stage.Bounds, game.Game.Hud.TopRow.Max(part => part.Bottom));
        Assert.Equal(PlaneState.AtPointB, plane.State);
        Assert.Empty(game.Map.CityMarks().Where(mark => mark.Bounds.IntersectsWith(window) && (!window.Contains(mark.Bounds) || mark.Bounds.Top < band))
            .Select(mark => $"{mark.City.name} at {mark.Bounds}"));
    }

    /// <summary>
    /// A plane's card opened from a view of eight German cities as the plane comes in to Frankfurt from Hamburg: held
    /// where the card's move puts it, at the right of the screen, the plane would have Hamburg and Berlin come in at the
    /// top right on its way back, in the columns of the two buttons, with the Ruhr's cities under the goal if it were
    /// held higher. The camera that follows it leaves no city under the HUD's parts on any frame of two legs (Hamburg
    /// passed under the speed button as the plane's place glided down, or, gliding aside, Berlin).
    /// </summary>
    [Theory]
    [InlineData(Device.Handheld, 1280, 720)]
    [InlineData(Device.Handheld, 1920, 1080)]
    public void APlaneTurningBackAmongTheButtonsHasTheFollowingCameraKeepEveryCityClearOfTheHud(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.AllCountries(), Setup(device, width, height));
        foreach (var city in new[] { "Berlin", "Stuttgart", "Frankfurt", "Mannheim", "Hamburg", "Essen", "Duisburg", "Düsseldorf" })
            game.World.Cities.ShowCity(game.City(city));
        game.Connect("Berlin", "Frankfurt");
        var plane = game.Connect("Frankfurt", "Hamburg").planes[0];
        game.PlayUntil(() => plane.State == PlaneState.MovingToA && plane.Distance <= 0.2835f, atMostSeconds: 60);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();

        var camera = game.Map.Camera;
        camera.JumpTo(new Vector2(5.5976f, 43.2338f), 0.0583f);
        game.Map.Selection.Select(new PlaneSelected(plane));
        var under = new List<string>();
        for (var frame = 1; frame <= 20 / game.FrameSeconds; frame++)
        {
            game.Step();
            game.Runtime.Stage.LayOut();
            var parts = game.Game.Hud.TopRow.ToList();
            if (!camera.IsFlying)
                under.AddRange(game.Map.CityMarks().Where(mark => parts.Exists(part => part.IntersectsWith(mark.Bounds))).Select(mark => $"frame {frame}: {mark.City.name}"));
        }

        Assert.Equal(PlaneState.MovingToB, plane.State);
        Assert.True(under.Count == 0, $"{under.Count} times under the HUD, first {string.Join(", ", under.Take(4))}");
    }

    /// <summary>A game with the first of Germany's cities in the map's list open, and no news line.</summary>
    static TestGame CrowdedGermany(TestSetup setup, int cities)
    {
        var game = new TestGame(GameMode.AllCountries(), setup);
        foreach (var city in game.Country("Germany").cities.Take(cities))
            game.World.Cities.ShowCity(city);
        game.Play(1);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();
        return game;
    }

    static TestSetup Setup(Device device, int width, int height) => new() { Device = device, Window = new SKSizeI(width, height) };
}
