/*
 * Plays the Constructor through its windows as a user would: a file is written to the folder,
 * opened, clicked and typed into, saved under the name Alps and read back. The tests compare the
 * record that comes back with the one that went in, so they cover loading, showing, converting and
 * storing together. One of them sends the same file through the player's editor as well, in both
 * orders. The last test stays in the picker, where challenges are paged, selected and started.
 * Most tests reach the Constructor through Open.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Tests.Editor;

public sealed class ConstructorTests : IDisposable
{
    readonly TestEditor _editor = new();

    public void Dispose() => _editor.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFilePassesThroughBothEditorsWithoutLosingAnything(bool constructorFirst)
    {
        // Leaves the English entry empty, fills the others with texts such as "Name German", and
        // adds "Key" past the last language. A save that cut the list to the known languages would
        // lose that entry.
        List<string> Texts(string text) =>
            [.. Languages.All.Select(language => language == Language.English ? "" : $"{text} {language}"), "Key"];
        // The values are ones an editor could easily spoil: a speed with more digits than a field
        // would show, an event with two slots filled, a country list with an unknown name, and
        // money beyond the range of an int.
        var original = TestGame.QuietChallenge() with
        {
            namesTransl = Texts("Name"),
            descriptTransl = Texts("Description"),
            challengeDescription = "Plain",
            authorName = "Amelia",
            randomCode = "7Alps",
            unlockCountryWithoutCapital = true,
            ChallengeDifficult = 9,
            startMoney = 5_000_000_000,
            baseSpeed = 0.00712345f,
            passangerGrowthCoefficient = 1.89875e-11f,
            EventInterval = 6000,
            ConflictInterval = 5000,
            numberCityMultList = [30, 30, 90],
            costPassengerKmMultiplCountryProgressive = [0.5f],
            winConditionNumber = 3,
            number = 175,
            stringTargetCountry = "95",
            editorEvents =
            [
                new EditorEvent { time = 1, events = ["Atlantis", "", "", "50"] },
                EditorEvent.At(2, EventSlot.Message, "Hallo") with { messageDictionary = ["", "Привет", "", "Hallo"] },
                EditorEvent.At(3, EventSlot.CountryDeadline, "Peru") with { targetContries = ["Peru", "Mu"], targetTime = 90 },
            ],
        };
        _editor.Folder.Write("Alps", original);

        // The second pass opens what the first one saved, so a loss in either editor shows up
        // whichever comes first.
        foreach (var inConstructor in new[] { constructorFirst, !constructorFirst })
        {
            _editor.OpenList();
            if (inConstructor)
                _editor.OpenInConstructor("Alps");
            else
                _editor.ClickInSlot("Alps", "pencil");

            _editor.Click(Tr("Editor:TabBalance"));
            // The field is entered but nothing is typed. A field that wrote back its displayed,
            // rounded value would change 0.00712345 here.
            _editor.Click("baseSpeed");
            _editor.Click(Tr("Editor:TabEvents"));
            foreach (var label in new[] { Tr("Set:process1.1", "Atlantis"), Tr("Set:process6"), Tr("Editor:KindDeadline") })
            {
                _editor.Click(label);
                // Each event is opened and confirmed unchanged, which must rebuild it exactly,
                // including slots and names the window has no entry for.
                _editor.Click(inConstructor ? Tr("Editor:Done") : Tr("Editor:Apply"));
            }

            _editor.SaveAs("Alps");
            // Only two values may differ. The player's editor marks the record as edited and
            // stores the name with its extension, and the Constructor does neither.
            var signed = original with { SaveEdited = !inConstructor, saveCountryName = inConstructor ? "Alps" : "Alps.dat" };
            // Compared as JSON because record equality would compare the lists by reference and
            // fail even when their contents match.
            Assert.Equal(RecordJson.Write(signed), RecordJson.Write(_editor.Folder.Read("Alps")));
        }
    }

    [Fact]
    public void FieldsAreReadAsShownAndConvertedIntoTheRecord()
    {
        Open(TestGame.QuietChallenge() with { EventInterval = 60 }, Tr("Editor:TabBalance"));
        // Typed without leaving the field, so the text still stands as 12.5. The fraction is lost
        // only in the record, which holds 12.
        _editor.TypeInto(_editor.Find<TextField>("startMoney"), "12.5");
        Assert.Equal("12.5", _editor.Field("startMoney"));
        _editor.Enter("primaryCountryPrice", "1,500");
        _editor.Enter("baseSpeed", "15");
        _editor.Enter("costPassengerKm", "25");
        _editor.Enter("costWayKm", "-0.5");
        _editor.Enter("EventInterval", "");
        // An empty interval counts as zero, is shown as off, and hides the field for the first
        // event.
        Assert.Equal(($"{Tr("Editor:Off")}", false), (_editor.Field("EventInterval"), _editor.Sees(Tr("Editor:FirstEvent"))));
        _editor.SaveAs("Alps");

        var saved = _editor.Folder.Read("Alps")!;
        // A shown speed of 15 is stored as 0.015 and a shown cost of 25 as 0.0025, so each field
        // has its own factor. The negative cost isn't stored as typed but comes out as 0.3.
        Assert.Equal((12, 1500, 0.015f, 0.0025f, 0.3f),
            (saved.startMoney, saved.primaryCountryPrice, saved.baseSpeed, saved.costPassengerKm, saved.costWayKm));
    }

    [Fact]
    public void TheViewerChangesEntriesOnlyAfterEditAndKeepsWhatIsLeftIncomplete()
    {
        List<EditorEvent> events =
        [
            EditorEvent.At(1, EventSlot.OpenCountry, "Peru"),
            EditorEvent.At(2, EventSlot.Message, "Hello"),
            EditorEvent.At(3, EventSlot.CountryDeadline, "Chile") with { targetContries = ["Chile"], targetTime = 60 },
        ];
        Open(TestGame.QuietChallenge() with { editorEvents = events }, Tr("Editor:TabEvents"));

        View(Tr("Set:process2.1", "Peru"));
        _editor.Enter("country", "Atlantis");
        // Seconds stop at 59, so 2 and 75 become 2 * 60 + 59 = 179, which moves this event behind
        // the message.
        _editor.EnterTime("event", 2, 75);
        _editor.Click(Tr("Editor:Done"));

        View(Tr("Set:process6"));
        _editor.Choose("message.language", "Deutsch");
        _editor.Enter("message", "Hallo");
        // Closed without Done, yet the German text is in the saved file.
        _editor.Click("close");

        View(Tr("Editor:KindDeadline"));
        // A deadline of zero is refused with a message, and the window stays open for the next
        // steps.
        _editor.EnterTime("deadline", 0, 0);
        _editor.Click(Tr("Editor:Done"));
        Assert.True(_editor.Sees(Tr("Set:InputTime")));
        _editor.Click("remove Chile");
        _editor.Click(Tr("Editor:Done"));
        _editor.SaveAs("Alps");

        var saved = _editor.Folder.Read("Alps")!.editorEvents;
        // Peru survives the unknown name Atlantis, and the deadline is gone because its only
        // country was removed.
        Assert.Equal([(2, "Hello"), (179, "Peru")], saved.Select(scripted => (scripted.time, scripted[scripted.Kind!.Value])));
        // French has no text of its own and falls back to the first one.
        Assert.Equal(("Hello", "Hallo"), (saved[0].MessageIn((int)Language.French), saved[0].MessageIn((int)Language.German)));

        void View(Phrase label)
        {
            _editor.Click(label);
            // Before Edit is clicked, only the fields for the event's time accept input. The rest
            // are locked.
            Assert.All(_editor.All<TextField>(), field => Assert.Equal(
                field.Name!.StartsWith("event.", StringComparison.Ordinal),
                field.IsInteractable));
            _editor.Click(Tr("Editor:Edit"));
        }
    }

    [Fact]
    public void ThePickerTurnsItsPagesAndGuardsCopiesOfBuiltInChallenges()
    {
        foreach (var name in new[] { "A", "B", "C", "D" })
            _editor.Folder.Write(name, TestGame.QuietChallenge() with { challengeName = $"Name {name}", developerCheck = name == "B" });
        _editor.OpenList();
        _editor.Click(Tr("Editor:Constructor"));
        _editor.Click("Name B");
        // The record of B carries the developer mark, so selecting it offers neither Play nor
        // Edit. Four challenges take two pages.
        Assert.Equal((true, false, false), (_editor.Sees("1/2"), _editor.Sees(Tr("Editor:Play")), _editor.Sees(Tr("Editor:Edit"))));

        _editor.Click("chevron-right");
        Assert.False(_editor.Sees("Name A"));
        _editor.Click("Name D");
        _editor.Click(Tr("Editor:Play"));
        // The game starts some time after the click, so the simulation is read only once it is
        // there.
        _editor.WaitForGame();
        Assert.Equal("Name D", _editor.Simulation.Mode.challenge_name);
    }

    /// <summary>
    /// The file is written as Alps, the same name the tests save under, so their saves replace it
    /// and raise no question about another file.
    /// </summary>
    void Open(SaveObjectUi record, Phrase tab)
    {
        _editor.Folder.Write("Alps", record);
        _editor.OpenList();
        _editor.OpenInConstructor("Alps");
        _editor.Click(tab);
    }
}
