/*
 * Tests that background saving keeps the right moment, the right order, and the progress of a
 * failed write. HeldWrites puts a blocked write at the head of the slot queue, so that play can go
 * on while the auto-save waits behind it. After Release the tests read the files themselves and
 * compare them with what was captured or unlocked.
 */
using System.Text;
using System.Text.Json;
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
        // A blocked route is written twice, among the routes and among the blocked ones, passengers and all.
        game.Simulation.Registry.BlockCity(game.City("Munich"));
        // Must come before the unlock that sets off the auto-save, or that save could be written
        // before play has moved on.
        using var held = new HeldWrites(game);
        string taken;
        // With time held nothing moves, so the state captured here is the same one the auto-save
        // takes during the 1.1 seconds.
        using (game.Runtime.Time.Hold(game.Game))
        {
            game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
            taken = RecordJson.Write(game.Game.Saves.Capture());
            game.Play(1.1);
        }

        game.Connect("Berlin", "Warsaw");
        game.Play(10);
        // Makes sure that play really changed the state. Otherwise the last comparison would also
        // pass for a save taken too late.
        Assert.NotEqual(taken, RecordJson.Write(game.Game.Saves.Capture()));

        held.Release();
        var blocked = Assert.Single(JsonDocument.Parse(taken).RootElement.GetProperty("BlockRoutes").EnumerateArray());
        // Makes sure that the sample holds a blocked route with passengers, so that the final
        // comparison covers them.
        Assert.Contains(blocked.GetProperty("planes").EnumerateArray(), plane => plane.GetProperty("passengers").GetArrayLength() > 0);
        Assert.Equal(taken, WrittenJson(game));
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
        // France was unlocked after the first auto-save was due, so finding it shows that the
        // later save was written last. No temporary file may be left behind.
        Assert.Contains(game.Country("France").countryIndex, slots.ReadGame(Slot)!.UnlockedCountries);
        Assert.Empty(game.Warnings);
        Assert.Empty(Directory.GetFiles(game.Runtime.Data.PathOf("PlayerSaves"), "*.new"));
    }

    [Fact]
    public void TheBestProgressThatAFullDiskRefusedIsWrittenOnceItHasRoom()
    {
        using var game = TestGame.FreeMode();
        // A directory under the name of the temporary file makes the write fail, as a full disk
        // would.
        var full = Directory.CreateDirectory(game.Runtime.Data.PathOf("saveData.txt.tmp"));
        game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
        game.Play(1.1);
        game.App.Stores.GamePrefs.FinishWriting();
        var reached = game.Simulation.Registry.UnlockedCountries.Count;
        // Nothing has reached the file, so the fresh reader gets the default of 0.
        Assert.Equal(0, Written(game));

        full.Delete();
        // The next save also writes the preferences again, including the progress refused before.
        game.Game.Saves.SaveGame(1);
        game.App.Stores.GamePrefs.FinishWriting();
        Assert.Equal(reached, Written(game));
    }

    /// <summary>
    /// Opens new stores, so the value comes from the disk and not from the running game's memory.
    /// </summary>
    static int Written(TestGame game) => new Stores(game.Runtime, AppSettings.Load(game.Runtime.Content)).GamePrefs.GetInt("FreeMode");

    /// <summary>The auto-save's JSON as it stands in the file, byte for byte.</summary>
    static string WrittenJson(TestGame game)
    {
        var settings = AppSettings.Load(game.Runtime.Content);
        var file = File.ReadAllBytes(game.Runtime.Data.PathOf($"/PlayerSaves/save{Slot}.dat"));
        return Encoding.UTF8.GetString(new SaveEncryptor(settings.SavePassword, settings.SaveSalt).Decrypt(Nrbf.ReadString(file)));
    }

    /// <summary>A write of another slot ahead of the game's, which lasts until it is released, at the latest when disposed.</summary>
    sealed class HeldWrites : IDisposable
    {
        readonly ManualResetEventSlim _gate = new();
        readonly SlotFiles _slots;

        public HeldWrites(TestGame game)
        {
            _slots = game.App.Stores.Slots;
            // Captured here, before the write starts, because the callback runs beside the game
            // and must not read a changing state. Slot 2 keeps it apart from the auto-save's file.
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
            // The gate must open before the wait, or the held write would never end. A second
            // call, as from Dispose after a test's own Release, does no harm.
            _gate.Set();
            _slots.FinishWriting();
        }

        public void Dispose()
        {
            // The write may still be waiting at the gate, so it has to finish before the gate is
            // disposed.
            Release();
            _gate.Dispose();
        }
    }
}
