using Orvanta.Game.Scenarios;
using Orvanta.Game.Scenes;

namespace Orvanta.Harness.Chaos;

/// <summary>
/// Brings about what a <see cref="Monkey"/> would seldom live to see by itself: wealth, events, a crowded airport, a win.
/// </summary>
sealed class Fortune(Random random)
{
    /// <summary>The editors have so many controls that chance alone would hardly ever lead out of them.</summary>
    public void StartAGame(MenuManager menus)
    {
        if (menus.IsSwitching)
            return;

        var challenge = random.Pick([.. ShippedChallenges.All]);
        random.Pick<Action>([menus.StartNormalGame, menus.StartFreeGame, () => menus.StartGame(challenge, challenge.challengeName)])();
    }

    public void Visit(RunningGame game)
    {
        var cities = game.Simulation.Registry.OpenedCitiesList;
        if (game.Simulation.Mode.IsTutorial || !game.Runtime.Time.IsRunning || cities.Count < 2)
            return;

        switch (random.Next(1200))
        {
            case < 20:
                game.Simulation.GameData.SetMoney(Math.Pow(10, random.Next(2, 8)));
                break;
            case < 30:
                game.Events.GenerateEvent();
                break;
            case < 32:
                cities[0].RestorePassengers(cities[^1], cities[0].Capacity + 1);
                break;
            case 32:
                game.World.End.WinGame();
                break;
        }
    }
}
