using Orvanta.Game.Model;

namespace Orvanta.Game.Events;

/// <summary>Chooses random events among those that the world allows, using each once before any comes again.</summary>
public sealed class EventSwitch
{
    readonly IReadOnlyList<PassengerGenEvent> _events;
    readonly Random _random;
    readonly List<PassengerGenEvent> _possibleEvents = [];
    readonly List<PassengerGenEvent> _futureEvents = [];
    EventAccess _access;

    internal EventSwitch(IReadOnlyList<PassengerGenEvent> events, Random random)
    {
        (_events, _random) = (events, random);
        AddAccessForEvent(EventAccess.SecondLevelPlanesMightBe | EventAccess.UpgradeAllAirportsMightBe | EventAccess.NewYearEventMightBe);
    }

    public IReadOnlyList<PassengerGenEvent> PossibleEvents => _possibleEvents;

    /// <summary>Chosen in advance, so that loading a game does not deal a different one.</summary>
    public PassengerGenEvent? NextEvent { get; internal set; }

    public PassengerGenEvent? GetEvent()
    {
        if (_possibleEvents.Count == 0)
            return null;
        var taken = NextEvent is { } next && _possibleEvents.Contains(next) ? next : _random.Pick(_futureEvents);
        _futureEvents.Remove(taken);
        if (_futureEvents.Count == 0)
            _futureEvents.AddRange(_possibleEvents);
        NextEvent = _random.Pick(_futureEvents);
        return taken;
    }

    internal void AddAccessForEvent(EventAccess access) => UpdateEvents(_access | access);

    internal void RemoveAccessForEvent(EventAccess access) => UpdateEvents(_access & ~access);

    /// <summary>Any grant, even of a flag that is set, puts the used events back into the pool.</summary>
    void UpdateEvents(EventAccess access)
    {
        _access = access;
        _possibleEvents.Clear();
        _possibleEvents.AddRange(_events.Where(candidate => access.HasFlag(candidate.Requirement)));
        _futureEvents.Clear();
        _futureEvents.AddRange(_possibleEvents);
    }
}
