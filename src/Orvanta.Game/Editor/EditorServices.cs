using Orvanta.Atlas;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor;

/// <summary>What the editors and the lists of the player's challenges need of the rest of the game.</summary>
/// <param name="Play">Starts a challenge under the name that the player knows it by.</param>
/// <param name="PlayerName">The name that signs a challenge; empty while the player is not signed in.</param>
public sealed record EditorServices(
    Stores Stores, WorldMap Map, GameSettings Balance, AppSettings Settings, Action<SaveObjectUi, string> Play, Func<string> PlayerName)
{
    /// <summary>Whether the constructor also works on built-in challenges.</summary>
    public bool IsDeveloper => Settings.Developer || Balance.DevelopersMode;
}
