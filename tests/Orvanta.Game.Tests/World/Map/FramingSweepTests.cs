using Orvanta.Game.Model;
using Orvanta.Game.Scenarios.Tutorial.Hints;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>
/// Plays every card and every camera that moves by itself on each screen and in a few worlds, and holds the framing's
/// rules on every frame: a card covers nothing of what it is about and, where some place beside it leaves them clear,
/// no other city, nor more of its own country than such a place; once the camera has come to rest after a move of its
/// own, no city is cut by the window's edge or lies in the band that the HUD's parts span, and a following camera leaves
/// none under the parts themselves; a card steps the camera back no further than 1.35 times the view, and gives the
/// player's view back when it closes.
/// </summary>
public sealed class FramingSweepTests
{
    const float FarthestStep = 1.35f;

    /// <summary>The distance between a card and what it is beside, and the screen's margin that a card's room keeps.</summary>
    const float Gap = 12, Margin = 28;

    static readonly (Device Device, int Width, int Height)[] _screens =
        [.. new[] { Device.Desktop, Device.Handheld }.SelectMany(device => new[] { (1024, 768), (1280, 720), (1366, 768), (1920, 1080) }.Select(size => (device, size.Item1, size.Item2)))];

    public static TheoryData<Device, int, int, string> Cases => In("tutorial", "Germany", "cluster", "Central Europe");

    /// <summary>Each of the worlds on each screen.</summary>
    public static TheoryData<Device, int, int, string> In(params string[] worlds) =>
        [.. _screens.SelectMany(screen => worlds.Select(world => new TheoryDataRow<Device, int, int, string>(screen.Device, screen.Width, screen.Height, world)))];

