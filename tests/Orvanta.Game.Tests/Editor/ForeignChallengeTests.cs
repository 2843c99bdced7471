/*
 * Feeds the game and the editor challenge files with absurd but loadable contents and checks that
 * nothing crashes, hangs or gets lost. Two tests play such a challenge and then save it and read
 * the slot back, since a broken number may only surface there. The others show odd files in the
 * editor and its list, or handle file names with unusual case or length. Nonsense builds the
 * record that the script test and the tab test share.
 */
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Tests.Editor;

/// <summary>A challenge file from another player can hold any number at all.</summary>
public sealed class ForeignChallengeTests
{
    [Theory]
    [InlineData(1e-30)]
    [InlineData(3e38)]
    public void ExtremeValuesThatPassTheCheckNeitherCrashNorHangTheGame(double extreme)
    {
        var record = TestGame.QuietChallenge() with { numberCityMultList = [int.MaxValue, -1] };
        foreach (var value in BalanceValues.Groups.SelectMany(group => group.Values))
            value.Set(record, extreme);
        // Set after the loop so that it stays tiny in the run with huge values too. A period this
        // close to zero is what could keep a catch-up loop busy forever.
        record.passangerGenerationTime = 1e-30f;

        using var game = TestGame.Challenge(record);
        // A route and a second open country put the extreme prices and growth values to use before
        // time passes.
        game.Connect("Berlin", "Hamburg");
        game.World.Countries.UnLockCountry(game.Country("France"));
        game.Play(seconds: 5);

        Assert.True(double.IsFinite(game.Money));
        Assert.True(game.Game.Saves.SaveGame(1));
        Assert.NotNull(game.App.Stores.Slots.ReadChecked(1, game.Runtime));
    }

    [Fact]
    public void AScriptOfNonsenseIsPlayedThroughAndTheGameStillSaves()
    {
        using var game = TestGame.Challenge(Nonsense());
        var notices = game.Game.Events.Notices;
        game.PlayUntil(() =>
        {
            // The money is far below nothing, and covers no yes that costs any.
            notices.Answer(yes: notices.Current?.Question?.IsAffordable != false);
            return game.World.ElapsedTime > 3;
        });

        Assert.True(game.Game.Saves.SaveGame(1));
        Assert.NotNull(game.App.Stores.Slots.ReadChecked(1, game.Runtime));
    }

    [Fact]
    public void EveryTabOfTheEditorShowsAFileOfNonsense()
    {
        using var editor = new TestEditor();
        editor.Folder.Write("Odd", Nonsense());
        editor.OpenList();
        editor.ClickInSlot("Odd", "pencil");
        foreach (var tab in new[] { Tr("Editor:TabBalance"), Tr("Editor:TabEvents"), Tr("Editor:TabSave") })
            editor.Click(tab);

        // The save button belongs to the last tab, so seeing it proves that the tabs before it
        // opened without an exception.
        Assert.True(editor.Sees(Tr("Editor:SaveChallenge")));
    }

    /// <summary>Windows matches ".DAT" to "*.dat"; the game does so everywhere, and keeps the file's name as it came.</summary>
    [Fact]
    public void AFileEndingInCapitalsIsCopiedListedAndReplacedInPlace()
    {
        using var editor = new TestEditor();
        using var shared = new TemporaryFolder();
        var folder = editor.Folder;
        folder.Write("Shared", TestGame.QuietChallenge());
        File.Move(Path.Combine(folder.Location, "Shared.dat"), Path.Combine(shared.Path, "Shared.DAT"));
        folder.Write("Mine", TestGame.QuietChallenge());
        File.Move(Path.Combine(folder.Location, "Mine.dat"), Path.Combine(folder.Location, "Mine.DAT"));

        // The copy arrives as Shared.dat, with the ending in small letters. Mine.DAT is already
        // there and keeps its own.
        folder.CopyFrom(shared.Path, keepExisting: true);
        Assert.True(folder.Write("Mine", TestGame.QuietChallenge() with { challengeName = "Changed" }));

        Assert.Equal(["Mine", "Shared"], folder.ReadAll().Select(file => file.Name).Order());
        Assert.Equal("Changed", folder.Read("Mine")!.challengeName);
        // Where case matters in file names, a careless write would leave Mine.dat beside Mine.DAT.
        // The exact list rules that out.
        Assert.Equal(["Mine.DAT", "Shared.dat"], Directory.GetFiles(folder.Location).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ALongFileNameIsShortenedInTheList()
    {
        using var editor = new TestEditor();
        var name = "Shared" + new string('W', 150);
        editor.Folder.Write("Long", TestGame.QuietChallenge());
        // Renamed on disk, so the long name doesn't pass through the folder's own Write. It has
        // 156 characters before the ending.
        File.Move(Path.Combine(editor.Folder.Location, "Long.dat"), Path.Combine(editor.Folder.Location, name + ".dat"));
        editor.OpenList();

        Assert.Contains(name[..32] + "…", editor.Texts());
        // The cut comes after exactly 32 characters, so no text may contain 33 of them.
        Assert.DoesNotContain(editor.Texts(), text => text.Contains(name[..33], StringComparison.Ordinal));
    }

    static SaveObjectUi Nonsense()
    {
        string[] contents = ["-1", "2147483647", "99999999999999999999", "{0}{", "Antarctica", "Set:Event99"];
        return TestGame.QuietChallenge() with
        {
            challengeName = "{1}" + string.Concat(Enumerable.Repeat("\U0001F6EB", 40)),
            startMoney = long.MinValue,
            openCountryVariant = -7,
            localFly = int.MinValue,
            ChallengeDifficult = int.MaxValue,
            ConflictInterval = -1,
            editorEvents =
            [
                .. from slot in Enum.GetValues<EventSlot>()
                   from content in contents
                   select EditorEvent.At(content.Length % 3 - 1, slot, content) with
                   {
                       targetContries = [content],
                       targetTime = int.MaxValue,
                       countryRandomTarget = content,
                   },
            ],
        };
    }
}
