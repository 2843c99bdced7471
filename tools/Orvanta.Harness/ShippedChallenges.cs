/*
 * Looks up challenge entries in the host's default content and decodes an entry's file into a
 * record only when that record is reached.
 */
using Orvanta.Game;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Scenarios.Challenges;

namespace Orvanta.Harness;

/// <summary>The records of the built-in challenges, straight from their shipped files.</summary>
public static class ShippedChallenges
{
    /// <summary>
    /// Enumerating the result again decodes the files again.
    /// </summary>
    public static IEnumerable<SaveObjectUi> All => Entries.Select(Read);

    static IEnumerable<FileObject> Entries => ChallengeVariants.Load(TestHost.Content).All;

    /// <summary>
    /// The id is matched before decoding, so only the first match's file is read.
    /// </summary>
    public static SaveObjectUi? Find(int id) => Entries.Where(entry => entry.challenge_id == id).Select(Read).FirstOrDefault();

    static SaveObjectUi Read(FileObject entry) => new RecordCodec(AppSettings.Load(TestHost.Content))
        .Decode<SaveObjectUi>(TestHost.Content.ReadBytes(entry.FileName + ChallengeFolder.Extension));
}
