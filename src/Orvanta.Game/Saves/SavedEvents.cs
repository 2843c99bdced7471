using Orvanta.Game.Events;
using Orvanta.Game.Model;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>The scheduler, the running event and the script in a saved game.</summary>
public sealed class SavedEvents(EventManager events, CustomEventManager script, Geography geography) : ISavedPart
{
    public void Save(SaveObject save)
    {
        var state = events.State;
        (save.time, save.eventTime, save.nextEvent) = (state.Time, state.EventTime, state.NextEvent);
        (save.secondLevelAirplanes, save.secondLevelAirports) = (state.SecondLevelAirplanes, state.SecondLevelAirports);
        (save.timer, save.customUsedEvents) = (script.timer, [.. script.customUsedEvents]);
        save.countryBlockStarted = save.scriptedGoals.Count > 0;
        if (state.Running is not { } running)
            return;
        (save.activeEvent, save.eventCountry, save.eventCity) = (running.Name, running.Country?.name ?? "", running.City?.code ?? -1);
        (save.endTime, save.eventDuration, save.eventSecond) = (running.EndTime, running.Duration, running.Second);
        (save.eventAnswered, save.negativeAnswer) = (running.Answer is not null, running.Answer == false);
    }

    public void Load(SaveObject save)
    {
        // Other writers of the format keep neither the event's length nor its second, nor whether it was answered. Their event
        // runs to the end second by its own length and keeps its answer, for their pop-up held the game until it had one. Only
        // an event that is over at once has no length here too, and while it runs it has had no answer.
        var isForeign = save.eventDuration == 0
            && events.Events.FirstOrDefault(candidate => candidate.Name == save.activeEvent)?.Values.Duration > 0;
        var answered = save.eventAnswered || isForeign;
        var running = new RunningEventState(
            save.activeEvent, save.endTime, save.eventDuration, save.eventSecond, answered ? !save.negativeAnswer : null,
            geography.FindCountry(save.eventCountry), geography.Cities.ElementAtOrDefault(save.eventCity));
        events.LoadEvent(
            new EventState(save.time, save.eventTime, save.nextEvent, save.secondLevelAirplanes, save.secondLevelAirports, running));
        script.Play(save.customUsedEvents, from: save.timer);
    }
}
