using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>Something beside the airline and its goals that keeps its state in a saved game.</summary>
public interface ISavedPart
{
    void Save(SaveObject save);

    /// <summary>Called once the countries, cities and routes are back.</summary>
    void Load(SaveObject save);
}
