/*
 * Rebuilds the shipped challenge files in the content folder: ChallengeSource makes a record for
 * each variant, the folder writes them, and the set is then marked as built in. Messages of the
 * scratch log go to the error stream, and a failure gives exit code 1.
 */
using System.CommandLine;
using Orvanta.Game;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Scenarios.Challenges;
using Orvanta.Harness;

namespace Orvanta.Tools.Challenges;

/// <summary>Makes the shipped challenge files from their sources and the language tables. The same sources give the same bytes.</summary>
sealed class PackChallengesCommand : IToolCommand
{
    public Command Build()
    {
        var command = new Command("pack-challenges", "Makes content/*.dat anew from content/challenges and the language tables.");
        command.SetAction(_ => Pack(ContentFolder.Locate()) ? 0 : 1);
        return command;
    }

    static bool Pack(ContentFolder content)
    {
        using var scratch = new TemporaryFolder();
        var log = new Log(Path.Combine(scratch.Path, "log.txt"));
        log.Written += (_, message) => Console.Error.WriteLine(message);
        var folder = new ChallengeFolder(content.Root, new RecordCodec(AppSettings.Load(content)), log);
        var source = new ChallengeSource(content);
        try
        {
            // ToList builds every record first, so a faulty source throws before any file is
            // written.
            var records = ChallengeVariants.Load(content).All.Select(source.Build).ToList();
            // Stops at the first failed write, and marks the set only when all were written.
            return records.TrueForAll(record => folder.Write(record.saveCountryName, record)) && ChallengeVariants.MarkAsBuiltIn(folder);
        }
        catch (ContentException failure)
        {
            log.Error(failure.Message);
            return false;
        }
    }
}
