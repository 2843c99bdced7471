/*
 * Tests what the game keeps on disk: settings, offline scores, save slots, progress and challenge
 * folders. Each test works in the data folder of its own host, and Fresh builds the stores anew
 * over it, so a value read through Fresh has come from the files and not from memory. Files are
 * damaged, blocked, locked or made huge in between, to show that the stores keep the old data or
 * set it aside, and go on. Several tests also measure allocation, since reading must not cost what
 * a file merely claims to hold.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Tests.Saves;

public sealed class StoresTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so each one starts with its own host and
    /// Dispose ends it.
    /// </summary>
    readonly TestHost _host = new();
    readonly AppSettings _settings = AppSettings.Load(TestHost.Content);

    /// <summary>The stores as a new run of the program finds them.</summary>
    Stores Fresh => new(_host.Runtime, _settings);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ReadingCreatesNoFile()
    {
        var stores = Fresh;
        // GetInt returns the fallback it is given, while sfxVol has a default of 1 without one.
        Assert.Equal(
            (7, 1f, new SaveProgress()),
            (stores.Settings.GetInt("lang", 7), stores.Settings.GetFloat("sfxVol"), stores.Progress.Read()));
        Assert.Null(stores.Slots.ReadGame(1));
        Assert.False(stores.EditedChallenges.Contains("code"));
        Assert.Empty(stores.UserChallenges.ReadAll());
        // Looking up values must leave the folder empty, without even a subfolder for the slots or
        // challenges.
        Assert.Empty(Directory.GetFileSystemEntries(_host.Runtime.Data.Root));
    }

    [Fact]
    public void SettingsAreScrambledJsonInWhichAChangedValueKeepsItsPlace()
    {
        var store = Fresh.Settings;
        store.SetInt("vsync", 0);
        store.SetInt("lang", 3);
        // Setting vsync again replaces its value where it stands, so it still comes before lang in
        // the file.
        store.SetInt("vsync", 1);
        store.SetString("name", "Åsa");
        store.SetBool("tutorial", true);

        // The file is the JSON combined by XOR with the codeword, repeated along the text;
        // applying it again gives the JSON back.
        var word = _settings.SettingsCodeword;
        Assert.Equal(
            """{"StringData":[{"Key":"name","Value":"Åsa"}],"IntData":[{"Key":"vsync","Value":1},{"Key":"lang","Value":3}],"FloatData":[],"BoolData":[{"Key":"tutorial","Value":true}]}""",
            string.Concat(File.ReadAllText(PathOf("saveDataSettings.txt")).Select((c, i) => (char)(c ^ word[i % word.Length]))));
        store = Fresh.Settings;
        // Values are kept by type: tutorial is a bool, so GetInt gives 0 although HasKey finds the
        // key.
        Assert.Equal(
            ("Åsa", 3, 0, true),
            (store.GetString("name"), store.GetInt("lang"), store.GetInt("tutorial"), store.HasKey("tutorial")));
    }

    [Fact]
    public void SettingsGoOnAfterADamagedFileAndAFailedWrite()
    {
        const string Plain = """{"IntData":[{"Key":"Quick","Value":2}]}""";
        // Readable JSON counts as damaged here, because this file is expected to be scrambled.
        File.WriteAllText(PathOf("saveData.txt"), Plain);
        var store = Fresh.GamePrefs;
        Assert.Equal(0, store.GetInt("Quick"));
        Assert.StartsWith("SAVE FILE IN WRONG FORMAT", Assert.Single(_host.Warnings));
        // The notice is handed out once, so the player is told of the reset a single time.
        Assert.Equal((true, false), (store.TakeResetNotice(), store.TakeResetNotice()));
        Assert.Equal(Plain, File.ReadAllText(PathOf("saveData.txt.damaged1")));

        // A folder in place of the temporary file makes the write fail. The value must still hold
        // in memory, and the failure adds the second warning.
        Directory.CreateDirectory(PathOf("saveData.txt.tmp"));
        store.SetInt("Quick", 4);
        Assert.Equal((4, 2), (store.GetInt("Quick"), _host.Warnings.Count));
    }

    [Fact]
    public void ASettingOutOfRangeIsSetAsideAndAnUnknownNullSkipped()
    {
        // A null in an unknown field is passed over and lang still read, while an entry whose
        // value is null counts as absent.
        const string Unknown =
            """{"IntData":[{"Key":"lang","Value":3,"Note":null},{"Key":"someFutureKey","Value":null}],"FloatData":[],"Later":null}""";
        File.WriteAllText(PathOf("preferences.json"), Unknown);
        Assert.Equal((3, false), (Fresh.Preferences.GetInt("lang"), Fresh.Preferences.HasKey("someFutureKey")));
        // With the same list given twice, the later one is used.
        File.WriteAllText(PathOf("preferences.json"), """{"IntData":[],"IntData":[{"Key":"lang","Value":4}]}""");
        Assert.Equal(4, Fresh.Preferences.GetInt("lang"));
        Assert.Empty(_host.Warnings);

        // 1e39 is more than a float can hold (about 3.4e38), so the whole file is rejected and
        // sfxVol falls back to 1.
        const string Infinite = """{"FloatData":[{"Key":"sfxVol","Value":1e39}]}""";
        File.WriteAllText(PathOf("preferences.json"), Infinite);
        var store = Fresh.Preferences;
        Assert.Equal(1, store.GetFloat("sfxVol"));
        Assert.Equal("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : A number is out of range.", Assert.Single(_host.Warnings));
        store.SetFloat("mosicVol", 0.5f);
        // The next write creates a good file, so reading it adds no second warning, and the
        // rejected text stays under its new name.
        Assert.Equal((0.5f, 1), (Fresh.Preferences.GetFloat("mosicVol"), _host.Warnings.Count));
        Assert.Equal(Infinite, File.ReadAllText(PathOf("preferences.json.damaged1")));
    }

    [Fact]
    public void TheLastOfflineScoreThatTheServerTookIsGoneFromTheFile()
    {
        // Reading goes through another OfflineRecords over Fresh, so the removal is proven in the
        // file.
        var records = new OfflineRecords(Fresh.GamePrefs);
        records.SetRecords("Quick 120");
        records.SetRecords("Normal 300");
        records.Remove("Quick 120");
        Assert.Equal(["Normal 300"], new OfflineRecords(Fresh.GamePrefs).GetRecords());

        records.Remove("Normal 300");
        // Removing the last score drops the key itself instead of leaving an empty list behind.
        Assert.False(Fresh.GamePrefs.HasKey("records"));
    }

    /// <summary>Sparse, so that they cost no disk. Reading one whole would take seconds, and more memory than the game has.</summary>
    [Theory]
    [InlineData("saveDataSettings.txt")]
    [InlineData("saveData.txt")]
    [InlineData("SaveProgress.dat")]
    public void AHugeFileIsSetAsideUnread(string name)
    {
        const long Huge = 1_300_000_000;
        using (var file = File.Create(PathOf(name)))
            file.SetLength(Huge);

        // The stores are built before the counter is read, as a tuple is evaluated from left to
        // right, so only the reading is measured.
        var (stores, allocated) = (Fresh, GC.GetAllocatedBytesForCurrentThread());
        var values = (stores.Settings.GetInt("lang", 7), stores.GamePrefs.GetInt("Quick", 7), stores.Progress.Read());

        // The limit of 50 MiB is far below the file's 1.3 GB, so the size must be judged before
        // the content is loaded.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 50 << 20);
        Assert.Equal((7, 7, new SaveProgress()), values);
        // The full length under the new name shows that the file was set aside whole, not cut or
        // replaced.
        Assert.Equal(Huge, new FileInfo(PathOf(name + ".damaged1")).Length);
    }

    [Fact]
    public void ASlotIsReadNoFurtherThanItsHeaderAllows()
    {
        Save(1, id: 1);
        Save(2, id: 2);
        // Slot 1 keeps its sound start and gains only empty space behind it, so it must still read
        // as 1.
        using (var file = File.OpenWrite(PathOf("PlayerSaves/save1.dat")))
            file.SetLength(2_000_000_000);
        using (var file = File.OpenWrite(PathOf("PlayerSaves/save2.dat")))
        {
            // The header of a string of 1.9 GB.
            file.Position = 22;
            // Offset 22 is where the text's length begins. The claimed 1.9 GB fits within the 2 GB
            // file, so comparing with the file's size does not expose it.
            file.Write([0x80, 0xE6, 0xFE, 0x89, 0x07]);
            file.SetLength(2_000_000_000);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var ids = (Ids(1), Ids(2), Fresh.Slots.ReadFacts(1)?.ChallengeId, Fresh.Slots.ReadFacts(2)?.ChallengeId);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 50 << 20);
        // Slot 2 loses its game and its facts, but its summary is a separate file and still gives
        // 2.
        Assert.Equal(((1, 1), (null, 2), 1, (int?)null), ids);
    }

    /// <summary>
    /// Each row lists the files a stopped write has left. With the game's .new alone the old slot
    /// stands; once the summary's .new is there too, or the game is already in place, the new slot
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("save1.dat.new", 1)]
    [InlineData("save1.dat.new saveInfo1.dat.new", 2)]
    [InlineData("save1.dat saveInfo1.dat.new", 2)]
    public void AWriteThatWasKilledLeavesTheOldSlotOrTheNewOneWhole(string written, int expected)
    {
        Save(1, id: 1);
        Save(2, id: 2);
        // Slot 2's files play the new version of slot 1: for "saveInfo1.dat.new" the source is
        // "saveInfo2.dat".
        foreach (var name in written.Split(' '))
            File.Copy(PathOf("PlayerSaves/" + name.Replace("1.dat", "2.dat").Replace(".new", "")), PathOf("PlayerSaves/" + name), true);

        Assert.Equal((expected, expected), Ids(1));
        // Saving over the leftovers must work and clear them away: two slots with two files each
        // make 4.
        Assert.True(Save(1, id: 3));
        Assert.Equal((3, 3), Ids(1));
        Assert.Equal(4, Directory.GetFiles(PathOf("PlayerSaves")).Length);
    }

    [Fact]
    public void AFailedWriteKeepsTheSlotAndADamagedSlotCanBeOverwritten()
    {
        Save(1, id: 1);
        // The folder blocks the summary's temporary file, so the write fails after slot 1 already
        // has sound files; those two must be all that remains.
        var obstacle = Directory.CreateDirectory(PathOf("PlayerSaves/saveInfo1.dat.new.tmp"));
        Assert.False(Save(1, id: 2));
        Assert.Equal(["save1.dat", "saveInfo1.dat"], Directory.GetFiles(PathOf("PlayerSaves")).Select(Path.GetFileName).Order());
        obstacle.Delete();
        // JSON has no number for NaN, so the record cannot be written. The obstacle is gone by
        // now, so this failure is the record's own, and it is reported as false rather than
        // thrown.
        Assert.False(Fresh.Slots.Write(1, new SaveObject { money = double.NaN }, new SaveInfo()));
        Assert.Equal((1, 1), Ids(1));

        File.WriteAllText(PathOf("PlayerSaves/saveInfo1.dat"), "rubbish");
        // A slot with a broken summary still counts as occupied, and its game can still be read.
        Assert.Equal((true, (1, null)), (Fresh.Slots.IsOccupied(1), Ids(1)));
        Assert.True(Save(1, id: 3));
        Assert.Equal((3, 3), Ids(1));
    }

    [Fact]
    public void OnlyTheSavesOfAnEditedChallengeAreDiscarded()
    {
        var stores = Fresh;
        // Slots 0 to 4 in turn: no code, code 1Alps, code 2Andes, a file name, no code.
        SaveObject[] games =
            [new(), new() { randomCode = "1Alps" }, new() { randomCode = "2Andes" }, new() { fileName = "Ural.dat" }, new()];
        for (var slot = 0; slot < games.Length; slot++)
            stores.Slots.Write(slot, games[slot], new SaveInfo());
        // The empty code must not match the games that have none. 2Andes is added twice, and one
        // removal has to take it off entirely.
        foreach (var code in new[] { "", "1Alps", "2Andes", "2Andes" })
            stores.EditedChallenges.SaveEditedChallengeCode(code);
        stores.EditedChallenges.RemoveEditedChallengeCode("2Andes");

        stores.Slots.CheckChangeSave(stores.EditedChallenges);
        stores.Slots.ClearFileSaves("Ural.dat");
        stores.Slots.DeleteAutoSave(5);
        stores.Slots.DeleteAutoSave(11111);

        // Slot 1 goes by its code, 3 by its file name and 4 by the auto-save calls; 2 stays
        // because its code was removed again, and 0 because nothing names it.
        Assert.Equal([0, 2], Enumerable.Range(0, SlotFiles.Count).Where(stores.Slots.IsOccupied));
    }

    /// <summary>A late game takes several times its file's size in memory once built; the menus never build one.</summary>
    [Fact]
    public void TheMenusTakeOfASavedGameOnlyTheFactsTheyNeed()
    {
        var stores = Fresh;
        // 300 cities with 100 groups each give 30,000 groups. OpenedCities is the first key of a
        // stored game, so the reader has to get past all of them to reach the facts.
        var cities = Enumerable.Range(0, 300).Select(code => new SaveAirport
        {
            name = $"Zürich–東京 {code}",
            passengers = [.. Enumerable.Range(0, 100).Select(count => new SavePassengers { destination = "Ōsaka🛫", count = count })],
        });
        stores.Slots.Write(
            0, new SaveObject { challenge_id = GameMode.FreeModeId, UnlockedCountries = [.. Enumerable.Range(0, 9)], OpenedCities = [.. cities] },
            new SaveInfo { ChallengeID = GameMode.FreeModeId });
        stores.Slots.Write(
            2, new SaveObject { OpenedCities = [.. cities], fileName = "Alps.dat", randomCode = "1Alps", challenge_id = 5 },
            new SaveInfo { ChallengeID = 5 });
        stores.EditedChallenges.SaveEditedChallengeCode("1Alps");
        // Guards the test itself: with a much smaller file the allocation limit below would prove
        // nothing.
        Assert.InRange(new FileInfo(PathOf("PlayerSaves/save2.dat")).Length, 5 << 20, 8 << 20);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var facts = (stores.Slots.ReadFacts(2), stores.Slots.ReadFacts(1));
        var progress = PlayerProgress.Read(stores, challengeCount: 10);
        stores.Slots.CheckChangeSave(stores.EditedChallenges);

        // 2 MiB for all the calls together is less than half of slot 2's file, so no call can have
        // held that file whole.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 2 << 20);
        Assert.Equal((new GameFacts(5, 0, "Alps.dat", "1Alps"), (GameFacts?)null), facts);
        // The 9 comes from the nine unlocked countries in slot 0.
        Assert.Equal(9, progress.FreeMode.Reached);
        // CheckChangeSave removed slot 2, whose code 1Alps was marked as edited.
        Assert.Equal([0], Enumerable.Range(0, SlotFiles.Count).Where(stores.Slots.IsOccupied));
    }

    /// <summary>A name of wide letters that runs past the reader's first piece, ending in any of the places within a letter.</summary>
    [Theory]
    [InlineData(21_840)]
    [InlineData(21_841)]
    [InlineData(21_842)]
    public void TheFactsOfAGameWithALongNameAreReadWhole(int letters)
    {
        // The letter takes three bytes in UTF-8, so the rows give 65,520, 65,523 and 65,526 bytes
        // before ".dat".
        var name = new string('€', letters) + ".dat";
        Fresh.Slots.Write(3, new SaveObject { challenge_id = 7, fileName = name }, new SaveInfo { ChallengeID = 7 });

        Assert.Equal(new GameFacts(7, 0, name, ""), Fresh.Slots.ReadFacts(3));
    }

    [Fact]
    public void ProgressOnlyMovesForwardAndADamagedFileIsSetAside()
    {
        // A win is stored as its index plus one: 1 gives 2, and the later win of 0 would give 1
        // and must not lower it.
        Fresh.Progress.RecordWin(ChallengeTypes.normal, 1);
        Fresh.Progress.RecordWin(ChallengeTypes.normal, 0);
        Fresh.Progress.RecordWin(ChallengeTypes.quick, 0);
        Assert.Equal(new SaveProgress(2, 1, 0), Fresh.Progress.Read());

        foreach (var damage in new[] { "first", "second" })
        {
            // The second round damages the file that the first win has just rewritten, so each
            // damaged text needs a name of its own.
            File.WriteAllText(PathOf("SaveProgress.dat"), damage);
            Fresh.Progress.RecordWin(ChallengeTypes.extreme, 0);
        }

        // Each damage starts the progress from nothing, so only the extreme win made after the
        // last one counts.
        Assert.Equal(new SaveProgress(0, 0, 1), Fresh.Progress.Read());
        Assert.Equal(["first", "second"], Directory.GetFiles(PathOf(""), "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinWhileTheProgressFileCannotBeReadIsWrittenOnceItCan(bool isRestarted)
    {
        var progress = Fresh.Progress;
        progress.RecordWin(ChallengeTypes.normal, 0);
        // Opened without sharing, the file cannot be read for now, which must not be treated as
        // damage: it still holds the normal win.
        using (File.Open(PathOf("SaveProgress.dat"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            progress.RecordWin(ChallengeTypes.quick, 0);
            Assert.Equal(new SaveProgress(0, 1, 0), progress.Read());
            // Even another set of stores sees the quick win while the file is locked, so it is
            // kept on disk and not only in memory.
            Assert.Equal(new SaveProgress(0, 1, 0), Fresh.Progress.Peek());
        }

        // Once the file opens, both wins are joined, whether by the same stores or by those of a
        // new run, and the waiting file goes.
        Assert.Equal(new SaveProgress(1, 1, 0), (isRestarted ? Fresh.Progress : progress).Read());
        Assert.Equal(new SaveProgress(1, 1, 0), Fresh.Progress.Read());
        Assert.False(File.Exists(PathOf("SaveProgress.waiting")));
    }

    [Fact]
    public void AChallengeFolderListsWhatItCanReadAndWritesOnlyUnderPlainNames()
    {
        var folder = Fresh.BuiltInChallenges;
        // This puts SaveProgress.dat into the same folder as the built-in challenges, where the
        // listing must leave it out.
        Fresh.Progress.RecordWin(ChallengeTypes.normal, 0);
        File.WriteAllText(PathOf("Broken.dat"), "rubbish");
        Assert.True(folder.Write("Alps2", new SaveObjectUi { challengeName = "Over the Alps" }));
        // Refused are an empty name, a path, a space, a dot, a letter beyond ASCII and the
        // progress file's name in any case.
        Assert.All(["", "../Alps", "two words", "a.b", "Ärger", "saveprogress"], name => Assert.False(
            folder.Write(name, new SaveObjectUi())));

        var file = Assert.Single(folder.ReadAll());
        Assert.Equal(("Alps2", "Over the Alps"), (file.Name, file.Record.challengeName));
        // An unreadable file is left out of the list, but its name stays taken so that nothing
        // overwrites it.
        Assert.True(folder.IsTaken("Broken"));

        // Among the player's own, where the progress is not, a challenge of that name is one like any other.
        var own = Fresh.UserChallenges;
        // The folder has to be created first, as File.Copy makes none.
        own.Create();
        File.Copy(PathOf("Alps2.dat"), PathOf("UserChallenges/SaveProgress.dat"));
        Assert.Equal(("SaveProgress", "Over the Alps"), (Assert.Single(own.ReadAll()).Name, own.Read("SaveProgress")?.challengeName));
        Assert.True(own.Delete("SaveProgress"));
        Assert.Empty(own.ReadListing());
    }

    string PathOf(string name) => _host.Runtime.Data.PathOf(name);

    /// <summary>
    /// Game and summary get the same id, so Ids shows at once whether the two files of a slot
    /// belong together.
    /// </summary>
    bool Save(int slot, int id) => Fresh.Slots.Write(slot, new SaveObject { challenge_id = id }, new SaveInfo { ChallengeID = id });

    (int?, int?) Ids(int slot) => (Fresh.Slots.ReadGame(slot)?.challenge_id, Fresh.Slots.ReadSummary(slot)?.ChallengeID);
}
