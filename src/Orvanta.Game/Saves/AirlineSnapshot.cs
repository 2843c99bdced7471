using System.Runtime.CompilerServices;
using Orvanta.Game.Model;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// The cities and routes of a game as they stood at one moment. A late game has a hundred thousand groups of passengers,
/// so the frame that takes them only copies values into a few flat buffers, which are kept for the next save; the records
/// are made of them afterwards, on whatever thread writes them. Names, codes and countries never change, so the cities
/// themselves are kept.
/// </summary>
sealed class AirlineSnapshot
{
    CityState[] _cities = [];
    RouteState[] _routes = [];
    PlaneState[] _planes = [];
    Passangers[] _groups = [];
    City[] _connections = [];
    int _cityCount, _routeCount, _planeCount, _groupCount, _connectionCount;

    // The copying methods are hot from their first call, which is likely the first save of a late game that was just loaded.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Take(Simulation simulation)
    {
        var registry = simulation.Registry;
        _cityCount = _routeCount = _planeCount = _groupCount = _connectionCount = 0;
        TakeCities(registry.OpenedCitiesList);
        TakeCities(registry.ForbidenCities);

        var routes = simulation.Routes.PlaneWaysList;
        Reserve(ref _routes, routes.Count);
        for (var i = 0; i < routes.Count; i++)
        {
            var route = routes[i];
            var planes = route.planes;
            Reserve(ref _planes, _planeCount + planes.Count);
            for (var j = 0; j < planes.Count; j++)
            {
                var plane = planes[j];
                var seated = plane.Seated;
                _planes[_planeCount++] = new(plane.Plane.Level, plane.isForward, plane.Distance, seated.Length);
                TakeGroups(seated);
            }

            _routes[_routeCount++] = new(route.curCityA, route.curCityB, route.IsBlocked, planes.Count);
        }
    }

    /// <summary>Fills the record's cities and routes, once. It reads nothing of the running game that can change.</summary>
    public void WriteInto(SaveObject save)
    {
        var (groups, connections, planes) = (0, 0, 0);
        save.OpenedCities = new List<SaveAirport>(_cityCount);
        foreach (var city in _cities.AsSpan(0, _cityCount))
        {
            save.OpenedCities.Add(new SaveAirport
            {
                name = city.City.name,
                countryIndex = city.City.countryIndex,
                lvl = city.Level,
                time = city.Age,
                code = city.City.code,
                population = city.Population,
                startPopulation = city.StartPopulation,
                passengers = Groups(ref groups, city.Groups),
                connectedCitiesCode = Codes(ref connections, city.Connections),
                gameoverTimer = city.GameoverTimer,
            });
        }

        (save.Routes, save.BlockRoutes) = (new List<SaveRoute>(_routeCount), []);
        foreach (var route in _routes.AsSpan(0, _routeCount))
        {
            var (first, firstGroup) = (planes, groups);
            save.Routes.Add(Route(route, ref planes, ref groups));
            if (route.IsBlocked)
                save.BlockRoutes.Add(Route(route, ref first, ref firstGroup));
        }

        // A write may outlive its game, and the cities would hold on to all of that game.
        Array.Clear(_cities);
        Array.Clear(_routes);
        Array.Clear(_groups);
        Array.Clear(_connections);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TakeCities(IReadOnlyList<City> cities)
    {
        Reserve(ref _cities, _cityCount + cities.Count);
        for (var i = 0; i < cities.Count; i++)
        {
            var city = cities[i];
            var connected = city.connectedCities;
            var waiting = city.Hall.View;
            _cities[_cityCount++] = new CityState(city, city.airPortLevel, (int)city.timer.time, city.population,
                city.startPopulation, city.timer.gameoverTimer, waiting.Length, connected.Count);
            TakeGroups(waiting);

            Reserve(ref _connections, _connectionCount + connected.Count);
            for (var j = 0; j < connected.Count; j++)
                _connections[_connectionCount++] = connected[j];
        }
    }

    void TakeGroups(ReadOnlySpan<Passangers> groups)
    {
        Reserve(ref _groups, _groupCount + groups.Length);
        groups.CopyTo(_groups.AsSpan(_groupCount));
        _groupCount += groups.Length;
    }

    /// <summary>Grows by doubling, so that a growing game soon stops asking for more.</summary>
    static void Reserve<T>(ref T[] buffer, int length)
    {
        if (length > buffer.Length)
            Array.Resize(ref buffer, Math.Max(length, 2 * buffer.Length));
    }

    SaveRoute Route(RouteState route, ref int planes, ref int groups)
    {
        var saved = new SaveRoute
        {
            A = route.A.name,
            B = route.B.name,
            codeA = route.A.code,
            codeB = route.B.code,
            countryA = route.A.countryIndex,
            countryB = route.B.countryIndex,
            planes = new List<SavePlane>(route.Planes),
        };
        foreach (var plane in _planes.AsSpan(planes, route.Planes))
        {
            saved.planes.Add(new SavePlane
            {
                lvl = plane.Level,
                isForward = plane.IsForward,
                distance = plane.Distance,
                passengers = Groups(ref groups, plane.Groups),
            });
        }

        planes += route.Planes;
        return saved;
    }

    List<SavePassengers> Groups(ref int start, int count)
    {
        var saved = new List<SavePassengers>(count);
        foreach (var group in _groups.AsSpan(start, count))
        {
            saved.Add(new SavePassengers
            {
                destination = group.Destination.name,
                countryDestination = group.Destination.countryIndex,
                count = group.Count,
                code = group.Destination.code,
            });
        }

        start += count;
        return saved;
    }

    List<int> Codes(ref int start, int count)
    {
        var codes = new List<int>(count);
        foreach (var city in _connections.AsSpan(start, count))
            codes.Add(city.code);
        start += count;
        return codes;
    }

    readonly record struct CityState(
        City City, int Level, int Age, int Population, int StartPopulation, int GameoverTimer, int Groups, int Connections);

    readonly record struct RouteState(City A, City B, bool IsBlocked, int Planes);

    readonly record struct PlaneState(int Level, bool IsForward, float Distance, int Groups);
}
