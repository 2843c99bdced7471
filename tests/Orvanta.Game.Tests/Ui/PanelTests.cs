/*
 * Tests the panels that open for a selected city, route, plane, country or route offer: what they
 * list, when their buttons are live, and what a purchase or sale does to money, statistics and
 * analytics. xUnit builds a new instance for each test case, so _game and its route from Berlin to
 * Munich start afresh every time and Dispose ends them. Open selects a target and lets its panel
 * come up; SumOn reads the sum off a button, and Sell joins the two to check a sale.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.Ui.Panels;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.Ui;

public sealed class PanelTests : IDisposable
{
    readonly TestGame _game = TestGame.Challenge(TestGame.QuietChallenge());
    readonly PlaneMover _route;

    /// <summary>
    /// The field initialiser has already built _game when this body runs. The route begins with one
    /// plane and costs the game's money nothing.
    /// </summary>
    public PanelTests() => _route = _game.Connect("Berlin", "Munich");

    MapPanels Panels => _game.Game.Panels;
    /// <summary>
    /// Worked out at each use, so it gives the price as it stands now.
    /// </summary>
    int RoutePrice => _game.Simulation.GameData.GetWayPrice(_route.curCityA, _route.curCityB);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCityPanelListsTheLargestGroupsAndLeadsToTheirCitiesAndItsRoutes()
    {
        // Once the plane has left, it cannot board the passengers added below and upset the
        // counts.
        _game.PlayUntil(() => _route.planes[0].IsFlying);
        (string City, int Count)[] waiting = [("Munich", 3), ("Hamburg", 9), ("Bremen", 1), ("Frankfurt", 9), ("Stuttgart", 12)];
        foreach (var (name, count) in waiting)
        {
            _game.World.Cities.ShowCity(_game.City(name));
            _game.City("Berlin").AddPassengers(_game.City(name), count);
        }

        Open(new CitySelected(_game.City("Berlin")));
        // Four groups fit, the largest first. Hamburg and Frankfurt tie at 9 and keep the order in
        // which they were added; Bremen comes fifth with 1 and is left out.
        Assert.Contains("Stuttgart|12|Hamburg|9|Frankfurt|9|Munich|3", string.Join('|', _game.Texts()));
        Assert.False(_game.Sees("Bremen"));

        _game.Click("Hamburg");
        Assert.Equal(new CitySelected(_game.City("Hamburg")), _game.Map.Selection.Current);

        Open(new CitySelected(_game.City("Munich")));
        _game.Click(Tr("PopC:Routes"));
        // The list of routes names the far end, so from Munich the same route is found under
        // Berlin.
        _game.Click("Berlin");
        Assert.Equal(new RouteSelected(_route), _game.Map.Selection.Current);
        _game.Click("plane1");
        Assert.Equal(new PlaneSelected(_route.planes[0]), _game.Map.Selection.Current);
    }

    [Fact]
    public void EverythingStopsAtItsTopAndCostsNothingThere()
    {
        _game.Money = 1e6;
        var berlin = _game.City("Berlin");
        // One step short of the top, which is 9. The other two ladders are climbed whole: the
        // plane from level 1 to 6 for 100 + 200 + 400 + 800 + 1,600 = 3,100, and the route from
        // one plane to five for 100 + 200 + 400 + 800 = 1,500.
        berlin.airPortLevel = 8;
        (MapTarget Target, string Button, int Steps, double Cost, Phrase AtTop)[] ladders =
        [
            (new CitySelected(berlin), "upgrade-airport", 1, 25_600, Tr("Pop:MaxLevel")),
            (new PlaneSelected(_route.planes[0]), "upgrade-plane", 5, 3_100, Tr("Pop:MaxLevel")),
            (new RouteSelected(_route), "add-plane", 4, 1_500, Tr("Pop:FullRoute")),
        ];
        foreach (var (target, button, steps, cost, atTop) in ladders)
        {
            Open(target);
            var before = _game.Money;
            // This clicks once more than there are steps. The last click meets a button at its top
            // and must not change the money.
            for (var click = 0; click <= steps; click++)
                _game.Click(button);
            Assert.Equal(cost, before - _game.Money);
            Assert.True(_game.Sees(atTop));
            Assert.False(_game.Control(button).Interactable);
        }

        Assert.Equal((9, 6, 5), (berlin.airPortLevel, _route.planes[0].Plane.Level, _route.planes.Count));
    }

    [Fact]
    public void ABuyButtonFollowsTheMoneyAndThePriceWhileItsPanelIsOpen()
    {
        // The source of the prices, not a sum of money.
        var money = _game.Simulation.GameData;
        _game.World.Cities.ShowCity(_game.City("Hamburg"));
        var offer = new RouteOffer(_game.City("Berlin"), _game.City("Hamburg"));
        var price = money.GetWayPrice(offer.From, offer.To);
        (MapTarget Target, ButtonFadeEnabler Button, double Short, double Enough)[] cases =
        [
            (new CitySelected(offer.From), Panels.City.BuyButton, 99.99, 100),
            (new RouteSelected(_route), Panels.Route.BuyButton, 99.99, 100),
            (new PlaneSelected(_route.planes[0]), Panels.Plane.BuyButton, 99.99, 100),
            (new CountrySelected(_game.Country("Poland")), Panels.Country.BuyButton, 299.99, 300),
            (offer, Panels.BuyWay.BuyButton, price - 0.01, price),
        ];
        foreach (var (target, button, tooLittle, enough) in cases)
        {
            Open(target);
            // A cent too little leaves the button dead and the exact price makes it live. With
            // PlayingInMinus even -50 is enough, while a lock holds however much money there is.
            Assert.Equal((false, true), (Allows(tooLittle), Allows(enough)));
            Assert.True(Allows(-50, inMinus: true));
            Assert.False(Allows(enough, locked: true));

            // Sets all three conditions on every call, so nothing lingers from the call before.
            // The button takes them up only in the step that follows.
            bool Allows(double sum, bool inMinus = false, bool locked = false)
            {
                (_game.Money, _game.Simulation.Settings.PlayingInMinus, button.Locked) = (sum, inMinus, locked);
                _game.Step();
                return button.Interactable;
            }
        }

        // The offer came last in the cases, so its panel is still open. Its button must show the
        // new price after one step, without being opened again.
        money.ChangeRoutePrice = 3;
        _game.Step();
        Assert.Equal(money.GetWayPrice(offer.From, offer.To), SumOn(Panels.BuyWay.BuyButton));
    }

    /// <summary>
    /// The HUD rounds the money down and the buttons round their sums up, and a button is live exactly when the one covers
    /// the other. Once the route's button took 84 from 83.6, shown as 83, and left a debt; the extra plane's took one less
    /// than it showed.
    /// </summary>
    [Fact]
    public void AButtonIsLiveExactlyWhenTheMoneyShownCoversItsSumAndTakesNoMore()
    {
        // Prices with fractions make the rounding matter; with whole prices the sum shown and the
        // sum taken could not differ.
        var settings = _game.Simulation.Settings;
        (settings.primaryCountryPrice, settings.primaryPlanePrice, settings.primaryAirportPrice) = (330.8f, 100.4f, 100.5f);
        settings.multiplierPlanePrice = 1.5f;
        var offer = new RouteOffer(_game.City("Berlin"), _game.City("Hamburg"));
        _game.World.Cities.ShowCity(offer.To);
        _game.Money = 1e4;
        _route.planes[0].Plane.LevelUp(withBallots: false);
        (MapTarget Target, ButtonFadeEnabler Button)[] cases =
        [
            (new RouteSelected(_route), Panels.Route.BuyButton),
            (new PlaneSelected(_route.planes[0]), Panels.Plane.BuyButton),
            (new CitySelected(offer.From), Panels.City.BuyButton),
            (offer, Panels.BuyWay.BuyButton),
            (new CountrySelected(_game.Country("Poland")), Panels.Country.BuyButton),
        ];
        foreach (var (target, button) in cases)
        {
            Open(target);
            var sum = SumOn(button);
            // Goes in tenths from two below the sum to one above. For a sum of 101, 100.9 is shown
            // as 100 and must leave the button dead. Adding 0.1 drifts a little in binary, which
            // does no harm, since the check goes by the money shown.
            for (var money = sum - 2; money <= sum + 1; money += 0.1)
            {
                _game.Money = money;
                _game.Step();
                Assert.True(button.Interactable == ShownMoney >= sum, $"{ShownMoney} shown for {money:0.0}, and {sum} on {button.Name}");
            }

            // Having exactly the sum shown must be enough. The price taken may be a fraction
            // lower, so up to 0.99 can be left over, but never a debt.
            _game.Money = sum;
            _game.Step();
            _game.Click(button);
            _game.Step();
            Assert.InRange(_game.Money, 0, 0.99);
        }
    }

    [Fact]
    public void ABlockedRouteTakesNoPlane()
    {
        // One blocked end is enough to stop the route from taking planes.
        _game.Simulation.Registry.BlockCity(_route.curCityB);
        Open(new RouteSelected(_route));
        _game.Click("add-plane");
        Assert.Single(_route.planes);
    }

    [Fact]
    public void EachSalePaysTheSumShownAndClosesItsPanel()
    {
        // Each pass adds a plane at level 2 and raises the first by one, which leaves three planes
        // at levels 3, 2 and 2. Ballots pay for all of it, yet the sales below still bring money.
        for (var i = 0; i < 2; i++)
        {
            _route.AddPlane(withBallots: true)!.Plane.LevelUp(withBallots: true);
            _route.planes[0].Plane.LevelUp(withBallots: true);
        }

        Assert.Equal(50 + 50, Sell(new PlaneSelected(_route.planes[2]), Panels.Plane.SellButton));
        // The first plane brings 150, half of the 100 + 200 its two upgrades cost. The second
        // brings 50 for itself and 50 for its level.
        Assert.Equal(RoutePrice / 2 + 150 + 50 + 50, Sell(new RouteSelected(_route), Panels.Route.SellButton));
        // The statistics lose the full value, not the half paid out: 500 is twice 150 + 50 + 50.
        Assert.Equal(-RoutePrice - 500, _game.Simulation.Statistics.infrastructure);

        var last = _game.Connect("Berlin", "Munich").planes[0];
        Open(new PlaneSelected(last));
        _game.Click("sell-plane");
        // Escape backs out of the question about the last plane. The sale that follows works only
        // if nothing was sold here.
        _game.Strike(Key.Escape);
        // A route does not outlive its last plane, so this sale pays half the route's price and
        // needs a second click to confirm.
        Assert.Equal(RoutePrice / 2, Sell(new PlaneSelected(last), Panels.Plane.SellButton, confirm: "sell-last-plane"));
        Assert.Empty(_game.Simulation.Routes.PlaneWaysList);
    }

    [Fact]
    public void PurchasesAndSalesReachTheAnalyticsAndTheScore()
    {
        var (berlin, actions) = (_game.City("Berlin"), Panels.Actions);
        _game.World.Cities.ShowCity(_game.City("Hamburg"));
        var price = _game.Simulation.GameData.GetWayPrice(berlin, _game.City("Hamburg"));
        // OpenNewRoute takes no arguments and buys the offer that is selected, so this has to come
        // first.
        Open(new RouteOffer(berlin, _game.City("Hamburg")));
        actions.OpenNewRoute();
        actions.UpgradeAirport(berlin);
        actions.UpgradeAirport(berlin, ballots: 2);
        actions.UpgradePlane(_route.planes[0]);
        actions.AddPlane(_route);
        // The airport, the plane and the extra plane cost 100 each, and the second airport upgrade
        // takes ballots instead, which makes 300. The infrastructure figure leaves the airport
        // out, hence 200.
        Assert.Equal((10_000 - price - 300, price + 200), (_game.Money, _game.Simulation.Statistics.infrastructure));
        actions.SellRoute(_route);

        string[] keys = ["upgrade_name", "cities_names", "reason", "value", "routes_number"];
        // A key that an event lacks reads as absent, so this keeps only the events that name
        // cities.
        var sent = _game.AnalyticsEvents().Where(e => e["cities_names"] != "absent").ToList();
        // Quotes mark the values sent as strings. The sums paid go out that way, while the sum of
        // a sale and the number of routes are plain numbers.
        Assert.Equal(
            [
                $"create_route absent 'Berlin/Hamburg' 'money' '{price}' absent",
                "upgrade 'airport' 'Berlin' 'money' '100' 2",
                "upgrade 'airport' 'Berlin' 'bulletin' '2' 2",
                "upgrade 'plane' 'Berlin/Munich' 'money' '100' absent",
                "upgrade 'route' 'Berlin/Munich' 'money' '100' absent",
                $"sell_route absent 'Berlin/Munich' absent {RoutePrice / 2} absent",
            ],
            sent.Select(e => $"{e.Name} {string.Join(' ', keys.Select(key => e[key]))}".Replace('"', '\'')));
        // The level counts the steps taken, not the plane's own Level: going from 1 to 2 is sent
        // as 1, and so is the second plane of a route.
        Assert.Equal(["1", "2", "1", "1"], sent.Where(e => e.Name == "upgrade").Select(e => e["level"]));
    }

    [Theory]
    [InlineData(Language.English, "Moscow", "St. Petersburg", "buy-route")]
    [InlineData(Language.English, "Rio de Janeiro", "São Paulo", "add-plane")]
    [InlineData(Language.German, "Berlin", "Frankfurt am Main", "upgrade-plane")]
    public void ATitleOfTwoNamesBreaksOnlyBetweenThem(Language language, string first, string second, string panel)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge(), new TestSetup { Language = language, Window = new SKSizeI(1024, 768) });
        var (from, to) = (FindCity(first), FindCity(second));
        game.World.Cities.ShowCity(from);
        game.World.Cities.ShowCity(to);
        // The button's name picks the panel: a mere offer for buying, otherwise a real route, or
        // that route's first plane.
        MapTarget target = panel == "buy-route" ? new RouteOffer(from, to) : new RouteSelected(game.Simulation.Routes.AddPlaneWay(from, to)!);
        game.Map.Selection.Select(panel == "upgrade-plane" ? new PlaneSelected(((RouteSelected)target).Route.planes[0]) : target);
        game.Play(0.4);

        var title = game.All<Label>().Single(label => label.Text.ToString().StartsWith(first, StringComparison.Ordinal));
        // The separator stays at the end of the first line, so it is measured together with the
        // first name.
        var separator = panel == "upgrade-plane" ? " " + InlineIcon("arrow-right") : " -";
        using TextBlock one = new(first + separator, title.Style), two = new(second, title.Style);
        var shown = title.Measure(title.Bounds.Extent());
        // Two lines are as wide as the wider name and as tall as both together. A break inside a
        // name would change the width or add a line.
        Assert.Equal(Math.Max(one.Size.X, two.Size.X), shown.X, 0.5);
        Assert.Equal(one.Size.Y + two.Size.Y, shown.Y, 0.5);

        City FindCity(string name) => game.Simulation.Geography.Cities.First(city => city.DisplayName.ToString() == name);
    }

    double ShownMoney => Figure(_game.Find<MoneyPill>("money").Descendants().OfType<Label>().Last().Text);

    static double SumOn(Button button) => Figure(button.Text);

    /// <summary>
    /// Keeps the digits alone, so "10 000" gives 10000 whatever separates the groups. A minus sign
    /// or decimal point would be lost too, so the text must hold a whole sum that is not negative;
    /// without digits Parse throws.
    /// </summary>
    static double Figure(Phrase text) => double.Parse([.. text.ToString().Where(char.IsAsciiDigit)], provider: null);

    [Fact]
    public void APanelShownForSomethingElseWhileItsButtonIsHeldTakesNoClick()
    {
        _game.Money = 1e6;
        var other = _game.Connect("Berlin", "Hamburg");
        Open(new RouteSelected(_route));
        var button = _game.Control("add-plane");
        _game.MovePointer(button.ShownCenter);
        _game.PressAt(button.ShownCenter);
        // The panel turns to the other route between press and release. The press was meant for
        // the first route and the release comes over the second, so neither may gain a plane.
        _game.Map.Selection.Select(new RouteSelected(other));
        _game.Step();
        _game.ReleaseAt(button.ShownCenter);
        Assert.Equal((1, 1), (_route.planes.Count, other.planes.Count));
    }

    void Open(MapTarget target)
    {
        _game.Map.Selection.Select(target);
        // Gives the panel time to come up before its texts are read or its buttons clicked.
        _game.Play(0.4);
    }

    /// <summary>
    /// Notes the sum on the button before the click, checks that the money rises by just that and
    /// that the selection is cleared, and returns it for the caller to compare with its own figure.
    /// A sale that asks first needs the name of the confirming button.
    /// </summary>
    double Sell(MapTarget target, Button button, string? confirm = null)
    {
        Open(target);
        var (before, shown) = (_game.Money, SumOn(button));
        _game.Click(button);
        if (confirm is not null)
            _game.Click(confirm);
        Assert.Equal(shown, _game.Money - before);
        Assert.Null(_game.Map.Selection.Current);
        return shown;
    }
}
