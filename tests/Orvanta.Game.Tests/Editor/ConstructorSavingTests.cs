/*
 * Saves a challenge draft through ConstructorSaving itself, with no editor window in between, and
 * checks what happens to the challenge folder and to the progress in slot 1. The constructor sets
 * the scene for each test and each theory row: the files Old and Other, progress that carries
 * Old's code, and a draft opened from Old whose save name is New. A test then alters the draft,
 * saves it and compares the folder, the record or the built-in store with what it expects. A save
 * returns null when it succeeds and a phrase with the reason when it is refused.
 */
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Tests.Editor;

public sealed class ConstructorSavingTests : IDisposable
{
    readonly TestEditor _host = new();
    readonly ChallengeDraft _draft;
    readonly ConstructorSaving _saving;

    public ConstructorSavingTests()
    {
        // The record names another file, which must come to no harm.
        var record = TestGame.QuietChallenge() with { saveCountryName = "Other", randomCode = "7Old", challenge_id = 12 };
        _host.Folder.Write("Old", record);
        _host.Folder.Write("Other", TestGame.QuietChallenge());
        // This progress is tied to the opened challenge only by the code 7Old, so slot 1 shows
        // whether a save dropped it or left it alone.
        Stores.Slots.Write(1, new SaveObject { randomCode = "7Old" }, new SaveInfo());
        _draft = new ChallengeDraft(record, EditorKind.Constructor, Language.English) { SaveName = "New" };
        _saving = new ConstructorSaving(_draft, new ChallengeOrigin("Old", IsBuiltIn: false), Stores, _host.App.Map, new Random(1));
    }

    Stores Stores => _host.App.Stores;
    /// <summary>
    /// Sorted, so that the comparisons don't depend on the order in which the folder returns its
    /// files.
    /// </summary>
    IEnumerable<string> Files => _host.Folder.ReadAll().Select(file => file.Name).Order();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", WinCondition.None, 0, "Germany", "Set:CorrectName")]
    [InlineData("Other", WinCondition.None, 0, "Germany", "Set:Namealreadyinuse")]
    [InlineData("New", WinCondition.CountryCount, 180, "Germany", "Set:WrongWinCondition")]
    [InlineData("New", WinCondition.GoalCountries, 0, "Germany", "Set:WrongWinCondition")]
    [InlineData("New", WinCondition.GoalCountries, 3, "None", "Set:ChooseCountry")]
    [InlineData("New", WinCondition.Money, 5, "Germany", "Refused:AlreadyWon")]
    [InlineData("Blocked", WinCondition.None, 0, "Germany", "Editor:WriteFailed")]
    [InlineData("New", WinCondition.None, 0, "None", "Refused:NowhereToBegin")]
    [InlineData("saveProgress", WinCondition.None, 0, "Germany", "Set:ReservedName")]
    [InlineData("con", WinCondition.None, 0, "Germany", "Set:ReservedName")]
    public void ARefusedSaveSaysWhyAndTouchesNothing(string name, int condition, int amount, string start, string reason)
    {
        // A directory that already has the name of the temporary file makes the write of Blocked
        // fail, while the other rows are not affected by it.
        Directory.CreateDirectory(Path.Combine(_host.Folder.Location, "Blocked.dat.tmp"));
        _draft.ChooseCondition(condition);
        (_draft.SaveName, _draft.Values.startCountry, _draft.Goal.Terms.Amount, _draft.Goal.Terms.Seconds) = (name, start, amount, 120);

        Assert.Equal($"{Tr(reason)}", $"{_saving.Save()}");
        Assert.Equal(["Old", "Other"], Files);
        Assert.True(Stores.Slots.IsOccupied(1));
    }

    [Fact]
    public void ANewNameRenamesTheOpenedFileAndItsSavedGamesGo()
    {
        Assert.Null(_saving.Save());
        // New now exists in the folder. This save passes only if the first one made New the opened
        // file, since a name held by another file is refused.
        Assert.Null(_saving.Save());

        Assert.Equal(["New", "Other"], Files);
        Assert.False(Stores.Slots.IsOccupied(1));
        // The id falls from 12 to 0 and the stored file name changes from Other to New, while the
        // code 7Old stays.
        Assert.True(_host.Folder.Read("New") is { challenge_id: 0, randomCode: "7Old", saveCountryName: "New", developerCheck: false });
    }

    [Fact]
    public void ADeveloperSaveKeepsTheIdAndReplacesNeitherAnotherChallengeNorTheProgress()
    {
        Stores.BuiltInChallenges.Write("Shipped", TestGame.QuietChallenge());
        foreach (var (taken, reason) in new[] { ("Shipped", "Set:Namealreadyinuse"), ("SaveProgress", "Set:ReservedName") })
        {
            _draft.SaveName = taken;
            Assert.Equal($"{Tr(reason)}", $"{_saving.AdminSaveChallenge()}");
        }

        _draft.SaveName = "New";
        Assert.Null(_saving.AdminSaveChallenge());
        Assert.True(Stores.BuiltInChallenges.Read("New") is { challenge_id: 12, developerCheck: true, SaveEdited: false });
        // The developer save went to the built-in store, so the player's folder still holds the
        // old file under its old name.
        Assert.Equal(["Old", "Other"], Files);
    }

    [Fact]
    public void ACountryListOnTheTimelineTakesThePlaceOfTheWinList()
    {
        _draft.Timeline.Add(EditorEvent.At(30, EventSlot.CountryDeadline, "Peru") with
        {
            targetContries = ["Peru", "Chile"],
            targetTime = 90,
        });
        // One such deadline is the limit: once it is on the timeline, the kind is no longer
        // offered.
        Assert.DoesNotContain(EventSlot.CountryDeadline, _draft.OfferedKinds);
        _draft.ChooseCondition(WinCondition.GoalCountries);
        _draft.Goal.SetRandom(false);
        _draft.Goal.Countries.Add("France");

        Assert.Null(_saving.Save());
        // France is dropped. Peru and Chile move from the event into the win list, its 90 becomes
        // the number, and the timeline ends up empty.
        Assert.True(_host.Folder.Read("New") is { winCountryStrings: ["Peru", "Chile"], number: 90, editorEvents: [] });
    }
}
