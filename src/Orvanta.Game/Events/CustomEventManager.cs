/*
 * Runs the timed script of a challenge. StartNewGame moves clashing entries apart and hands the
 * script to Play, which stores it with the starting second and launches a loop that ticks once per
 * second. Each tick passes the entries of that second to ActivateEvent, which works through their
 * filled slots in a fixed order, with a handler for nearly every slot. Handlers look up cities and
 * countries by name or code and act on the world, the money or the event manager.
 */
using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.World;

namespace Orvanta.Game.Events;

/// <summary>Plays a challenge's script. An event of second t fires t + 1 game seconds after the start.</summary>
public sealed class CustomEventManager(Simulation simulation, WorldColorizer world, EventManager events) : Component
{
    const int SpreadSeconds = 2;
    const string MessagePicture = "Message";

    /// <summary>The next second to fire.</summary>
    public int timer { get; private set; }

    public IReadOnlyList<EditorEvent> customUsedEvents { get; private set; } = [];

    Geography Geography => simulation.Geography;

    /// <summary>
    /// Only a new game spreads the script. Play takes its script as given, so entries that were
    /// already moved are not moved again.
    /// </summary>
    public void StartNewGame() => Play(Spread(simulation.Settings.customEvents), from: 0);

    public void Play(IReadOnlyList<EditorEvent> script, int from)
    {
        (customUsedEvents, timer) = (script, from);
        // An empty script starts no loop, and the timer then stays where it was set.
        if (script.Count > 0)
            Run(startTimer());
    }

    /// <summary>Moves apart the game events that share a second, since each would end the one before it.</summary>
    static List<EditorEvent> Spread(IEnumerable<EditorEvent> script)
    {
        // A copy, since entries are replaced below and the settings must keep their own times.
        List<EditorEvent> spread = [.. script];
        for (var i = 0; i < spread.Count; i++)
        {
            if (!StartsEvent(spread[i], EventSlot.RandomEvent))
                continue;
            for (var j = 0; j < spread.Count; j++)
            {
                var other = spread[j];
                var randomSlot = other.events.Count == EditorEvent.SlotCount ? EventSlot.RandomEvent : EventSlot.RandomCity;
                // Moved entries are examined again when their turn comes: three events at second
                // 10 first become 10, 12, 12, and the next pass moves the last to 14.
                if (j != i && other.time == spread[i].time && StartsEvent(other, randomSlot))
                    spread[j] = other with { time = other.time + SpreadSeconds };
            }
        }

        return spread;

        static bool StartsEvent(EditorEvent scripted, EventSlot randomSlot) => scripted.Has(randomSlot) || scripted.eventCode.Length > 0;
    }

    IEnumerable<Wait> startTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Only an exact match fires. A script played from second 30 passes over an entry of
            // second 29 instead of catching up on it.
            foreach (var scripted in customUsedEvents.Where(scripted => scripted.time == timer))
                ActivateEvent(scripted);
            timer++;
        }
    }

    void ActivateEvent(EditorEvent scripted)
    {
        // The order matters for slots that build on each other: RandomCity comes after OpenCountry
        // because it opens nothing in a country that is still locked.
        Fire(EventSlot.OpenCity, OpenCity);
        Fire(EventSlot.OpenCountry, name => OpenCountry(name, withoutCapital: scripted.openWithCapital));
        Fire(EventSlot.AddMoney, amount => Pay(amount, simulation.GameData.AddMoney));
        Fire(EventSlot.TakeMoney, amount => Pay(amount, simulation.GameData.MinusMoney));
        Fire(EventSlot.Message, _ => SendMessage(scripted));
        // The entry's eventCode is tried only when the code in the slot itself starts nothing.
        Fire(EventSlot.GameEvent, code => events.GenerateCustomEvent(code) || events.GenerateCustomEvent(scripted.eventCode));
        Fire(EventSlot.CountryDeadline, _ => CountryBlock(scripted));
        Fire(EventSlot.RandomCity, _ => RandomCity(scripted.countryRandomTarget));
        if (scripted.Has(EventSlot.RandomEvent))
            events.GenerateEvent();

        // A handler answers false when the slot names nothing that it knows.
        void Fire(EventSlot slot, Func<string, bool> handler)
        {
            // The handler runs only for a filled slot. A refusal is logged and the remaining slots
            // of the entry still run.
            if (scripted.Has(slot) && !handler(scripted[slot]))
                Log.Warning($"The scripted event of second {scripted.time} is skipped: {slot} \"{scripted[slot]}\" cannot be done.");
        }
    }

    bool OpenCity(string codeOrName)
    {
        // A whole number is taken as a place in the city list, anything else as a name. A number
        // outside the list gives null, which is reported as unknown.
        var city = int.TryParse(codeOrName, CultureInfo.InvariantCulture, out var code)
            ? Geography.Cities.ElementAtOrDefault(code)
            : Geography.FindCity(codeOrName);
        // A known city in a locked country stays closed, yet the method returns true, because the
        // slot did name something valid.
        if (city is not null && Geography.CountryOf(city).unlock)
            world.Cities.ShowCity(city);
        return city is not null;
    }

    bool OpenCountry(string name, bool withoutCapital)
    {
        if (Geography.FindCountry(name) is not { } country)
            return false;
        if (withoutCapital)
            world.Countries.UnLockCountryWithcoutCapital(country);
        else
            world.Countries.UnLockCountry(country, Payment.Free);
        return true;
    }

    static bool Pay(string text, Action<double> book)
    {
        // Accepts whole numbers only, whatever the player's locale: "2500" is booked, while "2.5",
        // "1,000" or a number too large for a long is refused and no money moves.
        var isNumber = long.TryParse(text, CultureInfo.InvariantCulture, out var amount);
        if (isNumber)
            book(amount);
        return isNumber;
    }

    bool SendMessage(EditorEvent scripted)
    {
        events.Post(new EventNotice(null, PerLanguage(language => scripted.MessageIn((int)language)), MessagePicture));
        return true;
    }

    bool CountryBlock(EditorEvent scripted)
    {
        // Names that match no country are dropped, so one known name among several is enough for
        // success.
        Country[] targets = [.. scripted.targetContries.Select(Geography.FindCountry).OfType<Country>()];
        world.Goals.StartCountryDeadline(targets, scripted.targetTime);
        return targets.Length > 0;
    }

    bool RandomCity(string countryName)
    {
        var country = Geography.FindCountry(countryName);
        // An empty name means any country. A known but locked country opens nothing and still
        // counts as handled; only an unknown name returns false.
        if (countryName.Length == 0)
            world.Cities.UnlockRandomCity(Payment.Free);
        else if (country is { unlock: true })
            world.Cities.UnlockRandomCity(country);
        return countryName.Length == 0 || country is not null;
    }
}
