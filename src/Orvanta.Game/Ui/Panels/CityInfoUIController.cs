using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>A city's panel: who waits there and for where, its routes, its mayor, and the airport's upgrade.</summary>
public sealed class CityInfoUIController : InfoPanel<CitySelected>
{
    const int DestinationRows = 4;

    readonly UIMenuEvent _actions;
    readonly int[] _capacities;
    readonly Badge _level = [];
    readonly Tabs _tabs;
    readonly LoadGauge _load;
    readonly DestinationRow[] _destinations;
    readonly Label _nobody = new(Tr("PopC:Nobody"), Theme.Caption) { Align = Align.Center, Wraps = true, Grow = 1 };
    readonly Column _infoTab;
    readonly CityPopUpRoutes _routesTab;

    public CityInfoUIController(WorldView map, UIMenuEvent actions, Simulation simulation, PaletteManager palettes)
        : base(map, "upgrade-airport")
    {
        (_actions, _capacities) = (actions, simulation.Settings.airportLevelCapacity);
        _tabs = new Tabs([Tr("PopC:Airport"), Tr("PopC:Routes")], ShowTab);
        _load = new LoadGauge(Tr("PopC:Waiting"), palettes, glideSeconds: 0.5f) { Margin = new Insets(Bottom: 12) };
        _destinations = [.. Enumerable.Range(0, DestinationRows).Select(_ => new DestinationRow(city => GoTo(new CitySelected(city))))];
        _infoTab = new Column(0, [_load, .. _destinations, _nobody]);
        _routesTab = new CityPopUpRoutes(simulation.Routes, route => GoTo(new RouteSelected(route)));
        Build(_level,
            _tabs,
            new Widget(_infoTab, _routesTab) { Height = 234 },
            MayorRow,
            Spacer.Rule,
            PanelParts.Fact(Live(UpgradeCaption), Live(NextCapacity)),
            BuyButton);
    }

    /// <summary>The place of the mayor's line.</summary>
    public Widget MayorRow { get; } = [];

    City City => Target!.City;

    protected override void Filling(CitySelected target)
    {
        Title.Text = City.DisplayName;
        ShowTab(_tabs.Selected = 0);
    }

    protected override void Refresh(CitySelected target)
    {
        _level.Text = Formatted(City.airPortLevel + 1);
        _load.Show(City.count, City.Capacity);
        _nobody.Active = City.count == 0;
        var largest = City.PassangerList.OrderByDescending(group => group.Count).Take(DestinationRows).ToList();
        foreach (var (index, row) in _destinations.Index())
            row.Show(index < largest.Count ? largest[index] : null);
        BuyButton.Offer(UIMenuEvent.IsTopLevel(City) ? null : City.GetPrice(), _actions.CanUpgradeAirport(City));
    }

    protected override void Buy(CitySelected target)
    {
        if (!_actions.UpgradeAirport(City))
            return;

        _level.Pulse(0.3f);
        Map.PlayLevelUp(City);
    }

    Phrase UpgradeCaption() =>
        UIMenuEvent.IsTopLevel(City) ? Tr("Pop:MaxLevel") : Tr("PopC:Upgrade") + " " + Formatted(City.airPortLevel + 2);

    Phrase NextCapacity() => UIMenuEvent.IsTopLevel(City) ? "—" : Tr("PopC:Capacity", _capacities[City.airPortLevel + 1]);

    void ShowTab(int tab)
    {
        (_infoTab.Active, _routesTab.Active) = (tab == 0, tab == 1);
        if (_routesTab.Active)
            _routesTab.List(City);
    }

    /// <summary>One destination and how many wait for it.</summary>
    sealed class DestinationRow : Pressable
    {
        readonly Label _name = new() { Grow = 1 };
        readonly Label _count = new(Theme.Strong);
        City? _city;

        public DestinationRow(Action<City> onClick) : base(null)
        {
            (Height, Gap, Radius, Padding, Margin) = (42, 12, 10, (10, 0), (-10, 0));
            OnClick = () => onClick(_city!);
            AddRange([new Icon("airplane-takeoff", 26, Theme.Muted), _name, _count]);
        }

        public void Show(Passangers? waiting)
        {
            Active = waiting is not null;
            if (waiting is { } group)
                (_city, _name.Text, _count.Text) = (group.Destination, group.Destination.DisplayName, Formatted(group.Count, "D"));
        }
    }
}
