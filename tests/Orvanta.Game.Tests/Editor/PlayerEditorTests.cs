/*
 * Goes through the player's challenge list and editor by clicks, keys and typed text, and checks
 * both what is on screen and what lies in the folder. Most tests store some challenges first, open
 * the list, and enter the editor through a slot's pencil or through OpenNew. They cover listing
 * and deleting, saving and its refusals, the fields with their ranges, languages, and the timeline
 * of events. Files are prepared directly on disk where the game itself would not write them, such
 * as damaged ones or ones with a device name.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Orvanta.Atlas;
using Orvanta.Game.Editor;
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Tests.Editor;

public sealed class PlayerEditorTests : IDisposable
{
    /// <summary>
    /// The settings get a chat link so that the list has an invitation to show. The test of the
    /// invitation looks for the link's path among the opened addresses.
    /// </summary>
    readonly TestEditor _editor =
        new(adjust: settings => settings with { Online = settings.Online with { ChatLink = "https://example.org/chat" } });

    public void Dispose() => _editor.Dispose();

    [Fact]
    public void TheListShowsTheNewestFirstAndDeletesOnlyWhenConfirmed()
    {
        Store("A", "B", "C");
        _editor.OpenList();
        Assert.Equal(["C", "B", "A"], Listed());

        _editor.ClickInSlot("B", "delete");
        // Escape closes the question about B without deleting it, so only C, which is confirmed
        // next, may disappear.
        _editor.Strike(Key.Escape);
        _editor.ClickInSlot("C", "delete");
        _editor.Click(Tr("Editor:Delete"));

        Assert.Equal(["B", "A"], Listed());
        Assert.Equal(["A", "B"], _editor.Folder.ReadAll().Select(file => file.Name));
    }

    [Fact]
    public void AFileThatCannotBeReadIsListedAsSuchAndCanBeDeleted()
    {
        _editor.Folder.Create();
        File.WriteAllText(Path.Combine(_editor.Folder.Location, "Broken.dat"), "rubbish");
        using (var huge = File.Create(Path.Combine(_editor.Folder.Location, "Huge.dat")))
            huge.SetLength(9 << 20);
        // Readable here, but a device on Windows, and so no file that the game opens anywhere.
        _editor.Folder.Write("Copy", TestGame.QuietChallenge() with { challengeDescription = "-" });
        File.Move(Path.Combine(_editor.Folder.Location, "Copy.dat"), Path.Combine(_editor.Folder.Location, "Lpt9.Dat"));
        // A pipe, which nothing writes to, would hold the game as long as it was open.
        Process.Start("mkfifo", Path.Combine(_editor.Folder.Location, "Pipe.dat")).WaitForExit();
        _editor.OpenList();
        // None of the four files may appear as a playable challenge, Lpt9 included, although its
        // contents are sound.
        Assert.Empty(Listed());
        var (damaged, device) = (Tr("Editor:Unreadable"), Tr("Editor:DeviceName"));
        Assert.Equal(
            [$"Broken.dat {damaged}", $"Huge.dat {damaged}", $"Lpt9.Dat {device}", $"Pipe.dat {damaged}"],
            _editor.All<UnreadableChallengeSlot>().OrderBy(slot => slot.Name).Select(slot => string.Join(' ', slot.Descendants().OfType<Label>().Select(label => label.Text.ToString()).Where(text => text.Length > 0))));

        foreach (var (name, file) in new[] { ("Broken", "Broken.dat"), ("Lpt9", "Lpt9.Dat") })
        {
            // Single also checks that deleting is the one thing such a slot offers, because a
            // second button would make it throw.
            _editor.Click(_editor.Find<UnreadableChallengeSlot>(name).Descendants().OfType<Button>().Single());
            Assert.True(_editor.Sees(Tr("Editor:DeleteQuestion", file)), file);
            _editor.Click(Tr("Editor:Delete"));
            Assert.False(File.Exists(Path.Combine(_editor.Folder.Location, file)));
        }

        // Deleting two of them leaves the other two listed, so one damaged file doesn't affect the
        // rest.
        Assert.Equal(["Huge", "Pipe"], _editor.All<UnreadableChallengeSlot>().Select(slot => slot.Name).Order());
    }

    [Fact]
    public void ABuiltInChallengeCopiedAmongThePlayersShowsItsOwnName()
    {
        _editor.Folder.Create();
        // The copied record holds translation keys in place of plain texts. The list has to
        // translate them, or "Challenge10:" would be visible.
        File.Copy(TestHost.Content.PathOf("SilkRoad.dat"), Path.Combine(_editor.Folder.Location, "SilkRoad.dat"));
        _editor.OpenList();

        Assert.True(_editor.Sees(Tr("Challenge10:Name")));
        Assert.DoesNotContain(_editor.Texts(), text => text.Contains("Challenge10:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheInvitationIsAnsweredOnceAndTheFolderOpensOrSaysWhyNot()
    {
        _editor.OpenList();
        _editor.Click(Tr("Editor:JoinChat"));
        // The list is opened a second time, since the answer must outlast the window it was given
        // in.
        _editor.OpenList();
        _editor.Click(Tr("Editor:OpenFolder"));

        Assert.False(_editor.Sees(Tr("Editor:JoinChat")));
        Assert.Equal(["/chat"], _editor.Host.Opened.Select(address => address.LocalPath));
        Assert.Equal([_editor.Folder.Location], _editor.Host.OpenedFolders);

        // The host now refuses to open anything, and the message has to name the folder so the
        // player can find it.
        _editor.Host.CanOpen = false;
        _editor.Click(Tr("Editor:OpenFolder"));
        Assert.True(_editor.Sees(Tr("Editor:OpenFolderFailed", _editor.Folder.Location)));
    }

    [Fact]
    public void AFileThatClaimsToBeAModeIsPlayedAsAPlayersChallenge()
    {
        _editor.Folder.Write("Fake", TestGame.QuietChallenge() with
        {
            challenge_id = GameMode.AllCountriesId,
            saveCountryName = "Other",
        });
        _editor.OpenList();
        _editor.ClickInSlot("Fake", "play");

        _editor.WaitForGame();
        Assert.Equal((0, "Fake.dat"), (_editor.Simulation.Mode.challenge_id, _editor.Simulation.Settings.fileName));
    }

    [Fact]
    public void MissingEntriesAreListedTogetherAndNothingIsWritten()
    {
        OpenNew(Tr("Editor:TabBalance"));
        _editor.ChooseCondition(WinCondition.Money);
        _editor.SaveAs("two words");
        // A file name with a space doesn't get as far as the list of missing entries, which
        // appears only once the name is acceptable.
        Assert.False(_editor.Sees(Tr("Editor:Error")));
        _editor.SaveAs("Alps");

        var money = Tr("Set:WinConditions5") + ": ";
        Phrase[] lines =
            [Tr("Set:ChallengeName"), Tr("Set:ChallengeDescription"), money + Tr("Set:InputTime"), money + Tr("Set:InputMoney")];
        // Takes the four lines below the heading, so their order counts too. Gaps in the goal are
        // preceded by the name of the win condition.
        Assert.Equal(lines.Select(line => $"{line}"), _editor.Texts().SkipWhile(text => text != "Error").Skip(1).Take(4));
        Assert.Empty(_editor.Folder.ReadAll());
    }

    [Fact]
    public void AnEscapeTooManyKeepsTheWorkAndEnterInTheFileNameSavesIt()
    {
        Store("A");
        _editor.OpenList();
        _editor.ClickInSlot("A", "pencil");
        _editor.Enter("name", "Changed");
        // Nothing is open above the editor at this point, so Escape has nothing to close and must
        // not discard the changed name.
        _editor.Strike(Key.Escape);

        _editor.Click(Tr("Editor:TabSave"));
        _editor.TypeInto(_editor.Find<TextField>("saveName"), "A");
        _editor.Strike(Key.Enter);

        // Exactly one file shows that the save replaced A and wrote no second one.
        Assert.Equal("Changed", Assert.Single(_editor.Folder.ReadAll()).Record.NameIn(0));
    }

    [Fact]
    public void OnlyTheEditedFileIsReplacedWithoutAskingAndItsSavedGamesGo()
    {
        Store("A", "B");
        var slots = _editor.App.Stores.Slots;
        // Slots are tied to these challenges by file name, with the extension, so replacing A may
        // clear slot 1 but not slot 2.
        slots.Write(1, new SaveObject { fileName = "A.dat" }, new SaveInfo());
        slots.Write(2, new SaveObject { fileName = "B.dat" }, new SaveInfo());
        _editor.OpenList();
        _editor.ClickInSlot("A", "pencil");
        _editor.Enter("name", "Changed");

        _editor.SaveAs("B");
        // B is a different file from the one being edited, so a question appears. Cancelling
        // leaves B and its progress as they were.
        _editor.Click(Tr("Editor:Cancel"));
        // A directory where the temporary file belongs makes the write fail. Progress may go only
        // after a successful write, so slot 1 must still be occupied then.
        var obstacle = Directory.CreateDirectory(Path.Combine(_editor.Folder.Location, "A.dat.tmp"));
        _editor.SaveAs("A");
        Assert.True(_editor.Sees(Tr("Editor:WriteFailed")) && slots.IsOccupied(1));
        // Without this the second attempt would fail in the same way.
        obstacle.Delete();
        _editor.SaveAs("A");

        Assert.Equal(["B", "A"], Listed());
        // The change is in A only, and B still has its own name after the cancelled save.
        Assert.Equal(("Changed", "B"), (_editor.Folder.Read("A")!.challengeName, _editor.Folder.Read("B")!.challengeName));
        Assert.Equal((false, true), (slots.IsOccupied(1), slots.IsOccupied(2)));
    }

    [Fact]
    public void AChallengeInDebtOrWithNowhereToBeginIsNotSaved()
    {
        _editor.Folder.Write("Debt", TestGame.QuietChallenge() with { challengeDescription = "-", startMoney = -5000 });
        _editor.OpenList();
        _editor.ClickInSlot("Debt", "pencil");
        // The debt was in the file from the start and nothing was edited, so the check applies to
        // the whole record and not just to fields that were touched.
        _editor.SaveAs("Debt");
        Assert.True(_editor.Sees(Tr("Refused:StartMoney")));

        _editor.OpenList();
        _editor.Click(Tr("Editor:NewChallenge"));
        _editor.Enter("name", "Nowhere");
        _editor.Enter("description", "-");
        // Name and description are filled in, so the missing start country is the only thing left
        // to refuse.
        _editor.SaveAs("Nowhere");
        Assert.True(_editor.Sees(Tr("Refused:NowhereToBegin")));

        // A country without a city opens, and leaves nothing to fly from.
        _editor.Click(Tr("Editor:TabBalance"));
        _editor.Pick("startCountry", "Antarc");
        // The warning is already visible in the balance tab, before any attempt to save.
        Assert.True(_editor.Sees(Tr("Editor:NowhereToBegin")));
        _editor.SaveAs("Nowhere");
        Assert.True(_editor.Sees(Tr("Refused:NowhereToBegin")));
        // The debt file is still alone in the folder with its old amount, so none of the refused
        // saves wrote anything.
        Assert.True(Assert.Single(_editor.Folder.ReadAll()).Record is { startMoney: -5000 });
    }

    /// <summary>Windows takes the device names for devices even with an extension or trailing dots and spaces.</summary>
    [Fact]
    public void AReservedNameIsRefusedWithItsReasonBeforeAnyQuestion()
    {
        Store("A");
        _editor.OpenList();
        _editor.ClickInSlot("A", "pencil");
        // The names vary in case because Windows ignores it, and the last one ends in a
        // superscript one, which Windows also accepts as a port number.
        foreach (var name in (string[])["SaveProgress", "saveprogress", "CON", "nul", "Com1", "lPt9", "AUX", "prn", "COM¹"])
        {
            _editor.SaveAs(name);
            // The refusal has to come first: a question about overwriting would suggest that the
            // name could be used.
            Assert.True(_editor.Sees(Tr("Set:ReservedName")) && !_editor.Sees(Tr("Editor:OverwriteTitle")), name);
        }

        Assert.Equal(["A"], _editor.Folder.ReadAll().Select(file => file.Name));
        Assert.All(["con.txt", "CON ", "Aux.", "nul .dat"], name => Assert.True(ChallengeFolder.IsReserved(name), name));
        // Near misses stay allowed. A device name must match as a whole, and its port is a single
        // digit other than 0.
        Assert.All(["CONSOLE", "COM10", "LPT0", "Nullify", "SaveProgress2"], name => Assert.False(ChallengeFolder.IsReserved(name), name));
    }

    [Fact]
    public void AReSavedChallengeKeepsItsPlaceInTheList()
    {
        Store("A", "B");
        // Fixed creation times a year apart make the order certain, where files written in quick
        // succession might share one. If saving A gave it a new creation time, it would move to
        // the top.
        File.SetCreationTimeUtc(Path.Combine(_editor.Folder.Location, "A.dat"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetCreationTimeUtc(Path.Combine(_editor.Folder.Location, "B.dat"), new DateTime(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        _editor.OpenList();
        _editor.ClickInSlot("A", "pencil");
        _editor.Enter("name", "Changed");
        _editor.SaveAs("A");

        _editor.OpenList();
        Assert.Equal(["B", "A"], Listed());
        Assert.Equal("Changed", _editor.Folder.Read("A")!.challengeName);
    }

    [Fact]
    public void TypedNumbersAreHeldToTheirRanges()
    {
        OpenNew(Tr("Editor:TabBalance"));
        _editor.ChooseCondition(WinCondition.GoalCountries);
        (string Field, string Typed, string Shown)[] entries =
        [
            ("startMoney", "-300", "300"), ("startMoney", "many", "300"), ("startMoney", "9999999999999999", "100000"),
            ("costWayKm", "1,25", "1.25"), ("costWayKm", "0.5", "0.50"), ("ConflictInterval", "300", "180"),
            ("goal.seconds", "75", "59"), ("goal.minutes", "-", "0"), ("goal.amount", "500", "173"),
        ];
        foreach (var (field, typed, shown) in entries)
        {
            _editor.Enter(field, typed);
            Assert.Equal((field, shown), (field, _editor.Field(field)));
        }

        _editor.Enter("EventInterval", "120");
        // The conflict interval stood at 180 from the rows above. Lowering the event interval to
        // 120 pulls it down as well, so it never exceeds the other.
        Assert.Equal("120", _editor.Field("ConflictInterval"));
    }

    [Fact]
    public void TheGrowthSliderReachesSmallValuesByDraggingAndStillItsLargest()
    {
        OpenNew(Tr("Editor:TabBalance"));
        var slider = _editor.Find<Slider>("passangerGrowthCoefficient.slider");
        Assert.Equal("2", _editor.Field("passangerGrowthCoefficient"));
        _editor.Click(slider);

        _editor.Drag(slider.PointOf(2), slider.PointOf(2) + new Vector2(10, 0));
        // The range reaches 50,000,000, and on an even scale ten units of movement would jump far
        // past 20. The slider therefore has to be much finer at its lower end.
        Assert.InRange(Growth(), 3, 20);
        // The drag goes 40 units past the end, and the value must stop at the maximum.
        _editor.Drag(slider.PointOf(slider.Value), slider.PointOf(slider.Max) + new Vector2(40, 0));
        Assert.InRange(Growth(), 49_999_000, 50_001_000);

        int Growth() => int.Parse(_editor.Field("passangerGrowthCoefficient"), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void APickListNarrowsAsThePlayerTypesAndKeepsOnlyWholeEntries()
    {
        OpenNew(Tr("Editor:TabBalance"));
        var list = _editor.Find<ChooseElementDropDownUI<MapCountry>>();
        _editor.TypeInto(list, "united s");
        // The typed text matches regardless of case, and one more letter after "united" is enough
        // to leave a single entry.
        Assert.StartsWith("United States", Assert.Single(list.Matches));
        _editor.TypeInto(list, "taiw");
        Assert.Equal("", list.Text);

        _editor.Enter("startCountry", "france");
        // A complete name is accepted in any case and rewritten as the list spells it.
        Assert.Equal(("France", "France"), (list.Text, list.CurrentElement?.Name));
        _editor.Enter("startCountry", "Fra");
        // "Fra" is only the beginning of an entry. Leaving the field clears both the text and the
        // earlier choice of France, so no outdated country stays behind.
        Assert.Equal(("", null), (list.Text, list.CurrentElement));
    }

    [Fact]
    public void EachLanguageKeepsItsTextAndCountriesAreStoredInEnglish()
    {
        _editor.OpenList();
        // The language has to change before the new challenge is opened, because the first name
        // typed is stored under it.
        _editor.Runtime.Translator.Language = Language.Russian;
        _editor.Click(Tr("Editor:NewChallenge"));
        _editor.TypeInto(_editor.Find<TextField>("name"), "Альпы");
        _editor.Choose("name.language", "Deutsch");
        _editor.Enter("name", "Alpen");
        _editor.Enter("description", "Горы");
        _editor.Click(Tr("Editor:TabBalance"));
        _editor.Pick("startCountry", "швейц");
        _editor.SaveAs("Alps");

        var saved = _editor.Folder.Read("Alps")!;
        // The texts stand at the index of their language, with English at 0, Russian at 1 and
        // German at 3. Languages without a text stay empty.
        Assert.Equal(["", "Альпы", "", "Alpen"], saved.namesTransl.Take(4));
        // With no English name, the plain name field takes the Russian one. The country was picked
        // in Russian but is stored by its English name.
        Assert.Equal(("Альпы", "Switzerland"), (saved.challengeName, saved.startCountry));
    }

    [Fact]
    public void TheTimelineStaysInOrderAsEventsAreChangedAndDeleted()
    {
        Store("A");
        _editor.OpenList();
        _editor.ClickInSlot("A", "pencil");
        _editor.Click(Tr("Editor:TabEvents"));
        _editor.AddEvent(300, EventSlot.RandomEvent);
        _editor.AddEvent(60, EventSlot.TakeMoney, () => _editor.Enter("amount", "-1234567890"));
        _editor.AddEvent(65, EventSlot.RandomCity);
        // No country is chosen, so this event is not added, and the window it leaves open is
        // closed in the next step.
        _editor.AddEvent(10, EventSlot.OpenCountry);
        _editor.Click("close");

        // The caption shows what became of the typed amount: the minus sign is gone and only the
        // first eight digits are kept.
        _editor.Click("Take 12345678$");
        // Six minutes are 360 seconds, which moves this event from the front of the timeline to
        // behind the one at 65.
        _editor.EnterTime("event", 6, 0);
        _editor.Click(Tr("Editor:Apply"));
        _editor.Click(Tr("Set:process9"));
        _editor.Click(Tr("Editor:Delete"));
        Assert.True(_editor.Sees("1:05"));
        _editor.SaveAs("A");

        // The event at 300 was deleted, and the two that remain are stored by time, not in the
        // order they were added.
        Assert.Equal(
            [(65, "6"), (360, "4")],
            _editor.Folder.Read("A")!.editorEvents.Select(scripted => (scripted.time, scripted.eventCode)));
    }

    void OpenNew(Phrase tab)
    {
        _editor.OpenList();
        _editor.Click(Tr("Editor:NewChallenge"));
        _editor.Click(tab);
    }

    /// <summary>
    /// The description is filled in because the editor refuses to save without one, and several
    /// tests save these challenges again.
    /// </summary>
    void Store(params string[] names) =>
        Array.ForEach(names, name => _editor.Folder.Write(name, TestGame.QuietChallenge() with
        {
            challengeName = name,
            challengeDescription = "-",
        }));

    /// <summary>
    /// Sorted by position on screen, so the result is the order a player sees and not the order in
    /// which the slots were created.
    /// </summary>
    IEnumerable<string?> Listed() => _editor.All<CustomChallengeSlot>().OrderBy(slot => slot.Bounds.Top).Select(slot => slot.Name);
}
