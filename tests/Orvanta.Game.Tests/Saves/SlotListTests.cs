/*
 * Drives the list of save slots as a player does, by clicking tiles and dialog buttons and looking
 * for the texts that appear. ShowList opens the list for saving or loading over the running game,
 * and the tests then compare what is on screen with what the slot store holds. Failures are
 * provoked through real files in the host's data folder: cut ones, ones with impossible content,
 * or a file where the folder should be. The last test covers the texts of a tile without a game.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Ui.Saves;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Saves;

public sealed class SlotListTests
{
    /// <summary>
    /// The list is tied to the Game object current at the call, so it has to be opened anew for
    /// each use rather than kept across a load.
    /// </summary>
    static void ShowList(TestGame game, bool saving)
    {
        var (slots, windows) = (game.App.Stores.Slots, game.Game.WindowLayer);
        var list = saving
            ? SaveSlotList.ForSaving(slots, windows, game.Game.Saves)
            : SaveSlotList.ForLoading(slots, windows, game.Game.Load);
        windows.Add(new Modal(new Card(list) { Anchor = Anchor.Center })).Show();
    }

    [Fact]
    public void AGameIsSavedOverwrittenOnlyWhenConfirmedAndLoaded()
    {
        using var game = TestGame.AllCountries();
        var reports = new List<bool>();
        game.Game.Saves.AnalyticsGameSaved.Listen(game.Game, reports.Add);
        ShowList(game, saving: true);
        game.Click("2. EMPTY");
        Assert.True(game.Sees("All countries (0%)"));
        Assert.NotNull(game.Find<SaveSlotUIController>("slot2").Descendants().OfType<Picture>().Single().Image);

        // Overwriting puts 111 into the slot; 222 is declined, so loading must bring back 111.
        foreach (var (money, answer) in new[] { (111, "Overwrite"), (222, "Keep it") })
        {
            game.Money = money;
            game.Click("slot2");
            game.Click(answer);
        }

        ShowList(game, saving: false);
        game.Click("slot2");
        // One report per save made: false for the empty slot, true for the overwritten one, and
        // none for the one declined.
        Assert.Equal([false, true], reports);
        Assert.Equal((111, 3, true), (game.Money, game.Simulation.Statistics.savesCount, game.Runtime.Time.IsRunning));
    }

    /// <summary>
    /// The cases are a cut game file, a well-formed game with a country that does not exist, and a
    /// cut summary beside an intact game.
    /// </summary>
    [Theory]
    [InlineData("save1.dat", true)]
    [InlineData("save1.dat", false)]
    [InlineData("saveInfo1.dat", true)]
    public void ADamagedSlotIsShownAsSuchHidesNoOtherAndCanBeOverwritten(string file, bool truncated)
    {
        using var game = TestGame.AllCountries();
        var (running, slots) = (game.Game, game.App.Stores.Slots);
        running.Saves.SaveGame(1);
        running.Saves.SaveGame(2);
        var path = game.Runtime.Data.PathOf($"/PlayerSaves/{file}");
        // Sixty bytes are too few for either file. The other branch goes through the store, so the
        // file itself is sound and only the check of its content, country 999, can refuse it.
        if (truncated)
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..60]);
        else
            slots.Write(1, slots.ReadGame(1)! with { UnlockedCountries = [999] }, slots.ReadSummary(1)!);

        ShowList(game, saving: false);
        // Loading is tried only where the game file is bad; with a bad summary the tile alone is
        // affected.
        if (file == "save1.dat")
        {
            game.Click("slot1");
            Assert.True(game.Sees(Tr("Save:Damaged")));
            game.Click("OK");
        }

        // A refused load must leave the running game in place, and slot 2 must still show its
        // caption next to the unreadable slot 1.
        Assert.Same(running, game.Game);
        Assert.True(game.Sees("1. UNREADABLE") && game.Sees("All countries ("));

        ShowList(game, saving: true);
        game.Click("slot1");
        game.Click("Overwrite");
        Assert.NotNull(slots.ReadChecked(1, game.Runtime));
    }

    [Fact]
    public void AFailedSaveTellsThePlayerAndIsNotCounted()
    {
        using var game = TestGame.AllCountries();
        // A file with the folder's name makes every write into the folder fail.
        File.WriteAllText(game.Runtime.Data.PathOf("PlayerSaves"), "in the folder's way");
        ShowList(game, saving: true);
        game.Click("slot1");
        Assert.True(game.Sees(Tr("Save:Failed")));
        Assert.Equal(0, game.Simulation.Statistics.savesCount);

        // Closing the first message matters: the same text seen again at the end can then only
        // come from the auto-save.
        game.Click("OK");
        game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
        game.Play(1.1);
        // The auto-save is written apart from play, so the test waits for it and then steps once
        // for the message to show.
        game.App.Stores.Slots.FinishWriting();
        game.Step();
        Assert.True(game.Sees(Tr("Save:Failed")));
    }

    [Fact]
    public void TheTutorialRefusesToSave()
    {
        using var game = new TestGame(GameMode.Tutorial());
        ShowList(game, saving: true);
        game.Click("slot1");
        Assert.True(game.Sees(Tr("Save:TutorialDeny")));
        // The refusal must also leave nothing on disk.
        Assert.False(game.App.Stores.Slots.IsOccupied(1));
    }

    /// <summary>
    /// Japanese shows the fallback: an English month, and the first name because the list has no
    /// third.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "2. Mar 5, 9:07", "Hop")]
    [InlineData(Language.Russian, "2. Мар", "Прыжок")]
    [InlineData(Language.Japanese, "2. Mar 5, 9:07", "Hop")]
    public void ATileSpeaksThePlayersLanguage(Language language, string date, string name)
    {
        // SlotTexts.Date is passed no language, so the host with the player's language has to
        // exist first.
        using var host = new TestHost(new TestSetup { Language = language });
        var summary = SaveInfo.Of(new SaveObject(), ["Hop", "Прыжок"], 176, new DateTime(2024, 3, 5, 9, 7, 0));
        Assert.StartsWith(date, SlotTexts.Date(2, summary).ToString());
        Assert.Equal(name, SlotTexts.Caption(summary, host.Runtime.Translator).ToString());
    }
}