    [Theory]
    [MemberData(nameof(Cases))]
    public static void EveryFrameKeepsTheFramingRules(Device device, int width, int height, string world)
    {
        using var game = new TestGame(world == "tutorial" ? GameMode.Tutorial() : GameMode.AllCountries(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        var sweep = new Sweep(game);
        if (world == "tutorial")
        {
            Tutorial(sweep, device);
            return;
        }

        // The offers that a player drags out besides those selected, as a handheld's player makes them.
        var (cities, routes, closed, dragged) = world switch
        {
            "Germany" => (new[] { "Berlin", "Stuttgart", "Frankfurt", "Mannheim", "Hamburg", "Essen", "Duisburg", "Düsseldorf" },
                new[] { ("Berlin", "Frankfurt"), ("Frankfurt", "Hamburg") }, "Denmark", new[] { ("Stuttgart", "Berlin"), ("Stuttgart", "Frankfurt"), ("Stuttgart", "Hamburg") }),
            "cluster" => (["Düsseldorf", "Cologne", "Duisburg", "Essen"], [("Düsseldorf", "Essen")], "Netherlands", [("Cologne", "Duisburg")]),
            "Central Europe" => (["Berlin", "Stuttgart", "Frankfurt", "Munich", "Hamburg", "Paris", "Marseille", "Lille", "Warsaw", "Kraków", "Copenhagen", "Gdansk"],
                [("Berlin", "Frankfurt"), ("Paris", "Frankfurt"), ("Warsaw", "Berlin")], "Brazil", [("Stuttgart", "Berlin"), ("Lille", "Warsaw")]),
            // A country's card, as one beside its open cities that is not open yet, over its own land. The routes join none
            // of the cities offered, as a route's own cities are offered it no more.
            "Brazil" => (["São Paulo", "Belo Horizonte", "Rio de Janeiro", "Brasilia", "Curitiba", "Campinas", "Porto Alegre", "Salvador"],
                [("São Paulo", "Curitiba"), ("Rio de Janeiro", "Salvador")], "Argentina", [("Rio de Janeiro", "São Paulo"), ("Curitiba", "Belo Horizonte")]),
            // Offers that pass by Saarbrücken and cross the sea to London.
            _ => (["Paris", "Saarbrücken", "London", "Frankfurt", "Stuttgart", "Mannheim", "Brussels", "Amsterdam", "Luxembourg"],
                [("London", "Frankfurt"), ("Paris", "Stuttgart")], "United Kingdom", [("London", "Stuttgart"), ("Amsterdam", "Saarbrücken")]),
        };
        var lines = Open(game, cities, routes);
        var home = Frame(game, cities);

        foreach (var news in new[] { false, true })
        {
            void Case(string name, Action open, double seconds = 0.8)
            {
                // Each case plays in a game that goes on: no airport is left full by the case before or by the time played.
                foreach (var city in game.Simulation.Registry.OpenedCitiesList.ToList())
                    game.Simulation.Overload.Purge(city);
                game.Map.Camera.JumpTo(home.Center, home.Zoom);
                if (news)
                    ShowNews(game);
                game.Play(0.05);
                sweep.Case($"{world}, {name}{(news ? ", news showing" : "")}", open, seconds);
            }

            foreach (var city in cities)
                Case($"{city}'s card", () => game.Map.Selection.Select(new CitySelected(game.City(city))));
            foreach (var (from, to) in cities.Take(3).SelectMany(from => cities.Where(to => to != from).Take(3).Select(to => (from, to))))
                Case($"the offer of {from}-{to}", () => game.Map.Selection.Select(new RouteOffer(game.City(from), game.City(to))));
            foreach (var (from, to) in dragged)
                Case($"the offer of {from}-{to}, dragged", () => game.DragRoute(from, to));
            foreach (var line in lines)
                Case($"the card of {line.curCityA.name}-{line.curCityB.name}", () => game.Map.Selection.Select(new RouteSelected(line)));
            Case($"{closed}'s card", () => game.Map.Selection.Select(new CountrySelected(game.Country(closed))));
            foreach (var line in lines)
                Case($"{line.curCityA.name}-{line.curCityB.name}'s plane", () => game.Map.Selection.Select(new PlaneSelected(line.planes[0])), seconds: 30);
            Case($"{cities[2]} overfull", () => game.Overcrowd(cities[2], cities[0]), seconds: 3);
            if (news)
            {
                Case("the news camera", () =>
                {
                    if (game.Game.News.Current is not null)
                        game.Click("news");
                }, seconds: 2);
            }

            game.Play(0.5);
        }

        // As a player meets it, in a game of its own that the cases before have not ended: seen from as far out as a
        // game shows the country that it began in, the city fills until the news says that its airport is almost full,
        // and overfills while that shows; the camera is then watched at rest for a while, as the names settle and the
        // news line goes, in a game that goes on.
        using var fresh = new TestGame(GameMode.AllCountries(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        var overfull = new Sweep(fresh);
        Open(fresh, cities, routes);
        var full = fresh.City(cities[2]);
        var country = fresh.Simulation.Geography.Countries[full.countryIndex].Map;
        fresh.Map.Camera.JumpTo(country.Center, fresh.Map.Camera.ZoomExtent(country));
        fresh.Play(0.05);
        overfull.Case($"{world}, {cities[2]} overfull while the news says it is almost full, seen from its country", () =>
        {
            full.RestorePassengers(fresh.City(cities[0]), full.Capacity);
            fresh.PlayUntil(() => fresh.Game.News.Current?.City == full, atMostSeconds: 10);
            fresh.Overcrowd(cities[2], cities[0]);

            // Its planes take the passengers off before the countdown runs out, as the camera rests on it.
            fresh.Play(3);
            fresh.Simulation.Overload.Purge(full);
        }, seconds: 25);

        Assert.Multiple(sweep.AssertKept, overfull.AssertKept);
    }

    /// <summary>Opens the cities and the routes between them, and lets the news of them go by.</summary>
    static List<PlaneMover> Open(TestGame game, string[] cities, (string, string)[] routes)
    {
        foreach (var city in cities)
            game.World.Cities.ShowCity(game.City(city));
        var lines = routes.Select(route => game.Connect(route.Item1, route.Item2)).ToList();
        game.Play(1);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();
        return lines;
    }

    /// <summary>
    /// Each stage of the tutorial, its cities' cards and its planes' along the way, and the hand that shows a drag at the
    /// stages that ask for one, watched for two rounds before the pupil does it.
    /// </summary>
    static void Tutorial(Sweep sweep, Device device)
    {
        var game = sweep.Game;
        var pupil = new TutorialPupil(game);
        sweep.Rules.Add(HandOverNames);
        for (var stage = 1; game.World.End.Ending is null && stage <= 23; stage++)
        {
            sweep.Watch($"the tutorial at stage {stage}", () => pupil.PlayTo(stage));
            if (stage is 2 or 3 or 6 or 9 or 11)
            {
                var dragged = false;
                sweep.Watch($"the tutorial at stage {stage}, its hint's rounds", () =>
                {
                    for (var frame = 0; frame < 16 / game.FrameSeconds; frame++)
                    {
                        game.Step();
                        dragged |= pupil.Pointers().OfType<DragHint>().Any();
                    }
                });
                Assert.True(dragged || stage is 3 && device is Device.Desktop, $"stage {stage} showed no drag");
            }

            if (stage is 12)
            {
                foreach (var city in game.Simulation.Registry.OpenedCitiesList.Select(city => city.name).ToList())
                    sweep.Case($"the tutorial at stage {stage}, {city}'s card", () => game.ClickCity(city), returns: false);
            }

            // The stage asks for a route, which takes a click on its line or at its cities.
            if (stage is 16)
                sweep.Case($"the tutorial at stage {stage}, a route's card", () => game.ClickRoute("Berlin", "Frankfurt"), returns: false);

            if (stage is 14)
                sweep.Case($"the tutorial at stage {stage}, a plane's card", () => game.ClickPlane(game.Simulation.Routes.PlaneWaysList[0].planes[0]), 30, returns: false);
        }

        sweep.AssertKept();
    }

    /// <summary>A hint's pointer that drags lies over no city's name on any frame of its travel, its own cities' names included: it points at their dots.</summary>
    static string? HandOverNames(Moment now)
    {
        var hands = now.Game.Game.Tutorial?.Descendants().OfType<DragHint>().Where(hint => hint.IsLive).Select(hint => hint.Hand).OfType<(SKRect Tip, SKRect Body)>().ToList() ?? [];
        var covered = now.Marks.Where(mark => mark.Name is { } name && hands.Exists(hand => name.IntersectsWith(hand.Tip) || name.IntersectsWith(hand.Body)))
            .Select(mark => mark.City.name).ToList();
        return covered.Count > 0 ? $"the hand that drags covers {string.Join(", ", covered)}'s name" + Detail(hands[0].Tip, hands[0].Body) : null;
    }

    /// <summary>A view that shows these cities, as a player would have it, clear of the HUD.</summary>
    static (Vector2 Center, float Zoom) Frame(TestGame game, string[] cities)
    {
        var points = cities.Select(city => game.City(city).WorldPosition).ToList();
        var (least, most) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var camera = game.Map.Camera;
        var zoom = Math.Max((most.Y - least.Y) * 2.2f / Orvanta.Atlas.MapSpace.Height, (most.X - least.X) * 1.6f * camera.Viewport.Y / camera.Viewport.X / Orvanta.Atlas.MapSpace.Height);
        return ((least + most) / 2 + new Vector2(0, (most.Y - least.Y) * 0.15f), Math.Max(zoom, 0.04f));
    }

    /// <summary>Opens a city far off, whose news comes up on the band.</summary>
    static readonly string[] _farCities = ["Lyon", "Nantes", "Bordeaux", "Toulouse", "Lille", "Nice", "Strasbourg", "Rennes", "Reims", "Dijon", "Angers", "Limoges",
        "Tours", "Amiens", "Metz", "Caen", "Brest", "Grenoble", "Montpellier", "Rouen", "Nancy", "Clermont-Ferrand", "Le Mans", "Avignon", "Poitiers", "Pau", "Troyes", "Orléans",
        "Besançon", "Mulhouse", "Perpignan", "Bayonne", "Valence", "Annecy", "Calais", "Chartres", "Béziers", "Nîmes", "Toulon", "Saint-Étienne"];

    static void ShowNews(TestGame game)
    {
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();
        var far = _farCities.Select(game.Simulation.Geography.FindCity).FirstOrDefault(city => city is not null && !game.Simulation.Registry.OpenedCitiesList.Contains(city));
        if (far is null)
            return;
        game.World.Cities.ShowCity(far);
        for (var frame = 0; frame < 10 / game.FrameSeconds && game.Game.News.Current is null; frame++)
            game.Step();
    }

    /// <summary>The rules, checked on every frame of whatever is played through it.</summary>
    sealed class Sweep
    {
        readonly List<(string Case, int Frame, string Rule)> _broken = [];
        readonly List<Func<Moment, string?>> _rules;
        string _case = "";
        int _frame;
        (Vector2 Center, float Zoom) _start;
        bool _flew, _opened, _cardCase;

        /// <summary>How long the plane whose card is open has stood at a city.</summary>
        double _stood;

        public Sweep(TestGame game)
        {
            Game = game;
            _rules = [OwnCovered, OtherCovered, CutOrInTheBand, UnderTheParts, SteppedTooFar];
            game.Game.Add(new Watcher(this));
        }

        public TestGame Game { get; }

        /// <summary>Rules that others hold on the same frames may be added here.</summary>
        public List<Func<Moment, string?>> Rules => _rules;

        /// <summary>Opens something, watches it for a while and closes it, and checks that the camera gives the player's view back.</summary>
        /// <param name="returns">Whether the camera is to give the view back: the tutorial frames its cities itself as it goes on.</param>
        public void Case(string name, Action open, double seconds = 0.8, bool returns = true)
        {
            Begin(name, card: true);
            open();
            Game.Play(seconds);
            if (Game.World.End.Ending is not null)
                _broken.Add((name, _frame, "the game ended during the case"));
            var opened = Game.Map.Selection.Current is not null;
            Game.Map.Selection.Deselect();
            Game.Play(0.6);
            var camera = Game.Map.Camera;
            if (returns && opened && Game.Map.Selection.Current is null && (Vector2.Distance(camera.Center, _start.Center) * camera.Scale > 1 || Math.Abs(camera.Zoom / _start.Zoom - 1) > 1e-3))
                _broken.Add((name, _frame, "the camera did not go back to the player's view when the card closed"));
            _case = "";
        }

        /// <summary>Watches whatever happens meanwhile.</summary>
        public void Watch(string name, Action play)
        {
            Begin(name, card: false);
            play();
            _case = "";
        }

        void Begin(string name, bool card)
        {
            // In a game that is over no camera moves and no card opens, so a case there would check nothing.
            Assert.True(Game.World.End.Ending is null, $"{name}: the case would play in a game that has ended");
            // What the last case set going, such as the tutorial looking back at its city as a card closed, ends first.
            Game.Map.Selection.Deselect();
            Game.PlayUntil(() => !Game.Map.Camera.IsFlying, atMostSeconds: 5);
            (_case, _frame, _flew, _opened, _cardCase) = (name, 0, false, false, card);
            _start = (Game.Map.Camera.Center, Game.Map.Camera.Zoom);
        }

        /// <summary>Fails with each rule broken, in each case, and the frames it was broken on.</summary>
        public void AssertKept() => Assert.True(_broken.Count == 0, string.Join("\n", _broken.GroupBy(broken => (broken.Case, broken.Rule)).Take(400)
            .Select(group => $"{group.Key.Case}, frame {group.First().Frame}{(group.Count() > 1 ? $" and {group.Count() - 1} more" : "")}: {group.Key.Rule}")));

        void Check()
        {
            if (_case == "")
                return;

            _frame++;
            Game.Runtime.Stage.LayOut();
            var camera = Game.Map.Camera;
            _flew |= camera.IsFlying;
            _stood = Game.Map.Selection.Current is PlaneSelected { Plane.IsFlying: false } ? _stood + Game.FrameSeconds : 0;
            var moment = new Moment(Game, Game.Map.Selection.Current, Card(), Game.Map.CityMarks(), camera.IsFlying, _flew && !camera.IsFlying
                && (Vector2.Distance(camera.Center, _start.Center) * camera.Scale > 1 || Math.Abs(camera.Zoom / _start.Zoom - 1) > 1e-3), _start.Zoom, _cardCase, _stood);
            _opened |= moment.Card is not null;
            foreach (var rule in _rules)
            {
                if (rule(moment) is { } broken)
                    _broken.Add((_case, _frame, broken));
            }
        }

        SKRect? Card() => Game.Game.Panels.Descendants().OfType<Card>().SingleOrDefault(card => card.IsLive && card.Opacity > 0.01f)?.ShownBounds;

        /// <summary>Checks after every frame's update.</summary>
        sealed class Watcher(Sweep sweep) : Component
        {
            protected override void Update() => sweep.Check();
        }
    }

    /// <summary>One frame as the rules see it.</summary>
    /// <param name="Stood">How long the plane whose card is open has stood at a city, where the camera that follows it rests.</param>
    sealed record Moment(TestGame Game, MapTarget? Selected, SKRect? Card, List<CityMark> Marks, bool Flying, bool Rested, float StartZoom, bool CardCase, double Stood)
    {
        public SKRect Window => Game.Runtime.Stage.Bounds;

        /// <summary>Where the band that the HUD's parts span ends.</summary>
        public float Band => Game.Game.Hud.TopRow.Select(part => part.Bottom).DefaultIfEmpty(0).Max();

        public Vector2 At(Vector2 world) => Game.Map.ToCanvas(world);
    }

    static string? OwnCovered(Moment now)
    {
        if (now is not { Card: { } card, Selected: { } selected })
            return null;
        // Each part that it covers is named, so that a card over its line is told from one over its cities.
        var covered = Own(now, selected).Where(part => card.IntersectsWith(part.Box)).ToList();
        return covered.Count > 0 ? $"the card covers its own {string.Join(", ", covered.Select(part => part.Name).Distinct())}" + Detail(card, covered[0].Box) : null;
    }

    static string? OtherCovered(Moment now)
    {
        if (now is not { Card: { } card, Selected: { } selected, Flying: false })
            return null;

        var own = Own(now, selected);
        var others = now.Marks.Where(mark => !own.Exists(part => part.Name == mark.City.name)).ToList();
        var covered = others.Where(mark => card.IntersectsWith(mark.Bounds)).Select(mark => mark.City.name).ToList();
        var land = Land(now, selected, card);
        if (covered.Count == 0 && land < 0.3f)
            return null;

        // Where some place beside its subject would leave them clear, within the room, the card should be there.
        var room = new SKRect(now.Window.Left + Margin + 8, now.Band + 32, now.Window.Right - Margin - 8, now.Window.Bottom - (now.Game.Game.News.Current is null ? Margin : now.Window.Height * 0.12f) - 8);
        // Beside its anchor or, for a route, beside the whole of it; with a little room to spare around it, as the card's
        // own search foresees the names a unit or two apart.
        var places = Places(own[0].Box, card.Size);
        if (selected is RouteSelected or RouteOffer)
            places = places.Concat(Places(own.Select(part => part.Box).Aggregate(SKRect.Union), card.Size));
        foreach (var place in places.Select(place => SKRect.Inflate(place, 6, 6)))
        {
            if (!room.Contains(place) || own.Exists(part => place.IntersectsWith(part.Box)))
                continue;
            var coveredThere = others.Count(mark => place.IntersectsWith(mark.Bounds));
            if (coveredThere < covered.Count || coveredThere == covered.Count && Land(now, selected, place) < land - 0.25f)
                return covered.Count > 0 ? $"the card covers {string.Join(", ", covered)}, and a place beside leaves {(coveredThere == 0 ? "them" : "more")} clear" + Detail(card, place) : $"the card lies {land:P0} on its own land, and a place beside less";
        }

        return null;
    }

    static string? CutOrInTheBand(Moment now)
    {
        // A following camera has a second to come to rest once its plane stands.
        if (now.Selected is PlaneSelected ? now.Stood < 1 : !now.Rested)
            return null;
        var (window, band) = (now.Window, now.Band);
        var cut = now.Marks.Where(mark => mark.Bounds.IntersectsWith(window) && (!window.Contains(mark.Bounds) || mark.Bounds.Top < band))
            .Select(mark => mark.City.name + Detail(mark.Bounds, SKRect.Create(0, band, 0, 0))).ToList();
        return cut.Count > 0 ? $"the camera came to rest with {string.Join(", ", cut)} cut by the window's edge or in the HUD's band" : null;
    }

    static string? UnderTheParts(Moment now)
    {
        if (now.Selected is not PlaneSelected || now.Flying)
            return null;
        var parts = now.Game.Game.Hud.TopRow.ToList();
        var under = now.Marks.Where(mark => parts.Exists(part => part.IntersectsWith(mark.Bounds))).Select(mark => mark.City.name).ToList();
        return under.Count > 0 ? $"the following camera has {string.Join(", ", under)} under the HUD" : null;
    }

    static string? SteppedTooFar(Moment now) =>
        now.CardCase && now.Selected is not null && now.Game.Map.Camera.Zoom > now.StartZoom * FarthestStep * 1.001f
            ? $"the camera stepped back to {now.Game.Map.Camera.Zoom / now.StartZoom:0.00} times the view" : null;

    /// <summary>What a card is about, the box it is put beside first.</summary>
    static List<(string Name, SKRect Box)> Own(Moment now, MapTarget selected)
    {
        SKRect Mark(City city) => now.Marks.Find(mark => mark.City == city) is { City: not null } mark ? mark.Bounds : Around(now.At(city.WorldPosition), 6);
        List<(string, SKRect)> Line(RouteCurve curve, string name) =>
            [.. Enumerable.Range(0, 24).Select(piece => (name, SKRect.Union(Around(now.At(curve.PointAt(piece / 24f)), 2), Around(now.At(curve.PointAt((piece + 1) / 24f)), 2))))];
        return selected switch
        {
            CitySelected city => [(city.City.name, Mark(city.City))],
            RouteSelected route => [("middle", Around(now.At(route.Route.path.PointAt(0.5f)), 8)), (route.Route.curCityA.name, Mark(route.Route.curCityA)),
                (route.Route.curCityB.name, Mark(route.Route.curCityB)), .. Line(route.Route.path, "line")],
            RouteOffer offer => [("middle", Around(now.At(new RouteCurve(offer.From.WorldPosition, offer.To.WorldPosition).PointAt(0.5f)), 8)), (offer.From.name, Mark(offer.From)),
                (offer.To.name, Mark(offer.To)), .. Line(new RouteCurve(offer.From.WorldPosition, offer.To.WorldPosition), "line")],
            PlaneSelected plane => [("plane", Around(now.At(plane.Plane.WorldPosition), 8)), (plane.Plane.PlaneMover.curCityA.name, Mark(plane.Plane.PlaneMover.curCityA)),
                (plane.Plane.PlaneMover.curCityB.name, Mark(plane.Plane.PlaneMover.curCityB))],
            CountrySelected country => [("label", Around(now.At(country.Country.Map.LabelPosition), 12))],
            _ => [],
        };
    }

    /// <summary>The share of a box that lies on the land of the country whose card is open.</summary>
    static float Land(Moment now, MapTarget selected, SKRect box)
    {
        if (selected is not CountrySelected country)
            return 0;
        const int Samples = 6;
        var on = 0;
        for (var x = 0; x < Samples; x++)
        {
            for (var y = 0; y < Samples; y++)
            {
                var world = now.Game.Map.Camera.ToWorld(new Vector2(box.Left + (x + 0.5f) * box.Width / Samples, box.Top + (y + 0.5f) * box.Height / Samples) - now.Game.Map.Bounds.TopLeft());
                on += country.Country.Map.Regions.Any(region => region.Contains(world)) ? 1 : 0;
            }
        }

        return (float)on / (Samples * Samples);
    }

    /// <summary>Boxes of a size beside another, at each of its sides and slid along it, and off its corners.</summary>
    static IEnumerable<SKRect> Places(SKRect beside, SKSize size)
    {
        foreach (var x in (float[])[beside.Right + Gap, beside.Left - Gap - size.Width])
        {
            foreach (var y in (float[])[beside.Bottom + Gap, beside.Top - Gap - size.Height])
                yield return SKRect.Create(x, y, size.Width, size.Height);
        }

        for (var slide = -0.5f; slide <= 0.5f; slide += 0.125f)
        {
            var (x, y) = (beside.MidX - size.Width / 2 + slide * size.Width, beside.MidY - size.Height / 2 + slide * size.Height);
            yield return SKRect.Create(x, beside.Bottom + Gap, size.Width, size.Height);
            yield return SKRect.Create(x, beside.Top - Gap - size.Height, size.Width, size.Height);
            yield return SKRect.Create(beside.Right + Gap, y, size.Width, size.Height);
            yield return SKRect.Create(beside.Left - Gap - size.Width, y, size.Width, size.Height);
        }
    }

    static string Detail(SKRect card, SKRect other) => Environment.GetEnvironmentVariable("SWEEP_DETAIL") is null ? "" : $" [{card} / {other}]";

    static SKRect Around(Vector2 point, float radius) => SKRect.Create(point.X - radius, point.Y - radius, 2 * radius, 2 * radius);
}
