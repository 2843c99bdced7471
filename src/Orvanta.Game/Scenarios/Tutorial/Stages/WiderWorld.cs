namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>Stages 21 to 23: the news, an event, and goodbye.</summary>
/// <param name="graduate">Called as the last stage begins.</param>
sealed class WiderWorld(TutorialGame game, TutorialGuide guide, TutorialCities cities, Action graduate) : Chapter(game, guide, cities)
{
    const float ReadingSeconds = 6;

    static readonly string[] EventCodes = ["Set:Event30", "Set:Event14", "Set:Event24"];

    public override IEnumerable<TutorialStage> Stages =>
    [
        new("21_messageExplain", ExplainNews),
        new("22_eventsExplain", ShowEvent),
        new("23_finishTutorial", SayGoodbye),
    ];

    protected override Phrase Title => Tr("Tutorial:News");

    /// <summary>Neither the event nor the results may come up over the pause menu.</summary>
    Wait Unpaused => Wait.Until(() => Guide.Runtime.Time.IsRunning);

    IEnumerable<Wait> ExplainNews()
    {
        Say("newspaper-variant", Tr("Set:Stage21"));
        yield return Wait.RealSeconds(ReadingSeconds);

        // A crowded airline could otherwise keep the line busy for ever.
        Game.News.AllowMessaging = false;
        Game.News.ClearQueue();
        yield return Wait.Until(() => !Game.News.ActiveMessage);
        yield return Guide.Panel.MakeRoomForNews(false);
        yield return Guide.AwaitContinue();
    }

    IEnumerable<Wait> ShowEvent()
    {
        Say("lightning-bolt", Tr("Set:Stage22"));
        yield return Wait.RealSeconds(ReadingSeconds);
        yield return Unpaused;
        Game.Events.GenerateCustomEvent(Guide.Runtime.Random.Pick(EventCodes));

        // The event's window holds a pause for as long as it is up; its card under the HUD then stays, and the cities make way.
        yield return Wait.NextFrame;
        yield return Unpaused;
        Guide.Look(Cities.Home);
        Guide.Panel.ShowDone();
        yield return Wait.RealSeconds(5);
    }

    IEnumerable<Wait> SayGoodbye()
    {
        Say("trophy", Tr("Set:Stage23standalone"), Tr("Tutorial:Finish"));
        graduate();
        yield return Wait.RealSeconds(ReadingSeconds);
        yield return Unpaused;
    }
}
