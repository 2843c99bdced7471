using Orvanta.Atlas;
using Orvanta.Game;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;
using Orvanta.Harness;

namespace Orvanta.Tools;

/// <summary>A challenge file from anywhere, handed to the game as the list of the player's own challenges hands one.</summary>
/// <param name="Refusal">Why the game would not start it, in English; null when it would.</param>
sealed record OutsideChallenge(SaveObjectUi Record, string? Refusal)
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not a challenge file.</exception>
    public static OutsideChallenge Read(FileInfo file)
    {
        var record = new RecordCodec(AppSettings.Load(TestHost.Content)).Decode<SaveObjectUi>(File.ReadAllBytes(file.FullName))
            with
        { challenge_id = 0, saveCountryName = file.Name };

        // The reason is a text of the language tables, which only a running program puts into words.
        using var host = new TestHost();
        return new(record, ChallengeCheck.Refusal(record, WorldMap.Load(TestHost.Content))?.ToString());
    }
}
