/*
 * Plays the main menu and what stands behind it: auto-saves, damaged files, progress, shipped
 * challenges, credits and scrolling captions. Tests of the menu drive a TestProgram by clicks,
 * while tests of stored data start a TestGame, save a slot, spoil files through Runtime.Data and
 * call the readers directly. Where a run must find what an earlier one left, both get the same
 * TestSetup over one TemporaryFolder, and the first is disposed before files are touched. Damage
 * counts as handled when the player is told of it or the reader goes on without the file.
 */
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Ui.Menus;
using Orvanta.Game.Ui.Menus.Decor;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Menus;

public sealed class MainMenuTests
{
    [Theory]
    [InlineData("Menu:AllCountries", SlotFiles.AllCountriesAutoSave)]
    [InlineData("Menu:FreeMode", SlotFiles.FreeModeAutoSave)]
    public void AModeContinuesItsAutoSaveAndIsNotLockedByABadOne(string entry, int slot)
    {
        // The three returns build on each other: a whole file is loaded, a damaged one gives a new
        // game with a message and is kept as .damaged1, and a missing one gives a new game.
        using var game = TestProgram.AtMenu();
        var file = $"/PlayerSaves/save{slot}.dat";
        game.PlayMode(Tr(entry));
        Assert.Equal(GameOrigin.New, game.Game.Origin);
        // An odd sum, so that finding 4321 after the return proves that the game came from the
        // slot.
        game.Money = 4321;

        ReturnAfter(() => { });
        Assert.Equal((GameOrigin.Loaded, 4321), (game.Game.Origin, game.Money));

        ReturnAfter(() => game.Runtime.Data.Replace(file, [1, 2, 3]));
        Assert.Equal(GameOrigin.New, game.Game.Origin);
        Assert.True(game.Sees(Tr("Menu:AutoSaveLost")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(game.Runtime.Data.PathOf(file + ".damaged1")));

        ReturnAfter(() => File.Delete(game.Runtime.Data.PathOf(file)));
        Assert.Equal(GameOrigin.New, game.Game.Origin);

        // Writes the mode's own slot, leaves, lets the mishap happen and enters the same mode
        // again. The mishap comes after the menu is back, so nothing written on the way out can
        // undo it.
        void ReturnAfter(Action mishap)
        {
            game.Game.Saves.SaveGame(slot);
            game.Game.Exit();
            game.WaitForMenu();
            mishap();
            game.PlayMode(Tr(entry));
        }
    }

    /// <summary>
    /// A huge settings file, sparse so that it costs no disk, and what writes that were killed leave in the slots and beside
    /// the settings and the progress.
    /// </summary>
    [Fact]
    public void AFolderWithADamagedSettingsFileOpensTheMenuSettledAndSaysSo()
    {
        using var folder = new TemporaryFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        using (var first = TestGame.AllCountries(setup))
            first.Game.Saves.SaveGame(1);

        var saves = Path.Combine(folder.Path, "PlayerSaves");
        // The source name drops the slot digit and what follows: "saveInfo2.dat.new" has its first
        // dot at 9, so [..8] gives "saveInfo" and the copy is made from "saveInfo1.dat". This
        // works for slots of one digit.
        foreach (var staged in (string[])["save2.dat.new", "saveInfo2.dat.new", "save3.dat.new", "save1.dat.new.tmp", "saveInfo3.dat.new.tmp"])
            File.Copy(Path.Combine(saves, staged[..(staged.IndexOf('.') - 1)] + "1.dat"), Path.Combine(saves, staged));
        // The longest .NET string holds about 1.07 billion characters, so 1.3 billion zero bytes
        // cannot be read whole as text.
        using (var settings = File.Create(Path.Combine(folder.Path, "saveDataSettings.txt")))
            settings.SetLength(1_300_000_000);
        string[] cut = ["saveDataSettings.txt.tmp", "saveData.txt.tmp", "preferences.json.tmp", "SaveProgress.dat.tmp", "SaveProgress.waiting.tmp"];
        // Notes.txt.tmp is none of the program's own names. It must survive the clearing that
        // removes the others.
        foreach (var name in (string[])[.. cut, "Notes.txt.tmp"])
            File.WriteAllText(Path.Combine(folder.Path, name), "cut off");

        using var program = new TestProgram(setup, isNewPlayer: true);
        program.WaitForMenu();

        Assert.True(program.Sees(Tr("Menu:SettingsLost")));
        Assert.True(File.Exists(Path.Combine(folder.Path, "saveDataSettings.txt.damaged1")));
        // Slot 2 had both halves finished as .new, so they now bear their final names. Slot 3 had
        // a finished save but an info file still at .tmp, and nothing of it is left.
        Assert.Equal(["save1.dat", "save2.dat", "saveInfo1.dat", "saveInfo2.dat"],
            Directory.GetFiles(saves).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(["Notes.txt.tmp"], Directory.GetFiles(folder.Path, "*.tmp").Select(Path.GetFileName));
    }

    /// <summary>Text that is no cipher text, after a head that is right: the decryption gives blocks that no reader expects.</summary>
    [Theory]
    [InlineData(128 << 10)]
    [InlineData(1 << 20)]
    public void ASlotOfRubbishBehindARightHeadIsShownAsDamaged(int length)
    {
        using var folder = new TemporaryFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        using (var first = TestGame.FreeMode(setup))
            first.Game.Saves.SaveGame(1);
        var rubbish = Nrbf.BlankString(length, out var text);
        // The span looks into the bytes of rubbish, so filling it changes what is written to the
        // slot while the head before it stays right.
        text.Fill((byte)'A');
        File.WriteAllBytes(Path.Combine(folder.Path, "PlayerSaves", "save1.dat"), rubbish);

        using var program = TestProgram.AtMenu(setup);
        program.Click(Tr("Menu:Load"));
        program.Click("slot1");
        program.PlayUntil(() => program.Sees(Tr("Save:Damaged")));
        program.Click("OK");

        // After the message is dismissed, the list itself has to mark slot 1 as unreadable.
        Assert.True(program.Sees(Tr("Save:Unreadable", 1)));
    }

    [Fact]
    public void AFadingPageTakesNoClicksAndTheFirstPageQuits()
    {
        using var game = TestProgram.AtMenu();
        // The point is taken while the entry still stands there. ClickAt then goes by place, so it
        // can strike the page as it fades, and no PlayPopUp may come of it.
        var entry = game.Control(Tr("Menu:AllCountries")).ShownCenter;
        game.Strike(Key.Escape);
        game.ClickAt(entry);
        Assert.Empty(game.All<PlayPopUp>());

        game.Click(Tr("Menu:Quit"));
        Assert.True(game.Host.HasQuit);
    }

    [Fact]
    public void ProgressIsRebuiltFromSavesAndDamagedFilesCountAsNothing()
    {
        using var game = TestGame.AllCountries();
        var (stores, data) = (game.App.Stores, game.Runtime.Data);
        game.Game.Saves.SaveGame(1);
        // The stored count is set to 0, so the 1 of 174 expected below has to come from the save.
        stores.GamePrefs.SetInt("AllCountries", 0);
        data.Replace("/PlayerSaves/save2.dat", [9]);
        data.Replace("SaveProgress.dat", [9]);

        Assert.Equal(new PlayerProgress(new(1, 174), new(0, 0), new(0, 174)), PlayerProgress.Read(stores, challengeCount: 0));
        // Reading the progress must leave the damaged files where they are.
        Assert.True(data.Has("SaveProgress.dat") && data.Has("/PlayerSaves/save2.dat"));

        stores.GamePrefs.SetInt("AllCountries", 87);
        // The total is the mean of three shares, cut to a whole number: 87 of 174 is 50%, the
        // other two are 0, and 50 / 3 gives 16.
        Assert.Equal(16, PlayerProgress.Read(stores, challengeCount: 0).OverallPercent);
        stores.GamePrefs.SetInt("FreeMode", 999);
        // 999 is held to 174 and so counts as 100%: (50 + 0 + 100) / 3 = 50.
        Assert.Equal(50, PlayerProgress.Read(stores, challengeCount: 0).OverallPercent);
    }

    [Fact]
    public void TheMenuLeavesTheLargeGamesOfOtherModesUnread()
    {
        using var game = TestGame.AllCountries();
        var stores = game.App.Stores;
        // SaveGame also writes saveInfo1.dat. That stays whole when the game beside it is spoilt,
        // so the mode of the slot can still be told.
        game.Game.Saves.SaveGame(1);
        // Reading this one would be logged.
        game.Runtime.Data.Replace("/PlayerSaves/save1.dat", [9]);

        PlayerProgress.Read(stores, challengeCount: 0);
        stores.Slots.CheckChangeSave(stores.EditedChallenges);

        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void ShippedChallengesReplaceTheirCopiesButNeverTheProgress()
    {
        using var game = TestGame.AllCountries();
        using var shipped = new TemporaryFolder();
        string[] names = ["First.dat", "SaveProgress.dat"];
        foreach (var name in names)
        {
            File.WriteAllText(Path.Combine(shipped.Path, name), "shipped");
            game.Runtime.Data.Replace(name, "own"u8);
        }

        // The sparing copy has to come first, since the second one overwrites First.dat.
        // SaveProgress.dat keeps the player's text even then.
        Assert.Equal(["own", "own"], Copy(keepExisting: true));
        Assert.Equal(["shipped", "own"], Copy(keepExisting: false));

        string[] Copy(bool keepExisting)
        {
            game.App.Stores.BuiltInChallenges.CopyFrom(shipped.Path, keepExisting);
            return [.. names.Select(name => File.ReadAllText(game.Runtime.Data.PathOf(name)))];
        }
    }

    [Fact]
    public void TheCreditsSettleRowByRowAndDropWhatDoesNotFit()
    {
        using var host = new TestHost { FrameSeconds = 0.05f };
        // Each line is one character too wide and there are two lines too many. The "!" and the
        // last two rows must vanish, and the "\r" must not show up as a character.
        var full = new string('#', DevelopersUI.Columns);
        var board = host.Add(new DevelopersUI(string.Join("\r\n", Enumerable.Repeat(full + "!", DevelopersUI.Rows + 2))));

        // The first row is complete after 3.1 seconds and each further row takes one more, so Rows
        // - 1 seconds fill the board.
        host.Play(3.1);
        Assert.Single(board.Board, full);
        host.Play(DevelopersUI.Rows - 1);
        Assert.Equal(Enumerable.Repeat(full, DevelopersUI.Rows), board.Board);
    }

    [Theory]
    [InlineData(40, new[] { 40, 40, 40 })]
    [InlineData(41, new[] { 20, 40, 20 })]
    public void OnlyALongCaptionScrolls(int length, int[] shown)
    {
        using var host = new TestHost();
        var caption = host.Add(new ChallengeShiftText(new string('a', length), Theme.Body));

        // The times add up, because the host plays on as the assert walks the sequence: the looks
        // come at 0.1, 0.4 and 1.7 seconds. 40 characters fit and stand still, while 41 start with
        // 20 shown, grow to 40 and shrink again.
        Assert.Equal(shown, ((double[])[0.1, 0.3, 1.3]).Select(seconds =>
        {
            host.Play(seconds);
            return caption.Text.ToString().Length;
        }));
    }
}
