using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Game.Events;

public enum MsgType
{
    /// <summary>A city has opened.</summary>
    Positive,

    /// <summary>A city is almost full.</summary>
    Negative,

    /// <summary>The goal country's deadline is near.</summary>
    Country,
}

/// <summary>A line of news, about a city or about a country.</summary>
public sealed record NewsEntry(MsgType Type, City? City = null, Country? Country = null)
{
    public Phrase Text => (Type switch
    {
        MsgType.Positive => Tr("Mess:Pos", City!.DisplayName),
        MsgType.Negative => Tr("Mess:Neg", City!.DisplayName),
        _ => Tr("Mess:Coun", Country!.DisplayName),
    }).Upper();
}

/// <summary>The news: warnings first, the latest before the others, one line at a time and only while time runs.</summary>
public sealed class MessageSystem : Component
{
    readonly List<NewsEntry> _queue = [];

    public MessageSystem(Simulation simulation, WorldColorizer world)
    {
        world.Cities.Announced.Listen(this, city =>
        {
            if (AllowMessaging)
                NewsCityMessage(new NewsEntry(MsgType.Positive, city));
        });
        simulation.Overload.WarningRaised.Listen(this, city => NewsCityMessage(new NewsEntry(MsgType.Negative, city)));
        simulation.Overload.WarningCleared.Listen(this, city => _queue.Remove(new NewsEntry(MsgType.Negative, city)));
        world.Goals.GoalNear.Listen(this, country => NewsCityMessage(new NewsEntry(MsgType.Country, Country: country)));
        world.Goals.CancelCountryMessage.Listen(this, CancelCountryMessage);
    }

    /// <summary>Off, no new line is shown; those that wait keep their place.</summary>
    public bool AllowMessaging { get; set; } = true;

    /// <summary>The line on the band, until the band or a window cancels it.</summary>
    public NewsEntry? Current { get; private set; }

    public bool ActiveMessage => Current is not null;

    /// <summary><see cref="Current"/> is another one, or none.</summary>
    public Signal Changed { get; } = new();

    public void ClearQueue() => _queue.Clear();

    public void CancelMessage()
    {
        if (ActiveMessage)
            Show(null);
    }

    protected override void Update()
    {
        while (AllowMessaging && Time.IsRunning && !ActiveMessage && _queue is [var next, ..])
        {
            _queue.RemoveAt(0);
            // A city that the player has connected already is no news.
            if (next is not { Type: MsgType.Positive, City.connectedCities.Count: > 0 })
                Show(next);
        }
    }

    void NewsCityMessage(NewsEntry entry)
    {
        if (!_queue.Contains(entry))
            _queue.Insert(entry.Type == MsgType.Positive ? _queue.Count : 0, entry);
    }

    void CancelCountryMessage()
    {
        _queue.RemoveAll(entry => entry.Type == MsgType.Country);
        if (Current?.Type == MsgType.Country)
            CancelMessage();
    }

    void Show(NewsEntry? entry)
    {
        Current = entry;
        Changed.Raise();
    }
}
