using Orvanta.Game.Saves;
using Orvanta.Game.World;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>What the player feels of an auto-save and of a load in a late game.</summary>
sealed class SavesBenchmark : IBenchmark
{
    const int Rounds = 3;

    public IReadOnlyList<string> Names => ["autosave-stall-ms", "load-ms"];

    public IEnumerable<double> Measure()
    {
        using var game = TestGame.FreeMode();
        var slots = game.App.Stores.Slots;

        // No game grows this large without having been saved or loaded, so the serializers are warm.
        game.World.Countries.UnLockCountry(game.Country("Germany"));
        game.Game.Saves.SaveGame(1);
        (SampleWorld.Late with { Countries = SampleWorld.Late.Countries - Rounds }).BuildIn(game.Simulation);
        game.Play(10);

        var longest = 0.0;
        for (var round = 0; round < Rounds; round++)
        {
            slots.Delete(SlotFiles.FreeModeAutoSave);
            game.World.Countries.UnLockCountry(game.Simulation.Registry.Neighbours[0], Payment.Free);

            // Asking the slots would wait for the write; frames go on beside it, at about the pace of a window.
            while (!game.Runtime.Data.Has($"/PlayerSaves/saveInfo{SlotFiles.FreeModeAutoSave}.dat"))
            {
                longest = Math.Max(longest, Sample.Of(() => game.Step()).Milliseconds);
                Thread.Sleep(10);
            }
        }

        var load = Sample.Median(Rounds, () =>
        {
            game.Game.Load(slots.ReadChecked(SlotFiles.FreeModeAutoSave, game.Runtime)!);
            game.Step(2);
        });
        return [longest, load.Milliseconds];
    }
}
