/*
 * Builds one SaveObject from the running game in two steps. Of fills in the airline, settings and
 * score, then hands the same object to WriteGoals, which adds the goals and clocks before Of
 * returns it. Countries and cities go in as indexes, names or codes, not as model objects.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Saves;

/// <summary>Writes the airline, all but its cities and routes (<see cref="AirlineSnapshot"/>), and its goals into a record.</summary>
static class GameCapture
{
    public static SaveObject Of(Simulation simulation, WorldColorizer world)
    {
        var (settings, registry, score) = (simulation.Settings, simulation.Registry, simulation.Statistics);
        // Outside free mode both advertisement counters are stored as 0, whatever the world holds.
        var isFreeMode = simulation.Mode.IsFreeMode;
        var save = new SaveObject
        {
            UnlockedCountries = [.. registry.UnlockedCountries.Select(country => country.countryIndex)],
            forbidenCities = [.. registry.ForbidenCities.Select(city => city.name)],
            permanentCities = [.. registry.PermanentRiseCity.Select(city => city.code)],
            money = simulation.GameData.Money,

            settings = [settings.ToSaved()],
            countryOpenVariant = settings.countryOpenVariant,
            unlockCountryWithoutCapital = settings.unlockCountryWithoutCapital,
            customEvents = [.. settings.customEvents],
            fileName = settings.fileName,
            randomCode = settings.randomCode,

            challenge_id = score.challenge_id,
            passengers = score.passengerTransported,
            infrastructure = score.infrastructure,
            savesCount = score.savesCount,

            AdsCityAttempst = isFreeMode ? world.AdsCityAttempts : 0,
            AdsPassangerAttempst = isFreeMode ? world.AdsPassangerAttempts : 0,
            BalancerCoefficient = simulation.Balancer.BalancerCoefficient,

            localization = simulation.Runtime.Translator.Language.ToString(),
            tutorialCompleted = true,
            eventCity = -1,
        };
        WriteGoals(save, settings, world.Goals);
        return save;
    }

    static void WriteGoals(SaveObject save, TempSettings settings, Goals goals)
    {
        var (state, secondsLeft) = (goals.State, goals.Clock.SecondsLeft);
        var isMoneyGame = goals is { WinCondition: WinCondition.Money, HasList: false };

        save.winCondition = settings.winConditionNumber;
        save.baseNumberLeft = settings.number;
        save.goal = settings.goal;
        save.addTime = settings.addTime;
        save.winCountryGoals = [.. settings.targetCountries];
        // Countries named by the settings are already in winCountryGoals, so the goals' own list
        // is stored only when there are none.
        save.scriptedGoals = settings.targetCountries.Count > 0 ? [] : [.. state.List.Select(country => country.name)];
        // A missing goal becomes an empty text, since RecordCheck refuses a null when a record is
        // read.
        save.coutryGoal = state.Goal?.name ?? "";
        save.nextCountry = state.Next?.name ?? "";
        // Saturating keeps a count beyond the int range at its limit: 3,000,000,000 would be
        // stored as 2,147,483,647 instead of wrapping.
        save.countryCountforWinCondition = goals.WinCondition == WinCondition.GoalCountries ? int.CreateSaturating(state.GoalsLeft) : 0;

        // The format has a place for each kind of clock; a game runs only one.
        save.secondsForNextCity = goals.Clock.SecondsForNextCity;
        save.secondsForNextCountry = secondsLeft;
        // The meaning of numberLeft depends on the game. With 90 seconds and 5000 money left, a
        // money game stores 5000 here and 90 in moneyTime; another stores 90 here and 0 there.
        save.numberLeft = isMoneyGame ? goals.MoneyLeft : secondsLeft;
        save.moneyTime = isMoneyGame ? secondsLeft : 0;
    }
}
