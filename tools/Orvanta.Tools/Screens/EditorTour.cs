/*
 * Drives one TestEditor through the challenge lists, the player's editor and the constructor, and
 * pictures their states. The stages share that editor and its folder, so their order matters: the
 * empty list comes before the samples are written, and later stages need the samples Andes and
 * Islands and the screen that the stage before left open. Controls are found by translated text or
 * by name, and countries by the name that the game displays.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The lists of the player's challenges, and every page and window of both editors.</summary>
sealed class EditorTour : ITour
{
    public void Run(Album album)
    {
        using var editor =
            new TestEditor(album.Setup, settings =>
                settings with { Developer = true, Online = settings.Online with { ChatLink = "https://example.org" } });
        editor.OpenList();
        album.Snap(editor, "editor-list-empty");
        AddSamples(editor);
        // The samples were written straight to the folder, so the list is opened again to show
        // them.
        editor.OpenList();
        album.Snap(editor, "editor-list");
        editor.ClickInSlot("Andes", "delete");
        album.Snap(editor, "editor-delete");
        // Cancelled so that Andes still exists when the player's editor later tries to save under
        // that name.
        editor.Click(Tr("Editor:Cancel"));
        TourUnreadable(editor, album);

        TourPlayerEditor(editor, album);
        TourConstructor(editor, album);
    }

    static void AddSamples(TestEditor editor)
    {
        (string File, string Name, string Description, int Condition)[] samples =
        [
            ("Nile", "Along the Nile", "One river, a dozen cities and no money to spare.", WinCondition.Money),
            ("Islands", "Island hopping", "Long legs over open water, and every plane counts.", WinCondition.CountryCount),
            ("Rush", "Rush hour", "Everybody wants to fly at once. Keep the airports moving for a quarter of an hour, whatever the weather "
                + "and the unions throw at you.", WinCondition.Survive),
            ("Andes", "Over the Andes", "Link the capitals of the Pacific coast before the rainy season.", WinCondition.GoalCountries),
        ];
        foreach (var (index, sample) in samples.Index())
        {
            // The difficulties run from 1 to 4. Samples at even indexes, Nile and Rush, have no
            // author, so the list shows both cases.
            editor.Folder.Write(sample.File, TestGame.QuietChallenge() with
            {
                challengeName = sample.Name,
                challengeDescription = sample.Description,
                winConditionNumber = sample.Condition,
                ChallengeDifficult = index + 1,
                authorName = index % 2 == 0 ? "" : "Amelia",
            });
        }
    }

    /// <summary>A damaged file and one that bears a device's name, which Windows would not let the game open.</summary>
    static void TourUnreadable(TestEditor editor, Album album)
    {
        string[] files = [Path.Combine(editor.Folder.Location, "Broken.dat"), Path.Combine(editor.Folder.Location, "NUL.dat")];
        // Written as plain text, not with the folder's Write, which would encode a proper record.
        foreach (var file in files)
            File.WriteAllText(file, "rubbish");
        editor.OpenList();
        album.Snap(editor, "editor-list-unreadable");
        // Both files go before the list is opened again, so the stages that follow find only the
        // samples.
        Array.ForEach(files, File.Delete);
        editor.OpenList();
    }

    /// <summary>
    /// Leaves Andes as it was and ends with a click on back, since the constructor's stage starts
    /// from the screen behind the editor.
    /// </summary>
    static void TourPlayerEditor(TestEditor editor, Album album)
    {
        editor.Click(Tr("Editor:NewChallenge"));
        // Nothing has been filled in yet, so this attempt to save brings up the errors to be
        // pictured.
        editor.SaveAs("Andes");
        album.Snap(editor, "editor-errors", settleSeconds: 1.2);
        editor.Click(Tr("Editor:TabInformation"));
        editor.Enter("name", "Alpine Air");
        editor.Enter(
            "description", "The passes are snowed in, and the valleys have only you. Reach Italy and Austria before the spring.");
        editor.Click("difficulty");
        album.Snap(editor, "editor-information");

        editor.Click(Tr("Editor:TabBalance"));
        editor.TypeInto(editor.Find<TextField>("startCountry"), "s");
        album.Snap(editor, "editor-pick-list");
        // Closes the list opened by the typed letter, so that Pick starts afresh.
        editor.Strike(Key.Escape);
        editor.Pick("startCountry", CountryName(editor, "Antarctica"));
        album.Snap(editor, "editor-nowhere-to-begin");
        // Replaces Antarctica, pictured as a start with nowhere to begin, before the challenge is
        // saved again below.
        editor.Pick("startCountry", CountryName(editor, "Austria"));
        editor.ChooseCondition(WinCondition.Survive);
        editor.EnterTime("goal", 12, 30);
        editor.Click("threshold");
        album.Snap(editor, "editor-balance");

        editor.Click(Tr("Editor:TabEvents"));
        album.Snap(editor, "editor-events-empty");
        editor.BeginEvent(65, EventSlot.OpenCity);
        editor.Enter("country", CountryName(editor, "Italy"));
        editor.Click("city");
        album.Snap(editor, "editor-event-city");
        // Escape closes the city list first; only then does the click on close leave the event's
        // window.
        editor.Strike(Key.Escape);
        editor.Click("close");
        // The name belongs to a sample, so the editor asks before it overwrites; the question is
        // pictured and then cancelled.
        editor.SaveAs("Andes");
        album.Snap(editor, "editor-overwrite");
        editor.Click(Tr("Editor:Cancel"));
        editor.Click("back");
    }

    /// <summary>
    /// Edits the sample Islands: adds events of several slots, changes its goal from a number of
    /// countries to named ones, and saves it under its own name.
    /// </summary>
    static void TourConstructor(TestEditor editor, Album album)
    {
        editor.Click(Tr("Editor:Constructor"));
        editor.Click(Tr("Editor:BuiltIn"));
        album.Snap(editor, "constructor-built-in");
        editor.Click(Tr("Editor:MyChallenges"));
        editor.Click("Islands");
        album.Snap(editor, "constructor-list");
        editor.Click(Tr("Editor:Edit"));
        editor.Click(Tr("Editor:TabBalance"));
        album.Snap(editor, "constructor-balance");

        editor.Click(Tr("Editor:TabEvents"));
        // The callback fills in the event's fields while its window is open, so pictures of that
        // window have to be taken inside the callback.
        editor.AddEvent(0, EventSlot.Message, () => editor.Enter("message", "Welcome aboard. The islands are waiting."));
        editor.AddEvent(45, EventSlot.AddMoney, () => editor.Enter("amount", "2500"));
        editor.AddEvent(90, EventSlot.OpenCountry, () => editor.Enter("country", CountryName(editor, "Fiji")));
        editor.AddEvent(150, EventSlot.GameEvent, () =>
        {
            editor.Click("gameEvent");
            album.Snap(editor, "constructor-event-game");
            // Closes the list of game events, so that AddEvent can go on with the event's window.
            editor.Strike(Key.Escape);
        });
        // Has no callback, as this slot is added without filling in a field.
        editor.AddEvent(200, EventSlot.RandomEvent);
        editor.AddEvent(600, EventSlot.CountryDeadline, () =>
        {
            editor.EnterTime("deadline", 4, 0);
            AddCountries(editor, "targets", "Australia", "New Zealand", "Papua New Guinea");
            album.Snap(editor, "constructor-event-deadline");
        });
        album.Snap(editor, "constructor-events");
        editor.Click(Tr("Set:process6"));
        album.Snap(editor, "constructor-event-viewer");
        editor.Click(Tr("Editor:Done"));

        editor.Click(Tr("Editor:TabGoal"));
        editor.ChooseCondition(WinCondition.GoalCountries);
        editor.Click(Tr("Set:WinConditions4.2"));
        AddCountries(editor, "goalCountries", "Indonesia", "French Southern and Antarctic Lands", "Japan");
        album.Snap(editor, "constructor-goal");
        editor.SaveAs("Islands");
        album.Snap(editor, "constructor-saved", settleSeconds: 0.3);
    }

    /// <summary>
    /// Picks the names one after the other in the same field, which gathers them in a list.
    /// </summary>
    static void AddCountries(TestEditor editor, string field, params string[] names) =>
        Array.ForEach(names, name => editor.Pick(field, CountryName(editor, name)));

    /// <summary>
    /// The pick lists show displayed names, which depend on the language, while the tour uses the
    /// map's own. A name that the map lacks throws here.
    /// </summary>
    static string CountryName(TestEditor editor, string name) => editor.App.Map.FindCountry(name)!.DisplayName.ToString();
}
