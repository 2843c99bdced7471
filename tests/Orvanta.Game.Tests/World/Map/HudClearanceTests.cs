using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>Wherever the camera goes by itself, the cities that the player is to see stay clear of the money, the goal and the buttons.</summary>
public sealed class HudClearanceTests
{
    /// <summary>How far the tutorial's ring around a control reaches beyond it.</summary>
    const float RingReach = 11;

    /// <summary>How much further out a panel may take the camera from the view in which the tutorial shows Germany.</summary>
    const float LeastRetreat = 1.25f;

    /// <summary>How long a plane's card takes to open, and to be put again where its plane lands meanwhile.</summary>
    const double Opening = 0.6;

    /// <summary>How much further out, at most, the camera steps back from the view in which the tutorial shows Germany as it follows a plane.</summary>
    const float FarthestFollow = 1.35f;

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
        var (seen, zoom) = (InView(game), game.Map.Camera.Zoom);

        game.Map.Selection.Select(new CitySelected(game.City(city)));
        game.Play(0.5);
        Assert.Empty(game.UnderTheHud());
        Assert.InRange(game.Map.Camera.Zoom, 0, zoom * farthest + 1e-4f);

        // Nor does the camera drop the other cities of the cluster out of the view, as coming closer would.
        Assert.Empty(seen.Except(InView(game)).Where(other => other.name != city).Select(other => other.name));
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

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTutorialFramesItsCitiesClearOfTheHud(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.Tutorial(), Setup(device, width, height));
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(11);
        game.Play(1.5);
        Assert.Empty(game.UnderTheHud());

        // Nor under the tutorial's own card, which Stuttgart and Frankfurt, in the south-west, lay under as Berlin was framed.
        // Berlin's panel, where the name of Hamburg, to the north, is neither under the HUD nor cut by the top of the window.
        pupil.PlayTo(12);
        game.Play(3);
        Assert.Empty(UnderTheTutorialCard(game));
        game.ClickCity("Berlin");
        game.Play(0.5);
        Assert.Empty(game.UnderTheHud());
        Assert.DoesNotContain(game.Map.CityMarks(), mark => mark.Bounds.Top < 0 && mark.Bounds.Bottom > 0);
        game.Map.Selection.Deselect();

        // A plane's panel follows it for the whole flight, while the cities of the other routes slide by.
        pupil.PlayTo(14);
        game.Play(1.5);
        FollowAPlane();

        // And the plane that the stage's own pointer leads to, a moment after its panel opened.
        pupil.Acting = _ =>
        {
            game.Play(1.6);
            Assert.Empty(game.UnderTheHud());
        };
        pupil.PlayTo(15);
        pupil.Acting = null;

        // A route's panel on a handheld, which, at its larger size, had the camera step back until Germany looked small.
        pupil.PlayTo(16);
        game.Play(1.5);
        var zoom = game.Map.Camera.Zoom;
        game.ClickRoute("Frankfurt", "Berlin");
        Assert.Empty(game.UnderTheHud());
        Assert.InRange(game.Map.Camera.Zoom, 0, zoom * LeastRetreat);
        game.Map.Selection.Deselect();

        // While the ring around the goal asks the player to look at it.
        pupil.PlayTo(17);
        game.Play(1.5);
        FollowAPlane();
        pupil.PlayTo(18);
        game.Play(1.5);
        Assert.Empty(game.UnderTheHud());
        Assert.Empty(UnderTheTutorialCard(game));

        // Nor under the pointers, the one that hangs down from the goal among them, which are seen whole.
        var pointers = game.Find<TutorialHints>().Covers.ToList();
        Assert.NotEmpty(pointers);
        Assert.DoesNotContain(game.Map.CityMarks(), mark => pointers.Exists(covers => covers.IntersectsWith(mark.Bounds)));
        Assert.All(pointers, covers => Assert.True(game.Runtime.Stage.Bounds.Contains(covers), $"{covers} is cut by the window"));

        // The goal is pressed from nearer and from further than the stage frames Germany.
        var center = game.Map.Camera.Center;
        zoom = game.Map.Camera.Zoom;
        foreach (var closer in (float[])[0.7f, 1.4f])
        {
            game.Map.Camera.JumpTo(center, zoom * closer);
            game.Click("goal");
            game.Play(1);
            Assert.Empty(game.UnderTheHud());
            Assert.DoesNotContain(game.Map.CityMarks(), mark => game.Find<TutorialHints>().Covers.Any(covers => covers.IntersectsWith(mark.Bounds)));
        }

