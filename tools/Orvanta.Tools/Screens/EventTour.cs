using Orvanta.Game.Events;
using Orvanta.Game.Model.Challenges;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>Every event's pop-up, both results of every bet, a script's message, the news and the HUD's tiles.</summary>
sealed class EventTour : ITour
{
    public void Run(Album album)
    {
        ShowPopUps(album);
        ShowHud(album);
        ShowMessage(album);
    }

    static void ShowPopUps(Album album)
    {
        using var game = EventActions.WorldForEvents(album.Setup);
        game.Play(2);
        foreach (var shown in game.Game.Events.Events)
        {
            game.StartEvent(shown.Name);
            album.Snap(game, $"event-{shown.Name}");
            game.Game.Events.Notices.Answer(yes: true);
            if (shown.Values.ResultTime > 0)
                ShowResults(album, game, shown);
        }
    }

    /// <summary>Takes the bet again until both of its results have been seen. It has just been taken once.</summary>
    static void ShowResults(Album album, TestGame game, PassengerGenEvent bet)
    {
        var notices = game.Game.Events.Notices;
        HashSet<string> seen = [];
        while (true)
        {
            // A bet that is taken decides even when it is replaced, so each one is waited for.
            game.PlayUntil(() => notices.Current is not null);
            if (seen.Add(notices.Current!.Text.ToString()))
                album.Snap(game, $"event-{bet.Name}-result{seen.Count}");
            notices.Answer(yes: true);
            if (seen.Count == 2)
                return;

            game.StartEvent(bet.Name);
            notices.Answer(yes: true);
        }
    }

    static void ShowHud(Album album)
    {
        using var game = EventActions.WorldForEvents(album.Setup);
        game.StartEvent("OlympicGames");
        game.Click("event-close");
        game.Play(60);
        game.Overcrowd("Berlin", "Madrid");
        game.PlayUntil(() => game.Game.News.Current?.Type == MsgType.Negative);
        album.Snap(game, "hud-news", settleSeconds: 1.6);
        game.MovePointer(game.Control("event-icon").ShownCenter);
        album.Snap(game, "hud-event", settleSeconds: 6);
    }

    static void ShowMessage(Album album)
    {
        var message = EditorEvent.At(0, EventSlot.Message, "Welcome aboard! Connect every city before the holidays begin.");
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { editorEvents = [message] }, album.Setup);
        album.Snap(game, "event-Message", settleSeconds: 2);
    }
}
