/*
 * Follows planes through whole trips: movement, stopovers, boarding, fares, transfers and the
 * return from a save. A test lays routes, puts passengers into cities and then lets the host's
 * clock run, since nobody boards and nothing moves until a frame is played. What is sent before
 * the first step can therefore catch the first plane, and what is sent after it waits for a later
 * one. Land carries a plane to the end of its hop, where its passengers have left and paid.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class FlightTests : ModelTest
{
    [Fact]
    public void APlaneFliesAtItsSpeedStopsOverForThreeSecondsAndTurnsBack()
    {
        Sim.Settings.baseSpeed = 0.006f;
        var plane = Route("Berlin", "Hamburg").planes[0];
        Host.Step();
        Host.Play(seconds: 2);
        // Two seconds give 0.3, so 0.15 a second. The five held seconds below add nothing, and one
        // second after the toggle adds 0.6, four times the normal pace.
        Assert.Equal(0.3, plane.Distance, 3);

        using (Host.Runtime.Time.Hold(Sim)) Host.Play(seconds: 5);
        Sim.Speed.Toggle();
        Host.Play(seconds: 1);
        Assert.Equal(0.9, plane.Distance, 3);
        Assert.True(plane.Heading.X < 0, "Hamburg lies to the west");

        Land(plane);
        var landed = Host.Runtime.Time.Now;
        Assert.Equal((Open("Hamburg").WorldPosition, false), (plane.WorldPosition, plane.IsVisible));
        Host.PlayUntil(() => plane.IsVisible);
        // The faster speed is still on, yet the stop lasts three seconds on the runtime's clock.
        // The upper bound leaves room for the frame in which the plane reappears.
        Assert.InRange(Host.Runtime.Time.Now - landed, 2.99, 3.1);
        Assert.Equal((false, "Berlin"), (plane.isForward, plane.Target.name));
        Assert.True(plane.Heading.X > 0);
    }

    [Fact]
    public void APlaneArrivesAsSoonAsItIsWithinFiveHundredthsOfAUnitOfTheEnd()
    {
        // Short frames make the last position seen in the air fall just outside the threshold,
        // which is what allows a window of only 0.001.
        Host.FrameSeconds = 1 / 500f;
        var route = Route("Berlin", "Paris");
        var plane = route.planes[0];
        foreach (var end in new[] { route.path.P3, route.path.P0 })
        {
            Host.PlayUntil(() => plane.IsFlying);
            var lastSeen = plane.WorldPosition;
            Host.PlayUntil(() =>
            {
                // The position is kept only in flight, because a landed plane sits on the city
                // itself and would measure zero.
                if (plane.IsFlying) lastSeen = plane.WorldPosition;
                return !plane.IsFlying;
            }, atMostSeconds: 120);
            Assert.InRange(Vector2.Distance(lastSeen, end), 0.05f, 0.051f);
        }
    }

    [Fact]
    public void ACurveBetweenOppositePointsRunsThroughTheCentre()
    {
        // The ends mirror each other about the origin, so the curve is a straight line with its
        // control points halfway to the centre. Its length is the plain distance: 16 across and 12
        // down make 20.
        var curve = new RouteCurve(new Vector2(-8, 6), new Vector2(8, -6));
        Assert.Equal((new Vector2(-4, 3), new Vector2(4, -3)), (curve.P1, curve.P2));
        Assert.Equal(20, curve.Length, 3);
    }

    [Fact]
    public void GroupsBoardInOrderAndTheFirstThatDoesNotFitIsSplit()
    {
        // These four come before any route exists and so have no way yet. They stand first in the
        // list but do not board first.
        Send("Berlin", "Oslo", 4);
        var plane = Route("Berlin", "Hamburg").planes[0];
        foreach (var beyond in new[] { "Paris", "London", "Oslo" }) Route("Hamburg", beyond);
        Send("Berlin", "Rome", 1);
        Send("Berlin", "Paris", 15);
        Send("Berlin", "Hamburg", 10);
        Send("Berlin", "London", 12);
        Host.Step();
        // The plane seats 20: 15 to Paris, then 5 of the 10 to Hamburg. The group for London gets
        // no seat, and the split group keeps its place in the queue.
        Assert.Equal("15 Paris, 5 Hamburg", Describe(plane.PassengerList));
        Assert.Equal("4 Oslo, 1 Rome, 5 Hamburg, 12 London", Describe(Open("Berlin").PassangerList));

        // Those who came before there was a way look for one when seats are left over.
        var next = plane.PlaneMover.AddPlane(withBallots: true)!;
        // Another 20 seats: 5 and 12 leave three over, which go to three of the four for Oslo. The
        // one for Rome stays, as no route leads there.
        Host.Step();
        Assert.Equal("5 Hamburg, 12 London, 3 Oslo", Describe(next.PassengerList));
        Invariants.Check(Sim);
    }

    /// <summary>
    /// The tutorial holds back those who would change planes at a full airport. Anywhere else that rule would spare the
    /// player every overload that transfers cause: the other modes let the airport fill and the countdown decide.
    /// </summary>
    [Theory]
    [InlineData(GameMode.AllCountriesId, "10 Paris, 5 Hamburg")]
    [InlineData(GameMode.FreeModeId, "10 Paris, 5 Hamburg")]
    [InlineData(5, "10 Paris, 5 Hamburg")]
    [InlineData(GameMode.TutorialId, "5 Hamburg")]
    public void OnlyTheTutorialKeepsThoseWhoChangePlanesOutOfAFullAirport(int mode, string boarded)
    {
        // Has to come before the first route, because starting a game destroys the one before it.
        Begin(new GameMode { challenge_id = mode });
        var plane = Route("Berlin", "Hamburg").planes[0];
        Route("Hamburg", "Paris");
        // Fifty fill Hamburg exactly, and they stay because no route leads to Rome. All 15 waiting
        // in Berlin would fit the plane, so only the full airport can keep the Paris group back.
        Open("Hamburg").RestorePassengers(Open("Rome"), 50);
        Open("Berlin").RestorePassengers(Open("Paris"), 10);
        Open("Berlin").RestorePassengers(Open("Hamburg"), 5);
        Host.Step();
        Assert.Equal(boarded, Describe(plane.PassengerList));
    }

    [Fact]
    public void ArrivalsPayTheWholeHopAndTransfersHalfAndNobodyPaysTwice()
    {
        Sim.Settings.costPassengerKm = 0.5f;
        var route = Route("Berlin", "Hamburg");
        var onward = Route("Hamburg", "Paris");
        Send("Berlin", "Hamburg", 12);
        Send("Berlin", "Paris", 8);
        Land(route.planes[0]);
        // Twelve arrive and pay 0.5 per unit of distance, and eight change planes and pay half of
        // that.
        Assert.Equal(1000 + (8 * 0.5 + 12) * 0.5 * route.distance, Money);
        Assert.Equal(("8 Paris", 0), (Describe(Open("Hamburg").PassangerList), route.planes[0].PassengersCount));

        Host.Play(seconds: 200);
        // The first hop brought (4 + 12) * 0.5 = 8 times its distance, and the second brings 8 *
        // 0.5 = 4 times its own. More than that would mean somebody paid again.
        Assert.Equal(1000 + 8 * route.distance + 4 * onward.distance, Money);
        // Passengers are counted at each landing: 20 in Hamburg and the same 8 again in Paris.
        Assert.Equal(28, Sim.Statistics.passengerTransported);
    }

    [Fact]
    public void FractionsOfAFareAddUpOnThePlane()
    {
        var route = Route("Berlin", "Hamburg");
        // Makes each hop worth 0.4 a passenger. Three hops add up to 0.4, 0.8 and 1.2, so the
        // first whole unit is paid on the third.
        Sim.Settings.costPassengerKm = 0.4f / route.distance;
        List<double> paid = [];
        Sim.GameData.ChangeMoney.Listen(Sim, (before, after) => paid.Add(after - before));
        Send("Berlin", "Hamburg", 1);
        Send("Hamburg", "Berlin", 1);
        // Lets the first passenger leave alone. Without this step the next one would board the
        // same plane, and the sums would come out differently.
        Host.Step();
        Send("Berlin", "Hamburg", 1);
        Host.Play(seconds: 90);
        Assert.Equal([0, 0, 1], paid);
    }

    [Theory]
    [InlineData(false, "Hamburg Amsterdam Paris")]
    [InlineData(true, "Hamburg Paris")]
    public void PassengersKeepTheirWayUntilItBreaks(bool breaks, string expected)
    {
        var plane = Route("Berlin", "Hamburg").planes[0];
        Route("Hamburg", "Amsterdam");
        var last = Route("Amsterdam", "Paris");
        Send("Berlin", "Paris", 3);
        Host.Step();
        // This shorter way opens when the group is already aboard with a way through Amsterdam. It
        // is taken only if the old one breaks.
        Route("Hamburg", "Paris");
        if (breaks) last.RemoveRoute();
        Land(plane);
        Assert.Equal(expected, $"Hamburg {string.Join(' ', Open("Hamburg").PassangerList.Single().PathInfo.GetHops())}");
    }

    [Fact]
    public void TransfersForABlockedCityGoHome()
    {
        var plane = Route("Berlin", "Hamburg").planes[0];
        Route("Hamburg", "Paris");
        Send("Berlin", "Paris", 3);
        Host.Step();
        // The block falls while the group is in the air, so its way is broken on landing and
        // nobody may be left waiting in Hamburg.
        Sim.Registry.BlockCity(Open("Paris"));
        Land(plane);
        Assert.Equal(0, Open("Hamburg").count);
    }

    [Theory]
    [InlineData(true, 1f, "Hamburg")]
    [InlineData(false, 1f, "Berlin")]
    [InlineData(true, 0f, "Hamburg")]
    public void ARestoredPlaneFliesOnTheWayItWasGoing(bool forward, float distance, string target)
    {
        var saved = new PlaneSnapshot(Level: 3, forward, distance, [new Passangers(Open(target), 60)]);
        // The same snapshot twice gives two planes in step, so landing one lands both and 120
        // passengers arrive. The money is still 1000, so a restored route and its planes cost
        // nothing.
        var plane = Sim.Routes.RestorePlaneWay(Open("Berlin"), Open("Hamburg"), [saved, saved])!.planes[0];
        Assert.Equal((1000d, 3, 60, distance), (Money, plane.Plane.Level, plane.PassengersCount, plane.Distance));

        Land(plane);
        Assert.Equal(Open(target).WorldPosition, plane.WorldPosition);
        Assert.Equal((120, 0), (Sim.Statistics.passengerTransported, Open(target).count));
    }

    [Fact]
    public void ARestoredPlaneLeavesAtOnceFromItsFirstStopAndWaitsFromTheNext()
    {
        // Otherwise all the planes that a save caught at an end would leave together, three seconds into the loaded game.
        var saved = new PlaneSnapshot(Level: 1, IsForward: true, Distance: 0.5f, []);
        var plane = Sim.Routes.RestorePlaneWay(Open("Berlin"), Open("Hamburg"), [saved])!.planes[0];
        // The first stop after loading has no wait and the second has the usual three seconds. The
        // origin is read after take-off, when it names the city just left.
        foreach (var (end, waits) in new[] { ("Hamburg", 0.0), ("Berlin", 3.0) })
        {
            Land(plane);
            var landed = Host.Runtime.Time.Now;
            Host.PlayUntil(() => plane.IsFlying);
            Assert.Equal(end, plane.Origin.name);
            Assert.InRange(Host.Runtime.Time.Now - landed, waits, waits + 0.1);
        }
    }

    void Land(PlaneBehavior plane)
    {
        // A plane that is new or at a stop is not flying, and without this first wait the second
        // would end at once, before any hop was flown.
        Host.PlayUntil(() => plane.IsFlying);
        Host.PlayUntil(() => !plane.IsFlying);
    }
}
