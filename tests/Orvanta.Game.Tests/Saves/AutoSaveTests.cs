using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Saves;

/// <summary>The auto-save is written beside the frames, while the game plays on.</summary>
public sealed class AutoSaveTests
{
    const int Slot = SlotFiles.FreeModeAutoSave;

    [Fact]
    public void AnAutoSaveHoldsItsMomentThoughPlayGoesOnWhileItIsWritten()
    {
        using var gate = new ManualResetEventSlim();
        using var game = TestGame.FreeMode().Busy();
        var slots = game.App.Stores.Slots;
        try
        {
            HoldTheWrites(game, gate);
            string taken;
            using (game.Runtime.Time.Hold(game.Game))
            {
                game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
                taken = RecordJson.Write(game.Game.Saves.Capture());
                game.Play(1.1);
            }

            game.Connect("Berlin", "Warsaw");
            game.Play(10);
            Assert.NotEqual(taken, RecordJson.Write(game.Game.Saves.Capture()));

            gate.Set();
            slots.FinishWriting();
            Assert.Equal(taken, RecordJson.Write(slots.ReadGame(Slot)!));
        }
        finally
        {
            gate.Set();
        }
    }

    [Fact]
    public void TwoAutoSavesInARowAreWrittenOneAfterTheOther()
    {
        using var gate = new ManualResetEventSlim();
        using var game = TestGame.FreeMode().Busy();
        var slots = game.App.Stores.Slots;
        try
        {
            HoldTheWrites(game, gate);
            game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
            game.Play(0.5);
            game.World.Countries.UnLockCountry(game.Country("France"), Payment.Free);
            game.Play(1.1);

            gate.Set();
            slots.FinishWriting();
            Assert.Contains(game.Country("France").countryIndex, slots.ReadGame(Slot)!.UnlockedCountries);
            Assert.Empty(game.Warnings);
            Assert.Empty(Directory.GetFiles(game.Runtime.Data.PathOf("PlayerSaves"), "*.new"));
        }
        finally
        {
            gate.Set();
        }
    }

    /// <summary>Puts a write of another slot ahead of the game's, one that lasts until the gate opens.</summary>
    static void HoldTheWrites(TestGame game, ManualResetEventSlim gate)
    {
        var (record, summary) = (game.Game.Saves.Capture(), new SaveInfo());
        game.App.Stores.Slots.WriteInBackground(2, () =>
        {
            gate.Wait();
            return record;
        }, summary);
    }
}
