/*
 * Runs scripted challenges and checks that their slots take effect at the right second. Scripted
 * puts the given slots into a quiet challenge; the tests then play it, partly across a save, or
 * read the times back from one.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Tests.Saves;
using static Orvanta.Game.Model.Challenges.EditorEvent;

namespace Orvanta.Game.Tests.Events;

public sealed class TimelineTests
{
    [Fact]
    public void EverySlotFiresAtItsSecondAlsoAcrossASave()
    {
        using var first = Scripted(
            At(0, EventSlot.OpenCity, "Hamburg"), At(0, EventSlot.OpenCity, "Lyon"), At(0, EventSlot.AddMoney, "500"),
            At(1, EventSlot.OpenCountry, "France") with { openWithCapital = true }, At(1, EventSlot.OpenCountry, "Poland"),
            At(1, EventSlot.CountryDeadline, "x") with { targetContries = ["Atlantis", "Spain"], targetTime = 90 },
            At(3, EventSlot.TakeMoney, "200"), At(3, EventSlot.RandomCity, "x") with { countryRandomTarget = "Poland" },
            At(4, EventSlot.Message, "Hello {0} <b>"), At(4, EventSlot.GameEvent, "7") with { eventCode = "Set:Event5" });
        first.Play(0.9);
        // The slots of second 0 have not yet run at 0.9 seconds, so the 500 is still missing.
        Assert.Equal(10_000, first.Money);
        first.Play(1.6);
        // The save falls at 2.5 seconds, between the slots that have run and those of seconds 3
        // and 4.
        using var game = first.AssertComesBack();
        game.Play(4);

        // 10,000 plus 500 less 200: a slot that ran again after the load would show here.
        Assert.Equal(10_300, game.Money);
        // Lyon's slot comes a second before France unlocks, and the city stays hidden. France has
        // openWithCapital set and Paris stays hidden, while Poland, without it, shows Warsaw.
        Assert.Equal([true, false, false, true], ((string[])["Hamburg", "Lyon", "Paris", "Warsaw"]).Select(name => game.City(name).isVisible));
        Assert.Equal(2, game.Simulation.Registry.GetOpenedCitiesInCountry(game.Country("Poland")).Length);
        Assert.Equal((true, "Spain"), (game.Country("France").unlock, game.World.Goals.CountryGoal?.name));
        Assert.True(game.Sees("Hello {0} <b>"));
        // The message covers the game event of the same second, which shows once Escape has closed
        // it.
        game.Strike(Key.Escape);
        Assert.True(game.Sees(Tr("Set:Event5")));
    }

    [Fact]
    public void ASlotThatMakesNoSenseIsSkippedWithAWarning()
    {
        using var game = Scripted(
            At(0, EventSlot.OpenCity, "99999"), At(0, EventSlot.OpenCountry, "Atlantis"), At(0, EventSlot.AddMoney, "lots"),
            At(0, EventSlot.CountryDeadline, "x") with { targetContries = ["Atlantis"] }, new EditorEvent { events = ["", "", "", "5"] });
        game.Play(1.5);
        // Four slots are skipped with a warning each. The fifth fills only the fourth place of its
        // list, which adds 5 to the money.
        Assert.Equal((4, 10_005, false), (game.Warnings.Count(line => line.Contains("skipped")), game.Money, game.World.Goals.HasList));
    }

    [Fact]
    public void GameEventsOfOneSecondAreSpread()
    {
        var named = At(30, EventSlot.GameEvent, "Set:Event1") with { eventCode = "Set:Event1" };
        using var game = Scripted(At(30, EventSlot.RandomEvent, "x"), named, At(30, EventSlot.AddMoney, "1"), named.Copy());
        // The three game events move apart by two seconds, to 30, 32 and 34, while the money keeps
        // its second. The list stays in script order.
        Assert.Equal([30, 32, 30, 34], game.Game.Saves.Capture().customUsedEvents.Select(scripted => scripted.time));
    }

    static TestGame Scripted(params EditorEvent[] script) => TestGame.Challenge(TestGame.QuietChallenge() with { editorEvents = [.. script] });
}
