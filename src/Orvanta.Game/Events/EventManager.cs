using Orvanta.Game.Events.Catalogue;
using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Game.Events;

/// <summary>Starts the events, by the clock or by key, and keeps the one that runs. There is never more than one.</summary>
public sealed class EventManager : Component
{
    readonly List<PassengerGenEvent> _events;
    int _eventTime;

    public EventManager(Simulation simulation, WorldColorizer world)
    {
        (Simulation, World) = (simulation, world);
        Rules = EventRules.Load(Runtime.Content);
        Notices = Add(new NoticeBoard());
        AddRange(_events = EventCatalogue.For(this));
        EventSwitch = new EventSwitch(_events, Runtime.Random);
        simulation.Bus.AccessGranted.Listen(this, EventSwitch.AddAccessForEvent);
        simulation.Bus.AccessRevoked.Listen(this, EventSwitch.RemoveAccessForEvent);
        world.Cities.Opened.Listen(this, Welcome);
        world.End.Ended.Listen(this, _ => Notices.WithdrawAll());
    }

    public IReadOnlyList<PassengerGenEvent> Events => _events;

    public EventSwitch EventSwitch { get; }

    public NoticeBoard Notices { get; }

    public PassengerGenEvent? ActiveEvent { get; private set; }

    /// <summary>The game seconds counted, across saves.</summary>
    public int Second { get; private set; }

    /// <summary>An accepted offer: new planes start at level 2.</summary>
    public bool SecondLevelAirplanes
    {
        get => Simulation.Routes.SecondLevelAirplanes;
        internal set => Offer(EventAccess.SecondLevelPlanesMightBe, taken: Simulation.Routes.SecondLevelAirplanes = value);
    }

    /// <summary>An accepted offer: every city that opens gets an airport level for nothing.</summary>
    public bool SecondLevelAirports
    {
        get;
        internal set => Offer(EventAccess.UpgradeAllAirportsMightBe, taken: field = value);
    }

    public EventState State => new(
        Second, _eventTime, EventSwitch.NextEvent is { } next ? _events.IndexOf(next) : -1,
        SecondLevelAirplanes, SecondLevelAirports, ActiveEvent?.State);

    internal Simulation Simulation { get; }

    internal WorldColorizer World { get; }

    internal EventRules Rules { get; }

    /// <summary>Counts the events that end. At 0 all that were used may come again.</summary>
    internal int RepeatEveryCountEvent { get; set; }

    /// <summary>The game seconds until the clock brings the next event; 0 or less when none is due.</summary>
    public int GetEventEstimateDuration() => _eventTime - Second;

    /// <summary>0 or less: no event comes by the clock.</summary>
    int Interval => Simulation.Settings.eventInterval;

    public void StartNewGame()
    {
        _eventTime = Interval > 0 ? Simulation.Settings.firstTimeEvent : 0;
        Run(CountSeconds());
    }

    /// <summary>Takes up a saved schedule, once the countries, cities and routes are back.</summary>
    public void LoadEvent(EventState saved)
    {
        (Second, _eventTime) = (saved.Time, saved.EventTime);
        // The clock's first step comes at once, so an event that is all but due gets its second back.
        if (Interval > 0 && Math.Abs((long)Second - _eventTime) <= 1)
            _eventTime++;
        if (Interval > 0 && _eventTime < Second)
            _eventTime = FirstEventTimeFrom(Second);
        (SecondLevelAirplanes, SecondLevelAirports) = (saved.SecondLevelAirplanes, saved.SecondLevelAirports);
        EventSwitch.NextEvent = _events.ElementAtOrDefault(saved.NextEvent);
        ActiveEvent = _events.Find(candidate => candidate.Name == saved.Running?.Name);
        if (ActiveEvent?.ResumeEvent(saved.Running!) == false)
            ActiveEvent.CloseEvent();
        After(Wait.NextFrame, () => Run(CountSeconds()));
    }

    /// <summary>Replaces the running event by a random one. One without a target gives way to the next, until all were tried.</summary>
    public void GenerateEvent()
    {
        ActiveEvent?.CloseEvent();
        HashSet<PassengerGenEvent> tried = [];
        while (tried.Count < EventSwitch.PossibleEvents.Count && EventSwitch.GetEvent() is { } next)
        {
            if (tried.Add(next) && Start(next, Interval))
                return;
        }
    }

    /// <summary>Starts the event with this description key, whatever its flags. False when no event has the key.</summary>
    public bool GenerateCustomEvent(string code)
    {
        if (_events.Find(candidate => candidate.Description == code) is not { } named)
            return false;
        ActiveEvent?.CloseEvent();
        if (!Start(named, Rules.CustomEventDuration))
            GenerateEvent();
        return true;
    }

    /// <summary>Shows a notice, unless the game is over.</summary>
    internal void Post(EventNotice notice)
    {
        if (World.End.Ending is null)
            Notices.Post(notice);
    }

    internal void EndEvent()
    {
        ActiveEvent = null;
        if (--RepeatEveryCountEvent == 0)
            EventSwitch.AddAccessForEvent(EventAccess.NewYearEventMightBe);
    }

    bool Start(PassengerGenEvent chosen, int duration)
    {
        ActiveEvent = chosen;
        var started = chosen.StartEvent(duration);
        if (started)
            Log.Info($"Event : {chosen.Name} - Time: {Second}");
        else
            chosen.CloseEvent();
        return started;
    }

    void Offer(EventAccess offer, bool taken)
    {
        if (taken)
            EventSwitch.RemoveAccessForEvent(offer);
        else
            EventSwitch.AddAccessForEvent(offer);
    }

    void Welcome(City city)
    {
        ActiveEvent?.Welcome(city);
        if (SecondLevelAirports)
            city.LvlUpFree();
    }

    int FirstEventTimeFrom(int second)
    {
        var first = Simulation.Settings.firstTimeEvent;
        return int.CreateSaturating(first + Math.Ceiling(Math.Max(0, (double)second - first) / Interval) * Interval);
    }

    IEnumerable<Wait> CountSeconds()
    {
        while (true)
        {
            if (++Second >= _eventTime && Interval > 0)
            {
                _eventTime = int.CreateSaturating((long)Second + Interval);
                GenerateEvent();
            }

            yield return Wait.Seconds(1);
        }
    }
}