        // Once the camera has come to the plane, no city lies under the ring that the tutorial may draw around the goal
        // either, not even for a moment while the card glides away from a city that the flight brings near. Nor does the
        // card ever cover the cities that the plane flies between, which it names, nor, once the camera is there, the
        // tutorial's other cities, which lay under it as it hung below Frankfurt, nor as it swung from beside the plane to
        // beside Berlin near the end of a flight, over Frankfurt and Stuttgart.
        void FollowAPlane()
        {
            // Each from the view in which the stage shows Germany, as the player picks it there.
            var (center, zoom) = (game.Map.Camera.Center, game.Map.Camera.Zoom);
            foreach (var route in game.Simulation.Routes.PlaneWaysList)
            {
                game.Map.Camera.JumpTo(center, zoom);
                game.ClickPlane(route.planes[0]);
                Assert.True(game.Map.Camera.Zoom <= zoom * LeastRetreat, $"{route.curCityA.name}-{route.curCityB.name}: {game.Map.Camera.Zoom / zoom:0.00} times the stage's view");
                FollowOnce(route.planes[0]);
            }
        }

        // Over a whole round trip, so that the card comes by both ends of the route and through both stop-overs.
        void FollowOnce(PlaneBehavior plane)
        {
            City[] own = [plane.PlaneMover.curCityA, plane.PlaneMover.curCityB];
            var (state, changes, covered) = (plane.State, 0, new List<string>());
            for (var frame = 0; changes < 5 && frame < 90 / game.FrameSeconds; frame++)
            {
                game.Step();
                if (plane.State != state)
                    (state, changes) = (plane.State, changes + 1);
                Assert.Empty(game.UnderTheHud());
                var ring = SKRect.Inflate(game.Find<GoalPill>().ShownBounds, RingReach, RingReach);
                if (!game.Map.Camera.IsFlying)
                    Assert.DoesNotContain(game.Map.CityMarks(), mark => ring.IntersectsWith(mark.Bounds));
                var card = game.Game.Panels.Descendants().OfType<Card>().Single(card => card.IsLive).ShownBounds;
                covered.AddRange(game.Map.CityMarks().Where(mark => (own.Contains(mark.City) || !game.Map.Camera.IsFlying) && card.IntersectsWith(mark.Bounds))
                    .Select(mark => $"frame {frame}, {plane.State} from {plane.Origin.name}: the card covers {mark.City.name}"));
            }

            Assert.True(covered.Count == 0, string.Join("\n", covered));
            game.Map.Selection.Deselect();
            game.Play(0.5);
        }
    }

    /// <summary>
    /// Wherever its plane is when the player picks it from the view in which the stage shows Germany, a plane's card covers
    /// none of the tutorial's cities, nor leaves one under the HUD, from the moment the camera has come to it until the plane
    /// has left its next stop-over: as it waits at Hamburg, with Frankfurt and Berlin beside every place the card may take
    /// there, and as it nears Stuttgart, which the card passes on a handheld. Nor does the card cover a city while the camera
    /// takes it to hang from another point: as a plane neared Frankfurt, the card jumped with what it hung from, from
    /// Frankfurt back to the plane, and lay over Stuttgart for a frame or two. Nor while the camera steps back: a card
    /// flush beside Stuttgart's name as its plane left Frankfurt for it had the name slide a few units under its side,
    /// and went at once to hang from Stuttgart where its room kept it over the name; nor as it glides to its other side:
    /// the card of a plane that had just left Berlin for Frankfurt glided across Stuttgart's name on a desktop at 1024x768.
    /// Nor does the camera step back, as the card opens, past the quarter that its opening keeps: a plane picked on its
    /// way to Stuttgart was framed with Hamburg right at the edge of the band under the HUD, which the plane's travel
    /// brought into the band at once, and the camera stepped back for it. Nor, later, further than the stop-overs need: on
    /// a handheld's larger card, as a plane landed at Frankfurt, Berlin, held just beyond the view's top all the flight,
    /// came the least bit into it, in the band under the HUD; the camera would not let it out again, and stepped back to
    /// more than twice the stage's view, Berlin and Hamburg under the HUD on their way down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void APlanesCardWherePickedCoversNoCityThroughItsStopOver(Device device, int width, int height) =>
        AssertPicksLeaveTheCitiesInSight(device, width, height, [("Berlin", "Hamburg", 0.5f), ("Berlin", "Hamburg", 0.85f), ("Frankfurt", "Stuttgart", 0.4f),
            ("Frankfurt", "Stuttgart", 0.6f), ("Berlin", "Frankfurt", 0.9f), ("Berlin", "Frankfurt", 0.88f), ("Berlin", "Frankfurt", 0.94f), ("Stuttgart", "Frankfurt", 0.88f),
            ("Stuttgart", "Frankfurt", 0.92f), ("Frankfurt", "Stuttgart", 0.05f), ("Frankfurt", "Stuttgart", 0.25f), ("Berlin", "Frankfurt", 0.05f),
            ("Frankfurt", "Stuttgart", 0.7f), ("Frankfurt", "Stuttgart", 0.85f), ("Stuttgart", "Frankfurt", 0.2f)]);

    /// <summary>
    /// A plane picked just after it left Berlin for Frankfurt, after one picked as it came to Berlin (the card is as tall as
    /// those on board make it): the camera was framed for the card right under the plane, where a city was soon to come
    /// under it, and the card at once took the far side, where it stays clear further along the flight but hangs from
    /// Frankfurt; the map jumped under it, and Hamburg lay under the HUD for more than a second as the card's top glided
    /// down to where Hamburg cleared.
    /// </summary>
    [Theory]
    [InlineData(Device.Handheld, 1024, 768)]
    [InlineData(Device.Desktop, 1280, 720)]
    public void APlanesCardStaysWhereTheCameraWasFramedForItWhereMovingWouldHideACity(Device device, int width, int height) =>
        AssertPicksLeaveTheCitiesInSight(device, width, height, [("Frankfurt", "Berlin", 0.95f), ("Berlin", "Frankfurt", 0.05f)]);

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
        foreach (var (from, to, flown) in new[] { ("Frankfurt", "Berlin", 0.95f), ("Berlin", "Frankfurt", 0.05f) })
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
    /// Picks each plane, one after another in one game, from the view in which the stage shows Germany, when it has flown
    /// that share of its leg, and checks every frame until it has left its next stop-over, the camera's zoom as well.
    /// </summary>
    static void AssertPicksLeaveTheCitiesInSight(Device device, int width, int height, (string From, string To, float Flown)[] picks)
    {
        using var game = new TestGame(GameMode.Tutorial(), Setup(device, width, height));
        new TutorialPupil(game).PlayTo(14);
        game.Play(1.5);
        var (center, zoom, covered) = (game.Map.Camera.Center, game.Map.Camera.Zoom, new List<string>());
        foreach (var (from, to, flown) in picks)
        {
            var (plane, target) = (game.Simulation.Routes.Find(game.City(from), game.City(to))!.planes[0], game.City(to));
            var length = plane.PlaneMover.path.Length;
            game.PlayUntil(() => plane.IsFlying && plane.Target == target && (plane.isForward ? plane.Distance : length - plane.Distance) >= flown * length, atMostSeconds: 120);
            game.Map.Camera.JumpTo(center, zoom);
            game.Map.Selection.Select(new PlaneSelected(plane));
            for (var (landed, frame) = (false, 0); !(landed && plane.IsFlying) && frame < 60 / game.FrameSeconds; frame++)
            {
                game.Step();
                landed |= !plane.IsFlying;
                if (game.Map.Camera.Zoom > zoom * (frame * game.FrameSeconds < Opening ? LeastRetreat : FarthestFollow))
                    covered.Add($"{from}-{to} picked at {flown}, frame {frame}, {plane.State}: {game.Map.Camera.Zoom / zoom:0.00} times the stage's view");
                game.Runtime.Stage.LayOut();
                if (game.Game.Panels.Descendants().OfType<Card>().SingleOrDefault(card => card.IsLive)?.ShownBounds is not { } card)
                    continue;
                covered.AddRange(game.Map.CityMarks().Where(mark => card.IntersectsWith(mark.Bounds))
                    .Select(mark => $"{from}-{to} picked at {flown}, frame {frame}, {plane.State}: the card covers {mark.City.name}"));
                if (!game.Map.Camera.IsFlying)
                    covered.AddRange(game.UnderTheHud().Select(name => $"{from}-{to} picked at {flown}, frame {frame}, {plane.State}: {name} under the HUD"));
            }

            game.Map.Selection.Deselect();
            game.Play(0.3);
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered.Take(20)));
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

    /// <summary>The cities whose dot or name the card with the tutorial's text covers.</summary>
    static List<string> UnderTheTutorialCard(TestGame game)
    {
        game.Runtime.Stage.LayOut();
        var card = game.Find<TutorialPanel>().ShownBounds;
        return [.. game.Map.CityMarks().Where(mark => card.IntersectsWith(mark.Bounds)).Select(mark => mark.City.name)];
    }

    /// <summary>The cities whose dots and names the view shows whole, below the HUD.</summary>
    static List<City> InView(TestGame game)
    {
        var view = game.Map.Camera.Uncovered;
        view.Offset(game.Map.Bounds.Left, game.Map.Bounds.Top);
        return [.. game.Map.CityMarks().Where(mark => view.Contains(mark.Bounds)).Select(mark => mark.City)];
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
