/*
 * Plays the tutorial as a person would and checks what it shows, allows and leaves behind. Most
 * tests start a game in tutorial mode, let a TutorialPupil play up to a numbered stage, and then
 * act or measure there. FirstRun instead starts the program as a new player's, which is needed
 * where first-run behaviour, restarts or the menu matter. Positions on the map must be turned into
 * canvas positions before they are clicked, and these hold only until the camera moves.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.World;
using Orvanta.Game.Scenes;
using Orvanta.Game.Tests.Online;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.Scenarios;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(Device.Desktop, 1, 1920, 1080)]
    [InlineData(Device.Desktop, 2, 1024, 768)]
    [InlineData(Device.Handheld, 3, 1920, 1080)]
    [InlineData(Device.Handheld, 4, 2400, 1080)]
    public void FollowingThePointersLeadsFromAnEmptyDataFolderToTheResults(Device device, int seed, int width, int height)
    {
        using var game = FirstRun(new TestSetup { Device = device, Seed = seed, Window = new SKSizeI(width, height) });
        var pupil = new TutorialPupil(game);
        Assert.Equal((1450, 4), (game.Money, game.Simulation.Registry.OpenedCitiesList.Count));

        pupil.PlayTo(21);
        // The news of the capital must come up between these stages, so the run stops at 21 to
        // catch it before it goes on to 23.
        game.PlayUntil(() => game.Game.News.Current?.City?.IsCapital ?? false, atMostSeconds: 6);
        pupil.PlayTo(23);
        Assert.NotNull(game.Game.Events.ActiveEvent);
        pupil.Finish();

        game.PlayUntil(() => game.Sees(Tr("Set:TutorialComplete")), atMostSeconds: 3);
        // Comparing the two-digit prefixes in sequence shows that the 23 steps are reported once
        // each and in order.
        Assert.Equal(Enumerable.Range(1, 23).Select(stage => $"{stage:00}"), Steps(game).Select(step => step[..2]));
        Assert.Equal(device == Device.Handheld ? ["basic_controls"] : [], AchievementTests.Earned(game));
        // Slot 4 is where the all-countries game saves, as the test of declining shows, so the
        // tutorial must leave it empty.
        Assert.False(game.App.Stores.Slots.IsOccupied(4));

        game.Click(Tr("Menu:Restart"));
        game.PlayUntil(() => game.Sees(Tr("Set:Stage0")), atMostSeconds: 3);
    }

    [Theory]
    [InlineData(Device.Desktop, 1024, 768)]
    [InlineData(Device.Desktop, 1280, 720)]
    [InlineData(Device.Desktop, 1366, 768)]
    [InlineData(Device.Desktop, 1920, 1080)]
    [InlineData(Device.Handheld, 1024, 768)]
    [InlineData(Device.Handheld, 1280, 720)]
    [InlineData(Device.Handheld, 1366, 768)]
    [InlineData(Device.Handheld, 1920, 1080)]
    public void ThePointersAndTheCardsKeepClearOfTheNamesAndThePlanesThroughout(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        // The watcher has to join the game before the pupil starts, or the early stages would go
        // unobserved. The faults are joined into the message so that a failure tells what was
        // covered.
        var clearance = game.Add(new HintClearance(game));
        new TutorialPupil(game).Finish();
        Assert.True(clearance.Faults.Count == 0, string.Join("; ", clearance.Faults));
    }

    [Theory]
    [InlineData(Device.Desktop, 1280, 720)]
    [InlineData(Device.Handheld, 1024, 768)]
    public void ThePointerAtARouteKeepsOffItsPlanesAsTheyFly(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(14);
        // The plane is levelled directly rather than through its card, which carries the tutorial
        // past the stages that ask for it. The watcher is added after stage 16 is reached, so
        // earlier pointers are not judged here.
        game.Simulation.Routes.PlaneWaysList[0].planes[0].Plane.LevelUp(withBallots: true);
        pupil.PlayTo(16);
        var clearance = game.Add(new HintClearance(game));
        game.Play(30);
        // Without a pointer on show there could be no faults, and the test would pass without
        // having checked anything.
        Assert.NotEmpty(pupil.Pointers());
        Assert.True(clearance.Faults.Count == 0, string.Join("; ", clearance.Faults));
    }

    [Fact]
    public void TheCitiesMakeWayForTheEventsCardUnderTheHud()
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = Device.Handheld, Window = new SKSizeI(1024, 768) });
        new TutorialPupil(game).PlayTo(22);
        game.PlayUntil(() => !game.Map.Camera.IsFlying, atMostSeconds: 5);
        var (camera, hamburg) = (game.Map.Camera, game.City("Hamburg").WorldPosition);
        // Puts Hamburg at canvas point (160, 260), under the left column where the event's card
        // will appear. CenterFor is given a point relative to the map, hence the subtraction of
        // the map's corner.
        camera.JumpTo(camera.CenterFor(hamburg, new Vector2(160, 260) - game.Map.Bounds.TopLeft(), camera.Zoom));
        game.PlayUntil(() => game.All<Modal>().Count > 0, atMostSeconds: 10);
        game.Click(game.All<Modal>()[0].Descendants().OfType<Button>().Last());
        Assert.NotEmpty(game.Game.Hud.LeftColumn.Children.ToArray());

        // The cities get a second and a half to move aside once the card is there; the three
        // seconds after that must be free of faults.
        game.Play(1.5);
        var clearance = game.Add(new HintClearance(game));
        game.Play(3);
        Assert.Empty(clearance.Faults);
    }

    [Theory]
    [InlineData(Device.Desktop)]
    [InlineData(Device.Handheld)]
    public void AClumsyPlayerStillFinishes(Device device)
    {
        using var game = FirstRun(new TestSetup { Device = device });
        // A clumsy pupil makes mistakes on its way, so the checks between the stages look for
        // traces of them: an airport raised too early, a route that is lacking, a second country
        // bought.
        var pupil = new TutorialPupil(game) { IsClumsy = true };

        pupil.PlayTo(5);
        Assert.Equal(0, game.City("Stuttgart").airPortLevel);

        pupil.PlayTo(8);
        game.Click("pause");
        // The language changes while the game is paused. The texts looked up afterwards must be
        // found on screen, which shows that both the pause menu and the current stage follow the
        // change.
        game.Runtime.Translator.Language = Language.German;
        game.Play(3);
        game.Click(Tr("Menu:Continue"));
        Assert.True(game.Sees(Tr("Set:Stage8", "", "")));

        pupil.PlayTo(15);
        Assert.Equal((0, 0), (game.City("Hamburg").airPortLevel, game.City("Frankfurt").airPortLevel));
        Assert.NotNull(game.Simulation.Routes.Find(game.City("Hamburg"), game.City("Stuttgart")));

        pupil.PlayTo(19);
        Assert.Single(game.Simulation.Registry.UnlockedCountries);

        pupil.Finish();
        Assert.Equal(3, game.Simulation.Routes.PlaneWaysList.Count);
        game.PlayUntil(() => game.Sees(Tr("Set:TutorialComplete")), atMostSeconds: 3);
    }

    /// <summary>Passengers who change planes at the hubs that the tutorial builds once filled them beyond their capacity.</summary>
    [Theory]
    [InlineData(1, 400, false)]
    [InlineData(2, 400, false)]
    [InlineData(3, 300, true)]
    [InlineData(4, 150, true)]
    public void HoweverLongThePlayerLingersNoAirportOverflows(int seed, double linger, bool clumsy)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Seed = seed });
        var worst = game.Add(new WorstMoment(game.Simulation));

        new TutorialPupil(game) { LingerSeconds = linger, IsClumsy = clumsy }.Finish();

        Assert.Equal(EndingKind.Won, game.World.End.Ending?.Kind);
        Assert.Equal(0, worst.CountdownsStarted);
        // A load of 1 is a full airport. The lower bound matters as much as the upper: if the
        // fullest airport stayed under 0.8, the lingering would have put no strain on the
        // tutorial, and the test would prove little.
        Assert.InRange(worst.FullestLoad, 0.8f, 1);
    }

    /// <summary>Passengers for a city that no route reached yet once filled every airport, and the planes flew empty.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    [InlineData(3, 21)]
    public void TrafficFlowsWhileACityWaitsForItsRoute(int seed, int stage)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Seed = seed });
        new TutorialPupil(game).PlayTo(stage);
        // Coarse frames make the long wait cheap: 1200 seconds take 4800 frames. They are set
        // after the pupil has played, so that it acts at the usual frame rate.
        game.FrameSeconds = 0.25f;
        game.Play(1200);
        var carried = game.PassengersCarried;

        game.Play(600);

        // The first 1200 seconds let the traffic settle and are not counted. In the 600 after them
        // at least 300 passengers must arrive, one every two seconds on average, while no open
        // airport is more than 80 percent full.
        Assert.InRange(game.PassengersCarried - carried, 300, int.MaxValue);
        Assert.All(game.Simulation.Registry.OpenedCitiesList, city => Assert.InRange(city.Load, 0, 0.8f));
    }

    [Theory]
    [InlineData(12, "Hamburg", null, "upgrade-airport")]
    [InlineData(15, "Frankfurt", "Berlin", "plane1")]
    [InlineData(17, "Frankfurt", "Berlin", "add-plane")]
    [InlineData(12, "Hamburg", null, "Berlin")]
    public void AControlThatTheStageDoesNotAskForIsDisabledAndDoesNothing(int stage, string city, string? other, string control)
    {
        using var game = new TestGame(GameMode.Tutorial());
        new TutorialPupil(game).PlayTo(stage);
        game.Play(2);
        // Rows without a second city open the city's card, the others the card of the route
        // between the two.
        if (other is null)
            game.ClickCity(city);
        else
            game.ClickRoute(city, other);
        game.Play(1);
        var (selected, planes, level) = (game.Map.Selection.Current, Planes(), game.City(city).airPortLevel);
        var pressed = game.Control(control);

        game.Click(pressed);
        game.Play(1);

        // The named control may be a wrapper around the part that takes clicks, so the control and
        // its descendants are both searched for an enabled one.
        Assert.DoesNotContain(pressed.Descendants().Prepend(pressed).OfType<Pressable>(), button => button.IsInteractable);
        Assert.Equal((selected, planes, level), (game.Map.Selection.Current, Planes(), game.City(city).airPortLevel));

        int Planes() => game.Simulation.Routes.PlaneWaysList.Sum(route => route.planes.Count);
    }

    /// <summary>On a small window the planes cross 40 pixels a second, and a person's clicks landed behind them, on the route.</summary>
    [Theory]
    [InlineData(Device.Desktop, false)]
    [InlineData(Device.Desktop, true)]
    [InlineData(Device.Handheld, false)]
    public void WhileTheStageAsksForAPlaneAClickThatLagsBehindOneTakesIt(Device device, bool fast)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device, Window = new SKSizeI(1280, 720) });
        new TutorialPupil(game).PlayTo(14);
        if (fast)
            game.Click("speed");
        game.Play(3);
        PlaneBehavior? plane = null;
        game.PlayUntil(() => (plane = MidFlight(game)) is not null, atMostSeconds: 30);
        // The spot is fixed while the plane is there and clicked once the plane has moved on, as a
        // person's late click would be.
        var seen = game.Map.ToCanvas(plane!.WorldPosition);

        // Most of a second behind a plane at 40 pixels a second, in canvas units; half a second for the slower planes under a
        // finger and sped up, which land before they get much further.
        var behind = fast ? 120 : device == Device.Handheld ? 30 : 50;
        game.PlayUntil(() => Vector2.Distance(seen, game.Map.ToCanvas(plane.WorldPosition)) > behind, atMostSeconds: 3);
        game.ClickAt(seen);

        Assert.IsType<PlaneSelected>(game.Map.Selection.Current);
        // The second half checks the opposite: with the plane levelled and the stage asking for a
        // route, a click halfway along the route selects the route and not a plane.
        game.Simulation.Routes.PlaneWaysList[0].planes[0].Plane.LevelUp(withBallots: true);
        new TutorialPupil(game).PlayTo(16);
        game.Play(3);
        game.ClickAt(game.Map.ToCanvas(game.Simulation.Routes.PlaneWaysList[0].path.PointAt(0.5f)));
        Assert.IsType<RouteSelected>(game.Map.Selection.Current);
    }

    [Theory]
    [InlineData(Device.Desktop)]
    [InlineData(Device.Handheld)]
    public void WhileTheStageAsksForARouteAClickOnOneOfItsPlanesTakesTheRoute(Device device)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device, Window = new SKSizeI(1280, 720) });
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(14);
        game.Simulation.Routes.PlaneWaysList[0].planes[0].Plane.LevelUp(withBallots: true);
        pupil.PlayTo(16);
        game.Play(3);
        PlaneBehavior? plane = null;
        game.PlayUntil(() => (plane = MidFlight(game)) is not null, atMostSeconds: 30);
        game.ClickAt(game.Map.ToCanvas(plane!.WorldPosition));
        // The expected selection is a new object, so this relies on selections being compared by
        // their contents, here the plane's route.
        Assert.Equal(new RouteSelected(plane.PlaneMover), game.Map.Selection.Current);
    }

    /// <summary>
    /// Finds a visible plane more than 120 canvas units from every open city, so that a click there
    /// cannot be meant for a city. The result is null while there is none, and callers therefore
    /// play on until one turns up.
    /// </summary>
    static PlaneBehavior? MidFlight(TestGame game) => game.Simulation.Routes.PlaneWaysList.SelectMany(route => route.planes).FirstOrDefault(flying =>
        flying.IsVisible && game.Simulation.Registry.OpenedCitiesList.All(city =>
            Vector2.Distance(game.Map.ToCanvas(city.WorldPosition), game.Map.ToCanvas(flying.WorldPosition)) > 120));

    /// <summary>
    /// Sped up, a plane seen near the end of a short route had landed by the time a person's click came, and the click fell
    /// on the route under it, or on a finger on the city beside it. Once the stage asks for a route, that is what it takes.
    /// </summary>
    [Theory]
    [InlineData(Device.Desktop, 14)]
    [InlineData(Device.Handheld, 14)]
    [InlineData(Device.Desktop, 16)]
    public void WhileTheStageAsksForAPlaneAClickAtOneThatHasJustLandedTakesIt(Device device, int stage)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device, Window = new SKSizeI(1024, 768) });
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(14);
        if (stage > 14)
        {
            // At stage 16 a route is asked for, and the plane has to be levelled before the pupil
            // can get there.
            Planes().First().Plane.LevelUp(withBallots: true);
            pupil.PlayTo(stage);
        }

        game.Click("speed");
        game.Play(3);
        // Gives 240 canvas units on the desktop and 480 on the handheld. Other planes must be 40
        // further away than this, so 280 or 520, before the click is made.
        var reach = (device == Device.Handheld ? 2 : 1) * 60 * 4;

        // Seen a few dozen canvas units out, with no other plane near enough to be taken in its stead, nor one about to leave.
        PlaneBehavior? landed = null;
        var (seen, camera) = (Vector2.Zero, game.Map.Camera.Center);
        // Runs after each frame as a small state machine: pick a plane 40 to 60 units from its
        // target, wait until it has landed, then stop. The pick is dropped and the search begins
        // again when the camera moves, because the remembered canvas spot would no longer match
        // the map, or when another plane is too near at the landing.
        game.PlayUntil(() =>
        {
            if (landed is null)
            {
                landed = Planes().FirstOrDefault(plane => plane.IsVisible &&
                    Vector2.Distance(game.Map.ToCanvas(plane.Target.WorldPosition), game.Map.ToCanvas(plane.WorldPosition)) is > 40 and < 60);
                (seen, camera) = landed is null ? (seen, camera) : (game.Map.ToCanvas(landed.WorldPosition), game.Map.Camera.Center);
            }
            else if (game.Map.Camera.Center != camera)
                landed = null;
            else if (!landed.IsFlying && Planes().All(other => other == landed || Vector2.Distance(game.Map.ToCanvas(other.WorldPosition), seen) > reach + 40))
                return true;
            else if (!landed.IsFlying)
                landed = null;
            return false;
        }, atMostSeconds: 120);
        game.ClickAt(seen);

        // The same click has two right answers: the landed plane while a plane is asked for, and
        // its route once a route is.
        if (stage == 14)
            Assert.Equal(new PlaneSelected(landed!), game.Map.Selection.Current);
        else
            Assert.Equal(new RouteSelected(landed!.PlaneMover), game.Map.Selection.Current);

        IEnumerable<PlaneBehavior> Planes() => game.Simulation.Routes.PlaneWaysList.SelectMany(route => route.planes);
    }

    [Theory]
    [InlineData(Device.Desktop, 4, false)]
    [InlineData(Device.Desktop, 6, false)]
    [InlineData(Device.Desktop, 9, true)]
    [InlineData(Device.Handheld, 9, true)]
    [InlineData(Device.Handheld, 12, true)]
    public void APlayerWhoLooksAwayIsLedBack(Device device, int stage, bool zoomsOut)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device });
        new TutorialPupil(game).PlayTo(stage);
        game.Play(3);
        var (hints, camera, middle) = (game.Find<TutorialHints>(), game.Map.Camera, game.Runtime.Stage.Bounds.Center());
        // Taken after three seconds, when the camera has settled on the stage; the return is
        // measured against this value.
        var framed = camera.Zoom;

        // All the way out, where the four cities lie a few dots apart and the pointer covers the country.
        if (zoomsOut)
        {
            for (var notch = 0; notch < 8; notch++)
                game.Wheel(middle, -1);
            game.Play(0.5);
            // Zoom grows as the view widens, so a larger value means further out. The spots may
            // still be in sight then, which is why this branch checks the zoom and the other one
            // checks the sight.
            Assert.True(camera.Zoom > 2.5f * framed);
        }
        else
        {
            game.Drag(middle, middle + new Vector2(1500, -900));
            game.Play(0.5);
            Assert.True(hints.IsOutOfSight(game.Runtime.Stage.Bounds));
        }

        game.Play(3);
        Assert.False(hints.IsOutOfSight(game.Runtime.Stage.Bounds));
        Assert.NotEmpty(hints.Spots);
        // Sight alone would not do after zooming out, so the zoom must also come back to within a
        // factor of 1.5 of where it was.
        Assert.InRange(camera.Zoom, framed / 1.5f, framed * 1.5f);
    }

    /// <summary>The whole goal pill finds the country, but the text speaks of the goal: the pointer once stood on the clock.</summary>
    [Theory]
    [InlineData(Device.Desktop, 18)]
    [InlineData(Device.Handheld, 18)]
    [InlineData(Device.Desktop, 20)]
    public void ThePointerAtTheTopShowsTheGoalNotItsClock(Device device, int stage)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device });
        new TutorialPupil(game).PlayTo(stage);
        var hints = game.Find<TutorialHints>();
        // The pointer has more than one spot at these stages, but perhaps not at once, so the test
        // waits for the second. Just one of them may lie on the pill, and it must lie on the
        // caption.
        game.PlayUntil(() => hints.Spots.Count() > 1, atMostSeconds: 60);

        var pill = game.Find<GoalPill>();
        var onPill = Assert.Single(hints.Spots, spot => pill.ShownBounds.Contains(spot.X, spot.Y));
        Assert.True(pill.Caption.ShownBounds.Contains(onPill.X, onPill.Y));
    }

    /// <summary>
    /// The row to sell the route lies close below the button to add a plane, so the pointer there looks for a spot of the
    /// button where it covers no other control, and its spot is asked for several times in every frame that it is drawn.
    /// It made about a quarter of a megabyte of garbage a frame, a little list and its closures for each spot tried, and
    /// later some 9 KB each time that it listed the panel's other controls to search again for the spot that it had.
    /// </summary>
    [Theory]
    [InlineData(Device.Desktop)]
    [InlineData(Device.Handheld)]
    public void APointerThatMakesRoomBesideARowMakesLittleGarbage(Device device)
    {
        using var game = AtTheRoutesCard(device);
        var hints = game.Find<TutorialHints>();
        // This first reading lets the pointer search for its spot and keep it. The measured
        // reading below should find the kept spot, and may allocate at most 1024 bytes, the
        // assertion's own included. The counter covers this thread alone, so work on other threads
        // does not disturb it.
        Assert.Single(hints.Spots);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Single(hints.Spots);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 10);
    }

    /// <summary>
    /// The pointer at a panel's button keeps the spot that it found only while the panel stays as it was: when the row
    /// below goes, it points where it would rather, and when the row comes back, it leaves it free again.
    /// </summary>
    [Theory]
    [InlineData(Device.Desktop)]
    [InlineData(Device.Handheld)]
    public void APointerAtAButtonFindsItsSpotAgainAsThePanelChanges(Device device)
    {
        using var game = AtTheRoutesCard(device);
        var (tap, sell) = (Assert.Single(game.Find<TutorialHints>().OfType<TapHint>()), game.Game.Panels.Route.SellButton);
        var beside = Assert.Single(tap.Spots);

        sell.Active = false;
        // A step and a new layout are needed after each change, since the pointer reads the panel
        // as it was last laid out.
        game.Step();
        game.Runtime.Stage.LayOut();
        Assert.NotEqual(beside, Assert.Single(tap.Spots));
        // With the row gone there is nothing to avoid, so neither of the two evasive placements
        // may be in use.
        Assert.False(tap.Mirrored!() || tap.Beside!());

        sell.Active = true;
        game.Step();
        game.Runtime.Stage.LayOut();
        Assert.Equal(beside, Assert.Single(tap.Spots));
    }

    /// <summary>The second plane's stage, with the route's card open and the pointer at its button to add a plane.</summary>
    static TestGame AtTheRoutesCard(Device device)
    {
        // The caller owns the returned game and must dispose of it.
        var game = new TestGame(GameMode.Tutorial(), new TestSetup { Device = device });
        new TutorialPupil(game).PlayTo(16);
        game.ClickRoute("Frankfurt", "Berlin");
        game.Play(1.5);
        return game;
    }

    /// <summary>A round is the gesture and the pause after it: each picture comes again after one round, and not sooner.</summary>
    [Theory]
    [InlineData(2, 6.1, 3.1)]
    [InlineData(6, 6.5, 3.5)]
    [InlineData(4, 2, 1)]
    public void TheHintsRepeatAtTheirPace(int stage, double round, double tooSoon)
    {
        using var game = new TestGame(GameMode.Tutorial());
        new TutorialPupil(game).PlayTo(stage);
        var hints = game.Find<TutorialHints>();
        // Measuring starts half a second after the first picture appears, so that the sample does
        // not fall on an empty or barely visible frame.
        game.PlayUntil(() => Ink(hints) > 0, atMostSeconds: 5);
        game.Play(0.5);

        var first = Ink(hints);
        // For stage 2 the samples lie at 0, 3.1 and 6.1 seconds. The first and last must agree
        // within 2 percent and the middle one must differ by more, which rules out a round that is
        // really half as long.
        game.Play(tooSoon);
        var soon = Ink(hints);
        game.Play(round - tooSoon);
        var again = Ink(hints);

        Assert.Equal(first, again, tolerance: first * 0.02);
        Assert.NotEqual(first, soon, tolerance: first * 0.02);
    }

    /// <summary>How much a widget paints: the sum of the opacity of its pixels.</summary>
    static double Ink(Widget widget)
    {
        widget.Runtime.Stage.LayOut();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        widget.DrawTree(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // The opacity is the top byte of a pixel, so a fully opaque one adds 255 and an untouched
        // one nothing. Colours do not count, which means that two pictures of equal opacity
        // measure the same.
        return pixels.GetPixelSpan<uint>().ToArray().Sum(pixel => (double)(pixel >> 24));
    }

    [Fact]
    public void ADawdlerMeetsNoDeadlineNoEventNoNewCityAndNoWealth()
    {
        using var game = new TestGame(GameMode.Tutorial());
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(18);

        game.Click("speed");
        game.FrameSeconds = 0.25f;
        // Had the clock been running, these 150 seconds would have used up the 11 that are left
        // many times over. The sped-up game makes any leak of time, money or events show sooner.
        game.Play(150);

        Assert.Equal((18, 11, 200), (pupil.Stage, game.World.Clock.SecondsLeft, game.Money));
        Assert.Equal(4, game.Simulation.Registry.OpenedCitiesList.Count);
        Assert.Null(game.World.End.Ending);
        Assert.Null(game.Game.Events.ActiveEvent);
    }

    [Fact]
    public void AFarGoalIsBroughtIntoView()
    {
        using var game = new TestGame(GameMode.Tutorial());
        var sweden = game.Country("Sweden");
        // The goal is replaced before the pupil starts, with no next one, so that stage 21 can be
        // reached only by finding and buying Sweden.
        game.World.Goals.Resume(game.World.Goals.State with { Goal = sweden, Next = null });

        new TutorialPupil(game).PlayTo(21);

        Assert.True(sweden.unlock);
    }

    [Fact]
    public void ThePanelMakesWayForWhatIsPointedAt()
    {
        using var game = new TestGame(GameMode.Tutorial());
        new TutorialPupil(game).PlayTo(4);
        game.Play(3);
        var (panel, frankfurt) = (game.Find<TutorialPanel>(), game.City("Frankfurt").WorldPosition);

        // Moves the map until Frankfurt lies right under the middle of the panel. The city's
        // canvas position is worked out anew for the click, since the earlier one no longer holds.
        game.Map.Camera.Pan(panel.ShownCenter - game.Map.ToCanvas(frankfurt));
        game.Play(1);
        game.ClickAt(game.Map.ToCanvas(frankfurt));

        Assert.IsType<CitySelected>(game.Map.Selection.Current);
    }

    [Fact]
    public void OnlyTheFirstRunAndItsRestartsReportTheirStepsAndNoLaterRunStartsByItself()
    {
        using var folder = new TemporaryFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        // The first program must be closed before the second opens the same data folder. Its
        // events are still found by the second, so they outlast the program that sent them.
        using (var first = FirstRun(setup))
        {
            new TutorialPupil(first).PlayTo(3);
            first.Game.Restart();
            first.Step(2);
            Assert.Equal((1, 1450), (first.Game.Tutorial!.Stage, first.Money));
            new TutorialPupil(first).PlayTo(2);
        }

        using var second = new TestProgram(setup, isNewPlayer: true);
        second.WaitForMenu();
        second.PlayMode(Tr("Menu:Tutorial"));
        new TutorialPupil(second).PlayTo(2);

        // A step is reported when it is completed: reaching stage 3 reports two, and after the
        // restart reaching stage 2 reports the first again. The run started from the menu adds
        // none.
        Assert.Equal(["01_intro", "02_cameraMove", "01_intro"], Steps(second));
    }

    [Fact]
    public void SkippingLeadsToTheMenu()
    {
        using var game = FirstRun(new TestSetup());
        game.Play(3);

        game.Click(Tr("Tutorial:Skip"));
        game.WaitForMenu();
        // Playing on for a while shows that the menu stays and the tutorial does not start again.
        game.Play(3);

        Assert.IsType<MenuScene>(game.Runtime.Stage.Scene);
    }

    [Fact]
    public void DecliningGivesARealGame()
    {
        using var game = new TestGame(GameMode.Tutorial(asksFirst: true));

        game.Click(Tr("Tutorial:Decline"));
        game.PlayUntil(() => game.Game.Tutorial is null, atMostSeconds: 3);
        game.Play(1);
        var secondsLeft = game.World.Clock.SecondsLeft;
        // Buying a neighbour that is not the goal leaves the goal's clock running, so exactly ten
        // seconds must be gone after ten seconds of play.
        game.World.Countries.Buy(game.Simulation.Registry.Neighbours.First(country => country != game.World.Goals.CountryGoal));
        game.Play(10);

        Assert.Equal((GameMode.AllCountriesId, secondsLeft - 10), (game.Simulation.Statistics.challenge_id, game.World.Clock.SecondsLeft));
        Assert.True(game.Simulation.Settings.eventInterval > 0);
        // Saving may still be under way, so the slot is looked at only after the writing is done.
        game.App.Stores.Slots.FinishWriting();
        Assert.True(game.App.Stores.Slots.IsOccupied(4));
    }

    [Fact]
    public void WithoutItsCitiesItSaysSoAndEndsAsADeclineDoes()
    {
        using var game = TestGame.AllCountries();
        game.Runtime.Stage.Load(() =>
        {
            var scene = new RunningGame(game.App, GameSetup.New(GameMode.Tutorial()));
            // Starting in France leaves the tutorial without the German cities it needs. It must
            // report one error that names a missing city, then turn into an all-countries game.
            scene.Simulation.Settings.startCountryByName = "France";
            return scene;
        });

        Assert.Contains("Berlin", Assert.Single(game.StepExpectingErrors()));
        game.PlayUntil(() => game.Simulation.Mode.IsAllCountries, atMostSeconds: 3);
    }

    /// <summary>
    /// Starts as a new player, who is taken straight into the tutorial without passing the menu.
    /// The caller disposes of the program.
    /// </summary>
    static TestProgram FirstRun(TestSetup setup)
    {
        var program = new TestProgram(setup, isNewPlayer: true);
        program.WaitForGame();
        return program;
    }

    static IEnumerable<string> Steps(TestHost host) =>
        host.AnalyticsEvents().Where(sent => sent.Name == "tutorial").Select(sent => sent.Text("step_name"));
}
