/*
 * Copies a game's cities, routes, planes and passenger groups into flat rows, and later turns
 * those rows into JSON or into save records. Take rewinds and fills the rows; TryWrite reads them
 * for one member at a time, and WriteInto builds records from them and then empties them. An owner
 * stores only how many groups, connections or planes it has, not where they begin, so a reader
 * must walk the rows in the order Take filled them, moving its cursors past each owner in turn.
 * Nothing here takes a lock, so Take must not overlap a write, and after Forget a new Take has to
 * come before the next write.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Orvanta.Game.Model;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// The cities and routes of a game as they stood at one moment. A late game has a hundred thousand groups of passengers,
/// so the frame that takes them only copies values into buffers, which are kept for the next save. Saves write their JSON
/// straight from those buffers, the auto-save beside the frames; only a record of the game, to be checked, makes records
/// of them. Names, codes and countries never change, so the cities themselves are kept.
/// </summary>
sealed class AirlineSnapshot : IJsonMembers
{
    // Flushed to the stream at about this many bytes, so that the writer's own buffer stays small.
    const int FlushBytes = 32 << 10;

    readonly Pieces<CityState> _cities = new();
    readonly Pieces<RouteState> _routes = new();
    readonly Pieces<PlaneState> _planes = new();
    /// <summary>
    /// The groups waiting in the cities come first, city by city, then those seated in planes,
    /// route by route and plane by plane.
    /// </summary>
    readonly Pieces<Passangers> _groups = new();
    /// <summary>
    /// The connected cities of each city, end to end in the order of _cities.
    /// </summary>
    readonly Pieces<City> _connections = new();
    /// <summary>
    /// Where the seated groups begin in _groups, so that WriteRoutes can start there without
    /// walking the cities.
    /// </summary>
    int _firstPlaneGroup;

    // The copying methods are hot from their first call, which is likely the first save of a late game that was just loaded.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Take(Simulation simulation)
    {
        // Rewinding the counts is enough to start afresh: the pieces stay allocated and are
        // written over from the front.
        var registry = simulation.Registry;
        (_cities.Count, _routes.Count, _planes.Count, _groups.Count, _connections.Count) = (0, 0, 0, 0, 0);
        // Both lists go into one row, opened cities first, and so both end up under OpenedCities
        // in the save.
        TakeCities(registry.OpenedCitiesList);
        TakeCities(registry.ForbidenCities);
        // This has to stand after both lists of cities and before the first plane. With two cities
        // of 3 and 2 waiting groups it is 5, the index of the first seated group.
        _firstPlaneGroup = _groups.Count;

        var routes = simulation.Routes.PlaneWaysList;
        for (var i = 0; i < routes.Count; i++)
        {
            var route = routes[i];
            var planes = route.planes;
            for (var j = 0; j < planes.Count; j++)
            {
                var plane = planes[j];
                var seated = plane.Seated;
                // Only the number of seated groups is kept with the plane; the groups themselves
                // must be added in the same order as the planes, or passengers would change planes
                // in the save.
                _planes.Add(new(plane.Plane.Level, plane.isForward, plane.Distance, seated.Length));
                _groups.AddRange(seated);
            }

            _routes.Add(new(route.curCityA, route.curCityB, route.IsBlocked, planes.Count));
        }
    }

    /// <summary>Fills the record's cities and routes, once. It reads nothing of the running game that can change.</summary>
    public void WriteInto(SaveObject save)
    {
        // These cursors run through the whole method. When the cities are done, groups has passed
        // every waiting group and stands at the first seated one, so the routes must come second.
        var (groups, connections, planes) = (0, 0, 0);
        save.OpenedCities = new List<SaveAirport>(_cities.Count);
        for (var i = 0; i < _cities.Count; i++)
        {
            var city = _cities[i];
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

        (save.Routes, save.BlockRoutes) = (new List<SaveRoute>(_routes.Count), []);
        for (var i = 0; i < _routes.Count; i++)
        {
            // The cursors are copied before Route moves them on, so that a blocked route can be
            // built a second time from the same planes. If its two planes start at 4, planes moves
            // to 6 while first still reads 4 and 5. The two lists thus get separate records with
            // equal contents.
            var (route, first, firstGroup) = (_routes[i], planes, groups);
            save.Routes.Add(Route(route, ref planes, ref groups));
            if (route.IsBlocked)
                save.BlockRoutes.Add(Route(route, ref first, ref firstGroup));
        }

        // From here on the rows hold default values although their counts still stand, so nothing
        // can be written until Take has run again.
        Forget();
    }

    /// <summary>The JSON of the record's cities and routes, as <see cref="WriteInto"/> and the serializer would make it.</summary>
    public bool TryWrite(string member, Utf8JsonWriter json)
    {
        // Each case starts its cursors anew and changes no row, so the members may be asked for in
        // any order and more than once.
        switch (member)
        {
            case nameof(SaveObject.OpenedCities):
                WriteCities(json);
                return true;
            case nameof(SaveObject.Routes):
                WriteRoutes(json, onlyBlocked: false);
                return true;
            case nameof(SaveObject.BlockRoutes):
                WriteRoutes(json, onlyBlocked: true);
                return true;
            // Nothing has been written to the JSON at this point, so the caller is still free to
            // write the member itself.
            default:
                return false;
        }
    }

    /// <summary>A write may outlive its game, and the cities would hold on to all of that game.</summary>
    public void Forget()
    {
        // The planes are left out because their states hold only numbers and a flag, which keep no
        // object of the game alive.
        _cities.Forget();
        _routes.Forget();
        _groups.Forget();
        _connections.Forget();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TakeCities(IReadOnlyList<City> cities)
    {
        for (var i = 0; i < cities.Count; i++)
        {
            var city = cities[i];
            var connected = city.connectedCities;
            var waiting = city.Hall.View;
            // The lengths stored here are what later splits the shared rows again, so they must
            // match exactly what is added below.
            _cities.Add(new CityState(city, city.airPortLevel, (int)city.timer.time, city.population,
                city.startPopulation, city.timer.gameoverTimer, waiting.Length, connected.Count));
            _groups.AddRange(waiting);
            for (var j = 0; j < connected.Count; j++)
                _connections.Add(connected[j]);
        }
    }

    /// <summary>
    /// Both cursors must stand at this route's first plane and first seated group; they are left at
    /// those of the next route.
    /// </summary>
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
        // The end is worked out once, before the cursor moves. Groups moves the other cursor on by
        // each plane's own count.
        for (var end = planes + route.Planes; planes < end; planes++)
        {
            var plane = _planes[planes];
            saved.planes.Add(new SavePlane
            {
                lvl = plane.Level,
                isForward = plane.IsForward,
                distance = plane.Distance,
                passengers = Groups(ref groups, plane.Groups),
            });
        }

        return saved;
    }

    /// <summary>
    /// Takes the next count groups and leaves start just behind them. A count of zero gives an
    /// empty list and leaves start where it was.
    /// </summary>
    List<SavePassengers> Groups(ref int start, int count)
    {
        var saved = new List<SavePassengers>(count);
        for (var end = start + count; start < end; start++)
        {
            var group = _groups[start];
            saved.Add(new SavePassengers
            {
                destination = group.Destination.name,
                countryDestination = group.Destination.countryIndex,
                count = group.Count,
                code = group.Destination.code,
            });
        }

        return saved;
    }

    /// <summary>
    /// Works as Groups does, on the row of connections, and keeps only each city's code.
    /// </summary>
    List<int> Codes(ref int start, int count)
    {
        var codes = new List<int>(count);
        for (var end = start + count; start < end; start++)
            codes.Add(_connections[start].code);
        return codes;
    }

    /// <summary>
    /// Members are written in the order in which WriteInto sets them; a change to one method has to
    /// be made in the other, or the two forms of a save would differ.
    /// </summary>
    void WriteCities(Utf8JsonWriter json)
    {
        var (groups, connections) = (0, 0);
        json.WriteStartArray();
        for (var i = 0; i < _cities.Count; i++)
        {
            var city = _cities[i];
            json.WriteStartObject();
            json.WriteString(Names.Name, city.City.name);
            json.WriteNumber(Names.CountryIndex, city.City.countryIndex);
            json.WriteNumber(Names.Level, city.Level);
            json.WriteNumber(Names.Time, city.Age);
            json.WriteNumber(Names.Code, city.City.code);
            json.WriteNumber(Names.Population, city.Population);
            json.WriteNumber(Names.StartPopulation, city.StartPopulation);
            WriteGroups(json, ref groups, city.Groups);
            json.WriteStartArray(Names.ConnectedCitiesCode);
            for (var end = connections + city.Connections; connections < end; connections++)
                json.WriteNumberValue(_connections[connections].code);
            json.WriteEndArray();
            json.WriteNumber(Names.GameoverTimer, city.GameoverTimer);
            json.WriteEndObject();
            // The check comes between whole cities, so the pending bytes can pass the limit by as
            // much as one city takes.
            FlushNow(json);
        }

        json.WriteEndArray();
    }

    void WriteRoutes(Utf8JsonWriter json, bool onlyBlocked)
    {
        // Planes are counted from the start of their row, but groups skip those that wait in
        // cities.
        var (planes, groups) = (0, _firstPlaneGroup);
        json.WriteStartArray();
        for (var i = 0; i < _routes.Count; i++)
        {
            var route = _routes[i];
            if (onlyBlocked && !route.IsBlocked)
            {
                // A route that is left out must still move both cursors. If its planes seat 3, 0
                // and 4 groups, groups grows by 7; otherwise the next blocked route would be given
                // this one's planes and passengers.
                for (var end = planes + route.Planes; planes < end; planes++)
                    groups += _planes[planes].Groups;
                continue;
            }

            json.WriteStartObject();
            json.WriteString(Names.A, route.A.name);
            json.WriteString(Names.B, route.B.name);
            json.WriteNumber(Names.CodeA, route.A.code);
            json.WriteNumber(Names.CodeB, route.B.code);
            json.WriteNumber(Names.CountryA, route.A.countryIndex);
            json.WriteNumber(Names.CountryB, route.B.countryIndex);
            json.WriteStartArray(Names.Planes);
            for (var end = planes + route.Planes; planes < end; planes++)
            {
                var plane = _planes[planes];
                json.WriteStartObject();
                json.WriteNumber(Names.Level, plane.Level);
                // The snapshot holds no value for this member, and Route does not set it either,
                // so the JSON carries a plain zero.
                json.WriteNumber(Names.Position, 0);
                json.WriteBoolean(Names.IsForward, plane.IsForward);
                json.WriteNumber(Names.Distance, plane.Distance);
                WriteGroups(json, ref groups, plane.Groups);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
            FlushNow(json);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Serves cities and planes alike, since both keep their groups under the same member name. The
    /// cursor is moved on as in Groups.
    /// </summary>
    void WriteGroups(Utf8JsonWriter json, ref int start, int count)
    {
        json.WriteStartArray(Names.Passengers);
        for (var end = start + count; start < end; start++)
        {
            var group = _groups[start];
            json.WriteStartObject();
            json.WriteString(Names.Destination, group.Destination.name);
            json.WriteNumber(Names.CountryDestination, group.Destination.countryIndex);
            json.WriteNumber(Names.Count, group.Count);
            json.WriteNumber(Names.Code, group.Destination.code);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    static void FlushNow(Utf8JsonWriter json)
    {
        // The limit is 32,768 bytes. Below it the bytes stay pending, and the last of them are
        // left to whoever owns the writer.
        if (json.BytesPending >= FlushBytes)
            json.Flush();
    }

    /// <summary>The members' names, encoded once.</summary>
    static class Names
    {
        public static readonly JsonEncodedText Name = JsonEncodedText.Encode(nameof(SaveAirport.name));
        public static readonly JsonEncodedText CountryIndex = JsonEncodedText.Encode(nameof(SaveAirport.countryIndex));
        /// <summary>
        /// Taken from the airport's record but also written for planes, so the member must keep one
        /// name in both; the same holds for Passengers, and for Code, which passenger groups share.
        /// </summary>
        public static readonly JsonEncodedText Level = JsonEncodedText.Encode(nameof(SaveAirport.lvl));
        public static readonly JsonEncodedText Time = JsonEncodedText.Encode(nameof(SaveAirport.time));
        public static readonly JsonEncodedText Code = JsonEncodedText.Encode(nameof(SaveAirport.code));
        public static readonly JsonEncodedText Population = JsonEncodedText.Encode(nameof(SaveAirport.population));
        public static readonly JsonEncodedText StartPopulation = JsonEncodedText.Encode(nameof(SaveAirport.startPopulation));
        public static readonly JsonEncodedText Passengers = JsonEncodedText.Encode(nameof(SaveAirport.passengers));
        public static readonly JsonEncodedText ConnectedCitiesCode = JsonEncodedText.Encode(nameof(SaveAirport.connectedCitiesCode));
        public static readonly JsonEncodedText GameoverTimer = JsonEncodedText.Encode(nameof(SaveAirport.gameoverTimer));
        public static readonly JsonEncodedText Destination = JsonEncodedText.Encode(nameof(SavePassengers.destination));
        public static readonly JsonEncodedText CountryDestination = JsonEncodedText.Encode(nameof(SavePassengers.countryDestination));
        public static readonly JsonEncodedText Count = JsonEncodedText.Encode(nameof(SavePassengers.count));
        public static readonly JsonEncodedText A = JsonEncodedText.Encode(nameof(SaveRoute.A));
        public static readonly JsonEncodedText B = JsonEncodedText.Encode(nameof(SaveRoute.B));
        public static readonly JsonEncodedText CodeA = JsonEncodedText.Encode(nameof(SaveRoute.codeA));
        public static readonly JsonEncodedText CodeB = JsonEncodedText.Encode(nameof(SaveRoute.codeB));
        public static readonly JsonEncodedText CountryA = JsonEncodedText.Encode(nameof(SaveRoute.countryA));
        public static readonly JsonEncodedText CountryB = JsonEncodedText.Encode(nameof(SaveRoute.countryB));
        public static readonly JsonEncodedText Planes = JsonEncodedText.Encode(nameof(SaveRoute.planes));
        public static readonly JsonEncodedText Position = JsonEncodedText.Encode(nameof(SavePlane.pos));
        public static readonly JsonEncodedText IsForward = JsonEncodedText.Encode(nameof(SavePlane.isForward));
        public static readonly JsonEncodedText Distance = JsonEncodedText.Encode(nameof(SavePlane.distance));
    }

    /// <summary>
    /// Groups and Connections are lengths. Where a city's share begins is the sum of the lengths of
    /// the cities before it.
    /// </summary>
    readonly record struct CityState(
        City City, int Level, int Age, int Population, int StartPopulation, int GameoverTimer, int Groups, int Connections);

    readonly record struct RouteState(City A, City B, bool IsBlocked, int Planes);

    readonly record struct PlaneState(int Level, bool IsForward, float Distance, int Groups);

    /// <summary>
    /// A growing row of values in pieces that the collector takes as small objects: one large array, made in the frame
    /// of a snapshot, would set off a collection of the whole heap there.
    /// </summary>
    sealed class Pieces<T>
    {
        // 2048 of the largest values here stay below the size at which an array counts as large.
        const int PieceLength = 2048;

        /// <summary>
        /// Pieces are added but not removed, so a later snapshot of the same size allocates none.
        /// </summary>
        readonly List<T[]> _pieces = [];

        /// <summary>
        /// Take sets this to zero to rewind the row; Forget leaves it alone.
        /// </summary>
        public int Count { get; set; }

        /// <summary>
        /// Index 5000 is place 904 of the third piece. The index is not held against Count, so one
        /// past the end may return a value left from an earlier snapshot.
        /// </summary>
        public T this[int index] => _pieces[index / PieceLength][index % PieceLength];

        /// <summary>
        /// Room runs before Count is raised, as C# evaluates from left to right, and so picks the
        /// piece for the old count.
        /// </summary>
        public void Add(T value) => Room()[Count++ % PieceLength] = value;

        public void AddRange(ReadOnlySpan<T> values)
        {
            // Fills the current piece to its end before going on to the next. With Count at 2000,
            // 100 values are split into 48 and 52. An empty span adds no piece.
            while (!values.IsEmpty)
            {
                var room = Room().AsSpan(Count % PieceLength);
                var length = Math.Min(room.Length, values.Length);
                values[..length].CopyTo(room);
                values = values[length..];
                Count += length;
            }
        }

        public void Forget()
        {
            // Whole pieces are cleared, not just the places below Count, because those behind may
            // still hold cities from a larger snapshot.
            foreach (var piece in _pieces)
                Array.Clear(piece);
        }

        T[] Room()
        {
            // True only when the existing pieces are full: with two pieces and Count at 4096, 4096
            // / 2048 is 2, so a third is made. After a rewind the quotient is smaller and the old
            // pieces are used again.
            if (Count / PieceLength == _pieces.Count)
                _pieces.Add(new T[PieceLength]);
            return _pieces[Count / PieceLength];
        }
    }
}
