/*
 * Checks the challenge list through the running menu, and the library and folder code behind it
 * directly. The menu tests record wins in the progress store before they open the list, then read
 * the page back through Slots and Arrows, which turn the widgets on show into short strings. The
 * other two write challenge files into a test game's store and look at what is read or written
 * back.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Scenarios.Challenges;
using Orvanta.Harness;

namespace Orvanta.Game.Tests.Scenarios;

public sealed class ChallengeListTests
{
    /// <summary>
    /// Wins are recorded by zero-based place: place 0 of the quick list is challenge 101, so 102
    /// opens. The normal list, without a win, still has just its first challenge open.
    /// </summary>
    [Fact]
    public void EachWinOpensTheNextChallengeOfItsOwnList()
    {
        using var program = TestProgram.AtMenu();
        program.App.Stores.Progress.RecordWin(ChallengeTypes.quick, 0);
        program.OpenChallenges();
        Assert.Equal(["1 open", "2 locked", "3 locked"], Slots(program));
        Assert.True(program.Sees("Italian Overture"));

        program.Click("Quick");
        Assert.Equal(["101 passed", "102 open", "103 locked"], Slots(program));
    }

    /// <summary>
    /// Three cards fit a page, so 13 challenges make five pages and the last holds one card. Four
    /// clicks lead from page 1 to 5, and the other tab must not inherit that page number.
    /// </summary>
    [Fact]
    public void PagesEndWhereTheListEndsAndATabBeginsAtItsFirst()
    {
        using var program = TestProgram.AtMenu();
        program.OpenChallenges();
        Assert.Equal(["chevron-right"], Arrows(program));

        for (var page = 1; page < 5; page++)
            program.Click("chevron-right");
        Assert.Equal(["13 locked"], Slots(program));
        Assert.Equal(["chevron-left"], Arrows(program));
        Assert.True(program.Sees("5/5"));

        program.Click("Extreme");
        Assert.True(program.Sees("1/2"));
    }

    [Fact]
    public void AChallengeStartsFromItsCardAndTheMenuReturnsToItsPageOnce()
    {
        using var program = TestProgram.AtMenu();
        // Place 2 is challenge 103, so 104 is open, the first card of page 2.
        program.App.Stores.Progress.RecordWin(ChallengeTypes.quick, 2);
        program.OpenChallenges();
        program.Click("Quick");
        program.Click("chevron-right");
        program.Click("play104");
        program.WaitForGame();
        Assert.Equal((104, "Challenge104:Name"), (program.Simulation.Mode.challenge_id, program.Simulation.Mode.challenge_name));
        Assert.True(program.Country("Cuba").unlock);

        // The flag is what brings the list back; the first return uses it up, so the second shows
        // the bare menu.
        program.App.Menus.LastChallenge.IsChallengeMode = true;
        ReturnToMenu();
        Assert.Equal(["104 open", "105 locked", "106 locked"], Slots(program));

        ReturnToMenu();
        Assert.Empty(Slots(program));

        void ReturnToMenu()
        {
            program.App.Menus.LoadMenu();
            program.Play(3);
        }
    }

    [Fact]
    public void AFileThatIsMissingOrAPlayersOwnIsLeftOutAndTheRestKeepTheirPlaces()
    {
        using var game = TestGame.AllCountries();
        var stores = game.App.Stores;
        stores.BuiltInChallenges.Write("Own", TestGame.QuietChallenge() with { SaveEdited = true });
        game.Runtime.Data.Replace("Damaged.dat", [1, 2, 3]);
        stores.BuiltInChallenges.Write("Sound", TestGame.QuietChallenge());
        // A win at place 2 counts three as passed. Sound stands at place 3 and must stay unpassed
        // with id 4; if the list closed its gaps, it would become number 1 and count as passed.
        stores.Progress.RecordWin(ChallengeTypes.normal, 2);
        string[] files = ["Own", "Damaged", "Missing", "Sound"];
        var catalogue = new ChallengeVariants([.. files.Select((file, i) => new FileObject(i + 1, file, new SlotSprite("", "", [])))], [], []);

        var listed = Assert.Single(new ChallengeLibrary(catalogue, stores, isDeveloper: true).Read(ChallengeTypes.normal));

        Assert.True(listed.Record is { challenge_id: 4, saveCountryName: "Sound", lockChallenge: true, IsPassed: false });
        Assert.Equal("Quiet skies", listed.Name.ToString());
    }

    [Fact]
    public void MarkingAFolderWritesEachChallengeBackToItsOwnFileAndTouchesNothingElse()
    {
        using var game = TestGame.AllCountries();
        var (folder, progress) = (game.App.Stores.BuiltInChallenges, game.App.Stores.Progress);
        // The record's name differs from the file's on purpose: writing back under the record's
        // name would leave a second file, and Assert.Single would fail.
        folder.Write("Kept", TestGame.QuietChallenge() with { saveCountryName = "Other" });
        progress.RecordWin(ChallengeTypes.normal, 1);

        Assert.True(ChallengeVariants.MarkAsBuiltIn(folder));

        Assert.True(Assert.Single(folder.ReadAll()) is { Name: "Kept", Record.developerCheck: true });
        Assert.Equal(2, progress.Read().Normal);
    }

    static IEnumerable<string> Slots(TestHost host) => host.All<ChallengeSlotPlayScript>().Select(slot =>
    {
        // A card's state is read from its labels, and "Passed" is looked for before "Play".
        var shows = slot.Descendants().OfType<Label>().Select(label => $"{label.Text}").ToList();
        return $"{slot.Challenge.Record.challenge_id} {(shows.Contains("Passed") ? "passed" : shows.Contains("Play") ? "open" : "locked")}";
    });

    static IEnumerable<string?> Arrows(TestHost host) =>
        host.All<IconButton>().Select(button => button.Name).Where(name => name is "chevron-left" or "chevron-right");
}
