/*
 * Renders the effects one by one and the music in parallel, and pipes each track as raw samples
 * into an oggenc process that writes the file.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Orvanta.Tools.Sounds;

/// <summary>Synthesizes every effect and piece of music into the content.</summary>
sealed class SoundsCommand : IToolCommand
{
    public Command Build()
    {
        var command = new Command("sounds", "Makes content/sounds and content/music anew. Needs oggenc.");
        command.SetAction(_ =>
        {
            var content = ContentFolder.Locate();
            foreach (var (name, track) in Effects.All())
                Encode(track, content.PathOf($"sounds/{name}.ogg"), quality: 4);
            // Pieces can be recorded side by side because each makes its own track and random
            // source.
            Parallel.ForEach(Music.Pieces, piece => Encode(piece.Record(), content.PathOf($"music/{piece.Name}.ogg"), quality: 2));
        });
        return command;
    }

    static void Encode(Track track, string path, int quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // With a fixed serial number the same sound gives the same file.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Track.Rate}", "--serial=1", $"--quality={quality}", "-o", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Writing also closes the encoder's input, which tells it that the sound is over; without
        // that the wait below would not end.
        track.WriteTo(encoder.StandardInput.BaseStream);
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}");
        Console.WriteLine(path);
    }
}
