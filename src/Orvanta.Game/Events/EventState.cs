using Orvanta.Game.Model;

namespace Orvanta.Game.Events;

/// <summary>What it takes to put the scheduler of a saved game back.</summary>
/// <param name="NextEvent">The place in the catalogue of the event chosen in advance; -1 for none.</param>
public sealed record EventState(
    int Time, int EventTime, int NextEvent, bool SecondLevelAirplanes, bool SecondLevelAirports, RunningEventState? Running);

/// <summary>How far the running event has come.</summary>
/// <param name="Duration">0 when the save does not say: the event then keeps its own length and ends at the end second.</param>
/// <param name="Answer">Null while it has not been given.</param>
public sealed record RunningEventState(string Name, int EndTime, int Duration, int Second, bool? Answer, Country? Country, City? City);
