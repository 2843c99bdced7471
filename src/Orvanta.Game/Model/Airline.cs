using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>What all the cities and planes of one game share, so that each of the thousands holds a single reference.</summary>
sealed record Airline(GameMode Mode, TempSettings Settings, GameData Money, FindPath Paths, LogicEventSystem Bus)
{
    /// <summary>Set as soon as the routes exist, which are made with the airline.</summary>
    public HubRoom Hubs { get; set; } = null!;
}
