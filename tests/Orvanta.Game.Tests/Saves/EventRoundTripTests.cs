using Orvanta.Game.Events;

namespace Orvanta.Game.Tests.Saves;

public sealed class EventRoundTripTests
{
    public static TheoryData<string> Events => [.. EventRules.Load(TestHost.Content).Events.Keys];

    /// <summary>Saved while its pop-up is open and again after the answer, then played until it is over.</summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void AnEventComesBackWithItsEffectAndThenEnds(string name)
    {
        using var game = EventActions.WorldForEvents();
        var (calm, duration) = (Effects(game), game.StartEvent(name).Duration);
        game.AssertComesBack().Dispose();

        game.Runtime.MakeCurrent();
        game.FrameSeconds = 0.25f;
        PlayAgreeing(game, seconds: 2);
        using var loaded = game.AssertComesBack();
        Assert.Equal(Effects(game), Effects(loaded));

        loaded.FrameSeconds = 0.25f;
        PlayAgreeing(loaded, duration + 1);
        Assert.Null(loaded.Game.Events.ActiveEvent);
        Assert.Equal(calm, Effects(loaded));
    }

    /// <summary>
    /// Saved as other writers of the format save it, without the event's length, its second and whether it was answered: it
    /// ends at the saved end second, and an answer that it had is not asked for again.
    /// </summary>
    [Theory]
    [InlineData("BadWeather", true)]
    [InlineData("Lugage", false)]
    [InlineData("Lugage", true)]
    [InlineData("FinancialCrisis", false)]
    public void AnEventFromAnotherWriterEndsAtItsEndSecondWithItsAnswer(string name, bool answer)
    {
        using var game = EventActions.WorldForEvents();
        game.StartEvent(name);
        game.Game.Events.Notices.Answer(answer);
        game.Play(1);
        var save = game.Game.Saves.Capture();
        Assert.Equal(name, save.activeEvent);

        using var loaded = TestGame.FreeMode(seed: 7);
        loaded.Game.Load(save with { endTime = save.time + 10, eventDuration = 0, eventSecond = 0, eventAnswered = false });
        loaded.FrameSeconds = 0.25f;
        loaded.Play(8);
        Assert.Equal((name, null), (loaded.Game.Events.ActiveEvent?.Name, loaded.Game.Events.Notices.Current));
        loaded.Play(2.5f);
        Assert.Null(loaded.Game.Events.ActiveEvent);
    }

    static void PlayAgreeing(TestGame game, int seconds)
    {
        var (notices, end) = (game.Game.Events.Notices, game.Runtime.Time.Now + seconds);
        game.PlayUntil(() =>
        {
            if (notices.Current is not null)
                notices.Answer(yes: true);
            return game.Runtime.Time.Now >= end;
        }, atMostSeconds: seconds + 30);
    }

    static string Effects(TestGame game)
    {
        var (money, cities) = (game.Simulation.GameData, game.Simulation.Geography.Cities);
        var touched = cities.Where(city => city.CurrentState != default).Select(city => $"{city} {city.CurrentState}");
        return $"{money.ChangeRoutePrice} {money.ChangeTicketPrice} {money.ChangePlanePrice} {string.Join(", ", touched)}";
    }
}
