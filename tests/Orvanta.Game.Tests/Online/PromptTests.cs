/*
 * Tests the online prompts and links offered to the player: the rating prompt, the controls that
 * need a server, and the social buttons. Settings are the shipped ones with single links replaced,
 * and opened links are read from the host, which records them.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online;

namespace Orvanta.Game.Tests.Online;

public sealed class PromptTests
{
    const string Page = "https://example.org/page";

    static readonly AppSettings Shipped = AppSettings.Load(TestHost.Content);

    [Fact]
    public void TheRatePromptComesAtTheSecondAndFourthCountryAndGivesBackThePauseItFound()
    {
        using var game = new TestGame(GameMode.AllCountries(),
            settings: Shipped with { Online = Shipped.Online with { StoreLink = Page } });
        game.Runtime.Time.Speed = 4;
        // The game is held before the prompt appears, so closing the prompt must give back this
        // pause, and after it the speed of 4.
        var pause = game.Runtime.Time.Hold(game.Game);

        Assert.True(AsksAfterBuying("France"));
        game.Click(Tr("Online:Later"));
        Assert.False(game.Runtime.Time.IsRunning);
        pause.Dispose();
        Assert.Equal(4, game.Runtime.Time.Scale);

        pause = game.Runtime.Time.Hold(game.Game);
        // The tuple is evaluated from left to right, so Poland is bought as the third country,
        // without a prompt, and Austria as the fourth.
        Assert.Equal((false, true), (AsksAfterBuying("Poland"), AsksAfterBuying("Austria")));
        game.Click(Tr("Rate:Button"));
        Assert.Equal([new Uri(Page)], game.Host.Opened);

        game.Game.Restart();
        game.Step();
        // France is the second country again, but once the rating button was used the prompt stays
        // away, even after a restart.
        Assert.False(AsksAfterBuying("France"));

        // The prompt comes about five seconds after a purchase: not yet at 4.9, but at 5.1. The
        // seconds count although the game is held.
        bool AsksAfterBuying(string country)
        {
            game.Money = 100_000;
            Assert.True(game.World.Countries.Buy(game.Country(country)));
            game.Play(4.9);
            Assert.False(game.Sees(Tr("Rate:Title")));
            game.Play(0.2);
            return game.Sees(Tr("Rate:Title"));
        }
    }

    [Fact]
    public void WithNoServerSetNoOnlineControlIsOffered()
    {
        using var program = TestProgram.AtMenu();
        program.Click(Tr("Menu:AllCountries"));
        program.Play(0.5);
        Assert.DoesNotContain(program.All<Button>(), button => button.Icon.Symbol is "podium" or "account-edit");

        program.Click("play");
        program.WaitForGame();
        program.Play(2);
        program.ClickCity("Berlin");

        // Without an open panel the next check would pass for lack of any controls.
        Assert.True(program.Game.Panels.City.Active);
        Assert.DoesNotContain(program.All<Pressable>(), control => control.Name is "mayor" or "ballots");
    }

    [Fact]
    public void OnlyWebLinksGetASocialButton()
    {
        using var host = new TestHost();
        host.Add(new Socials(Shipped.Online with { ChatLink = Page, MicroblogLink = "file:///bin/sh" }));

        // Single demands exactly one button, and clicking it shows that it belongs to the web link
        // and not to the file link.
        host.Click(Assert.Single(host.All<Button>()));

        Assert.Equal([new Uri(Page)], host.Host.Opened);
    }
}
