using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Something on the map that has a panel.</summary>
public abstract record MapTarget
{
    /// <summary>The world point from which its panel hangs.</summary>
    public abstract Vector2 Anchor { get; }

    /// <summary>The radius of its picture on the map, which the panel leaves in sight.</summary>
    internal virtual float Radius(MarkerSizes sizes) => sizes.Dash;

    /// <summary>It has been sold, bought or taken out of the game, so its panel has nothing left to show.</summary>
    internal virtual bool IsGone => false;

    /// <summary>The cities that its panel names, which the camera keeps in sight when it makes room for the panel.</summary>
    internal virtual IEnumerable<City> Cities => [];

    /// <summary>The cities that its panel is about, which the panel never covers: those it names, and others that it shows.</summary>
    internal virtual IEnumerable<City> About => Cities;
}

public sealed record CitySelected(City City) : MapTarget
{
    public override Vector2 Anchor => City.WorldPosition;

    internal override float Radius(MarkerSizes sizes) => sizes.Marker(City);

    internal override IEnumerable<City> Cities => [City];
}

public sealed record RouteSelected(PlaneMover Route) : MapTarget
{
    public override Vector2 Anchor => Route.path.PointAt(0.5f);

    internal override bool IsGone => Route.IsRemoved;

    internal override IEnumerable<City> Cities => [Route.curCityA, Route.curCityB];
}

public sealed record PlaneSelected(PlaneBehavior Plane) : MapTarget
{
    public override Vector2 Anchor => Plane.WorldPosition;

    internal override bool IsGone => Plane.IsRemoved;

    internal override float Radius(MarkerSizes sizes) => sizes.Plane(Plane.Plane.Level) / 2;

    /// <summary>Its panel shows where it flies from and to.</summary>
    internal override IEnumerable<City> About => [Plane.PlaneMover.curCityA, Plane.PlaneMover.curCityB];
}

public sealed record CountrySelected(Country Country) : MapTarget
{
    public override Vector2 Anchor => Country.Map.LabelPosition;

    internal override bool IsGone => Country.unlock;

    internal override float Radius(MarkerSizes sizes) => 20;
}

/// <summary>A drawn route that waits to be bought.</summary>
public sealed record RouteOffer(City From, City To) : MapTarget
{
    public override Vector2 Anchor => To.WorldPosition;

    internal override bool IsGone => From.connectedCities.Contains(To);

    internal override float Radius(MarkerSizes sizes) => sizes.Marker(To);

    internal override IEnumerable<City> Cities => [From, To];
}

/// <summary>The one thing on the map whose panel is open, if any.</summary>
public sealed class MapSelection : Component
{
    public MapTarget? Current { get; private set; }

    public Signal<MapTarget?> Changed { get; } = new();

    public void Select(MapTarget? target)
    {
        if (target == Current)
            return;

        Current = target;
        Changed.Raise(target);
    }

    public void Deselect() => Select(null);

    protected override void Update()
    {
        if (Current is { IsGone: true })
            Deselect();
    }
}
