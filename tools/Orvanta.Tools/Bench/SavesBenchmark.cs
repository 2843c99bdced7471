using System.Diagnostics;
using Orvanta.Game.Saves;
using Orvanta.Game.World;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>What the player feels of an auto-save and of a load in a late game, and the memory that it all takes.</summary>
sealed class SavesBenchmark : IBenchmark
{
    const int Rounds = 3;
    const int Slot = SlotFiles.FreeModeAutoSave;
    const int ResumedSlot = 2;
    const int MostFramesToFirstCollection = 60 * BenchGame.FramesPerSecond;

    public IReadOnlyList<string> Names => ["autosave-stall-ms", "load-ms", "memory-mb"];

    public IEnumerable<double> Measure()
    {
        using var game = new BenchGame(SampleWorld.Late with { Countries = SampleWorld.Late.Countries - Rounds });

        // The late game as a player comes back to it: saved, and loaded from the menu. A world built in place is still young
        // to the collector, and the collection that a load or hours of play would long have made of it would fall in a round.
        game.Game.Saves.SaveGame(ResumedSlot);
        game.Game.Load(game.App.Stores.Slots.ReadChecked(ResumedSlot, game.Runtime)!);
        game.Step();
        Sample.Repeat(BenchGame.FramesPerSecond, game.Frame);

        // So would the first collection of the young generation after the load, which carries the planes' and the halls'
        // first groups to the old one. It comes within seconds of play, the later the less that a frame allocates, and the
        // rounds wait for it: they start where a game played on stands, however much the frames before them made. The three
        // rounds then hold no collection and measure the auto-save's own work; the collections of play are in late play.
        var collections = GC.CollectionCount(0);
        for (var frame = 0; frame < MostFramesToFirstCollection && GC.CollectionCount(0) == collections; frame++)
            game.Frame();

        yield return Enumerable.Range(0, Rounds).Max(_ => LongestFrameOfAutoSave(game));

        yield return Sample.Median(Rounds, () =>
        {
            game.Game.Load(game.App.Stores.Slots.ReadChecked(Slot, game.Runtime)!);
            game.Step();
            game.Frame();
        }).Milliseconds;

        // The most that the process has held at any moment of all this.
        using var process = Process.GetCurrentProcess();
        yield return process.PeakWorkingSet64 / (1024.0 * 1024);
    }

    static double LongestFrameOfAutoSave(BenchGame game)
    {
        game.App.Stores.Slots.Delete(Slot);
        game.World.Countries.UnLockCountry(game.Simulation.Registry.Neighbours[0], Payment.Free);
        game.Map.Camera.StopFlight();
        game.Frame();

        // Asking the slots would wait for the write; frames go on beside it, at about the pace of a window.
        var longest = 0.0;
        while (!game.Runtime.Data.Has($"/PlayerSaves/saveInfo{Slot}.dat"))
        {
            longest = Math.Max(longest, Sample.Of(game.Frame).Milliseconds);
            Thread.Sleep(10);
        }

        return longest;
    }
}
