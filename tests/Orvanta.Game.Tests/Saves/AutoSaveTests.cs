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
        using var game = TestGame.FreeMode().Busy();
        var slots = game.App.Stores.Slots;
        using var held = new HeldWrites(game);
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

        held.Release();
        Assert.Equal(taken, RecordJson.Write(slots.ReadGame(Slot)!));
    }

    [Fact]
    public void TwoAutoSavesInARowAreWrittenOneAfterTheOther()
    {
        using var game = TestGame.FreeMode().Busy();
        var slots = game.App.Stores.Slots;
        using var held = new HeldWrites(game);
        game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
        game.Play(0.5);
        game.World.Countries.UnLockCountry(game.Country("France"), Payment.Free);
        game.Play(1.1);

        held.Release();
        Assert.Contains(game.Country("France").countryIndex, slots.ReadGame(Slot)!.UnlockedCountries);
        Assert.Empty(game.Warnings);
        Assert.Empty(Directory.GetFiles(game.Runtime.Data.PathOf("PlayerSaves"), "*.new"));
    }

    /// <summary>A write of another slot ahead of the game's, which lasts until it is released, at the latest when disposed.</summary>
    sealed class HeldWrites : IDisposable
    {
        readonly ManualResetEventSlim _gate = new();
        readonly SlotFiles _slots;

        public HeldWrites(TestGame game)
        {
            _slots = game.App.Stores.Slots;
            var (record, summary) = (game.Game.Saves.Capture(), new SaveInfo());
            _slots.WriteInBackground(2, () =>
            {
                _gate.Wait();
                return record;
            }, summary);
        }

        /// <summary>Lets the writes go, and waits until they are done.</summary>
        public void Release()
        {
            _gate.Set();
            _slots.FinishWriting();
        }

        public void Dispose()
        {
            Release();
            _gate.Dispose();
        }
    }
}
