/*
 * Builds a challenge through the editor's own controls, saves it, plays it and watches its events
 * fire. Compose fills in what both editors share, and WatchTheScript later waits for the same
 * events in the same order, so the two must be changed together. One test takes the players'
 * editor, reopens the challenge and plays on to victory; the other takes the constructor and adds
 * the kind of event that only it offers.
 */
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Editor;

/// <summary>From an empty editor to a game, by clicks and typing alone.</summary>
public sealed class ComposeAndPlayTests : IDisposable
{
    const string Festival = "Set:Event24";

    readonly TestEditor _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AChallengeFromThePlayersEditorReopensUnchangedPlaysItsScriptAndIsWon()
    {
        _game.OpenList();
        _game.Click(Tr("Editor:NewChallenge"));
        Compose(startTab: Tr("Editor:TabBalance"));
        _game.Click(Tr("Editor:TabBalance"));
        _game.ChooseCondition(WinCondition.Survive);
        // Twenty seconds leave room for the script, whose last event comes at 10.
        _game.EnterTime("goal", 0, 20);
        _game.SaveAs("Alps");
        // The first save is expected to differ from the second in this one field, so it is set
        // here to what the second should write. Any other difference is something that reopening
        // lost or changed.
        var written = RecordJson.Write(_game.Folder.Read("Alps")! with { saveCountryName = "Alps.dat" });

        _game.OpenList();
        _game.ClickInSlot("Alps", "pencil");
        Assert.Equal("Alpine Air", _game.Field("name"));
        _game.SaveAs("Alps");
        Assert.Equal(written, RecordJson.Write(_game.Folder.Read("Alps")));

        _game.ClickInSlot("Alps", "play");
        WatchTheScript();
        _game.PlayUntil(() => _game.World.End.Ending is not null, atMostSeconds: 20);
        Assert.Equal(EndingKind.Won, _game.World.End.Ending!.Kind);
    }

    [Fact]
    public void AllNineKindsOfEventFromTheConstructorFire()
    {
        _game.OpenList();
        _game.Click(Tr("Editor:Constructor"));
        _game.Click(Tr("Editor:NewChallenge"));
        Compose(startTab: Tr("Editor:TabGoal"));
        _game.AddEvent(14, EventSlot.CountryDeadline, () =>
        {
            _game.Pick("targets", "ital");
            _game.Click(Tr("Editor:Add"));
            _game.EnterTime("deadline", 2, 0);
        });
        _game.SaveAs("Alps");
        Assert.True(_game.Sees(Tr("Set:Saving")));

        _game.Click("back");
        _game.Click("Alpine Air");
        _game.Click(Tr("Editor:Play"));
        WatchTheScript();
        Await(() => _game.World.Goals.CountryGoal?.name == "Italy");
        // The deadline of 2:00 is 120 seconds; up to two may have passed before the goal was
        // noticed.
        Assert.InRange(_game.World.Goals.Clock.SecondsLeft, 118, 120);
    }

    /// <summary>Fills in the texts, the start and the eight kinds of event that both editors have.</summary>
    void Compose(Phrase startTab)
    {
        _game.Enter("name", "Alpine Air");
        _game.Enter("description", "Over the passes.");
        _game.Click(startTab);
        _game.Pick("startCountry", "germ");
        _game.Click(Tr("Editor:TabBalance"));
        _game.Enter("startMoney", "2000");

        _game.Click(Tr("Editor:TabEvents"));
        // The tag and the placeholder must reach the player literally, which WatchTheScript
        // checks.
        _game.AddEvent(0, EventSlot.Message, () => _game.Enter("message", "Welcome <b>aboard</b> {0}"));
        _game.AddEvent(1, EventSlot.AddMoney, () => _game.Enter("amount", "700"));
        _game.AddEvent(2, EventSlot.TakeMoney, () => _game.Enter("amount", "50"));
        _game.AddEvent(3, EventSlot.OpenCity, () =>
        {
            _game.Pick("country", "germ");
            _game.Pick("city", "munich");
        });
        _game.AddEvent(4, EventSlot.OpenCountry, () =>
        {
            _game.Pick("country", "france");
            // France opens empty, so the city that the random event opens a second later can be
            // told apart as its only one.
            _game.Click(Tr("Editor:WithoutCities"));
        });
        _game.AddEvent(5, EventSlot.RandomCity, () =>
        {
            _game.Click(Tr("Editor:InOneCountry"));
            _game.Pick("country", "france");
        });
        _game.AddEvent(7, EventSlot.GameEvent, () => _game.Choose("gameEvent", EventCaptions.GameEventName(Festival)));
        _game.AddEvent(10, EventSlot.RandomEvent);
    }

    void WatchTheScript()
    {
        _game.WaitForGame();
        // These belong to the running game, so they are fetched only after the wait.
        var (registry, events) = (_game.Simulation.Registry, _game.Game.Events);
        Await(() => _game.Sees("Welcome <b>aboard</b> {0}"));
        _game.Click("event-close");
        // The start of 2000 plus 700 makes 2700, and 50 less makes 2650. Each sum is awaited in
        // turn, so a missed or doubled event stops the test here.
        Await(() => _game.Money == 2700);
        Await(() => _game.Money == 2650);
        Await(() => registry.OpenedCitiesList.Contains(_game.City("Munich")));
        Await(() => _game.Country("France").unlock);
        // This holds only between the opening of France and the random city, so it must be checked
        // before the next wait.
        Assert.Empty(registry.GetOpenedCitiesInCountry(_game.Country("France")));
        Await(() => registry.GetOpenedCitiesInCountry(_game.Country("France")).Length == 1);

        Await(() => events.ActiveEvent?.Description == Festival);
        _game.Click("event-close");
        Await(() => events.Notices.Current is not null);
        // The event is drawn at random: one that asks a question has to be answered, here with no,
        // while another is simply closed.
        _game.Click(events.Notices.Current!.Question is null ? "event-close" : "event-no");
    }

    /// <summary>
    /// Events lie at most 4 seconds apart, from 10 to 14, so a limit of 5 covers each gap and still
    /// fails soon when one does not fire.
    /// </summary>
    void Await(Func<bool> condition) => _game.PlayUntil(condition, atMostSeconds: 5);
}
