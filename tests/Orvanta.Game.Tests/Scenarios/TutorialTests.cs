using Orvanta.Game.Model;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenes;
using Orvanta.Game.Tests.Online;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.Scenarios;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(Device.Desktop, 1, 1920, 1080)]
    [InlineData(Device.Desktop, 2, 1024, 768)]
    [InlineData(Device.Handheld, 3, 1920, 1080)]
    [InlineData(Device.Handheld, 4, 2400, 1080)]
    public void FollowingThePointersLeadsFromAnEmptyDataFolderToTheResults(Device device, int seed, int width, int height)
    {
        using var game = FirstRun(new TestSetup { Device = device, Seed = seed, Window = new SKSizeI(width, height) });
        var pupil = new TutorialPupil(game);
        Assert.Equal((1450, 4), (game.Money, game.Simulation.Registry.OpenedCitiesList.Count));

        pupil.PlayTo(21);
        game.PlayUntil(() => game.Game.News.Current?.City?.IsCapital ?? false, atMostSeconds: 6);
        pupil.PlayTo(23);
        Assert.NotNull(game.Game.Events.ActiveEvent);
        pupil.Finish();

        game.PlayUntil(() => game.Sees(Tr("Set:TutorialComplete")), atMostSeconds: 3);
        Assert.Equal(Enumerable.Range(1, 23).Select(stage => $"{stage:00}"), Steps(game).Select(step => step[..2]));
        Assert.Equal(device == Device.Handheld ? ["basic_controls"] : [], AchievementTests.Earned(game));
        Assert.False(game.App.Stores.Slots.IsOccupied(4));

        game.Click(Tr("Menu:Restart"));
        game.PlayUntil(() => game.Sees(Tr("Set:Stage0")), atMostSeconds: 3);
    }

    [Theory]
    [InlineData(Device.Desktop)]
    [InlineData(Device.Handheld)]
    public void AClumsyPlayerStillFinishes(Device device)
    {
        using var game = FirstRun(new TestSetup { Device = device });
        var pupil = new TutorialPupil(game);

        Reach(4);
        game.ClickCity("Stuttgart");
        game.Click("upgrade-airport");
        Assert.Equal((4, 0), (pupil.Stage, game.City("Stuttgart").airPortLevel));

        Reach(6);
        game.DragRoute("Berlin", "Frankfurt");
        game.DragRoute("Frankfurt", "Hamburg");
        Assert.Null(game.Map.Selection.Current);
        game.DragRoute("Frankfurt", "Berlin");
        game.Click("close");

        Reach(8);
        game.Click("pause");
        game.Runtime.Translator.Language = Language.German;
        game.Play(20);
        game.Click(Tr("Menu:Continue"));
        Assert.True(game.Sees(Tr("Set:Stage8", "", "")));

        Reach(12);
        game.ClickCity("Berlin");
        game.Click("close");
        game.ClickCity("Hamburg");
        game.Play(1);
        for (var level = 0; level < 3; level++)
            game.Click("upgrade-airport");
        game.Click("close");
        game.ClickCity("Frankfurt");
        for (var level = 0; level < 3; level++)
            game.Click("upgrade-airport");

        Reach(14);
        game.ClickRoute("Frankfurt", "Berlin");
        game.Click("sell-route");
        Assert.Equal(3, game.Simulation.Routes.PlaneWaysList.Count);

        Reach(18);
        game.ClickCountry(game.Simulation.Registry.Neighbours.First(country => country != game.World.Goals.CountryGoal).name);
        game.Click("buy-country");
        Assert.Single(game.Simulation.Registry.UnlockedCountries);

        pupil.Finish();
        game.PlayUntil(() => game.Sees(Tr("Set:TutorialComplete")), atMostSeconds: 3);

        void Reach(int stage)
        {
            pupil.PlayTo(stage);
            game.Play(2.5);
        }
    }

    [Fact]
    public void ADawdlerMeetsNoDeadlineNoEventNoNewCityAndNoWealth()
    {
        using var game = new TestGame(GameMode.Tutorial());
        var pupil = new TutorialPupil(game);
        pupil.PlayTo(18);

        game.Click("speed");
        game.FrameSeconds = 0.25f;
        game.Play(150);

        Assert.Equal((18, 11, 200), (pupil.Stage, game.World.Clock.SecondsLeft, game.Money));
        Assert.Equal(4, game.Simulation.Registry.OpenedCitiesList.Count);
        Assert.Null(game.World.End.Ending);
        Assert.Null(game.Game.Events.ActiveEvent);
    }

    [Fact]
    public void AFarGoalIsBroughtIntoView()
    {
        using var game = new TestGame(GameMode.Tutorial());
        var sweden = game.Country("Sweden");
        game.World.Goals.Resume(game.World.Goals.State with { Goal = sweden, Next = null });

        new TutorialPupil(game).PlayTo(21);

        Assert.True(sweden.unlock);
    }

    [Fact]
    public void ThePanelMakesWayForWhatIsPointedAt()
    {
        using var game = new TestGame(GameMode.Tutorial());
        new TutorialPupil(game).PlayTo(4);
        game.Play(3);
        var (panel, frankfurt) = (game.Find<TutorialPanel>(), game.City("Frankfurt").WorldPosition);

        game.Map.Camera.Pan(panel.ShownCenter - game.Map.ToCanvas(frankfurt));
        game.Play(1);
        game.ClickAt(game.Map.ToCanvas(frankfurt));

        Assert.IsType<CitySelected>(game.Map.Selection.Current);
    }

    [Fact]
    public void OnlyTheFirstRunAndItsRestartsReportTheirStepsAndNoLaterRunStartsByItself()
    {
        using var folder = new TemporaryFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        using (var first = FirstRun(setup))
        {
            new TutorialPupil(first).PlayTo(3);
            first.Game.Restart();
            first.Step(2);
            Assert.Equal((1, 1450), (first.Game.Tutorial!.Stage, first.Money));
            new TutorialPupil(first).PlayTo(2);
        }

        using var second = new TestProgram(setup, isNewPlayer: true);
        second.WaitForMenu();
        second.PlayMode(Tr("Menu:Tutorial"));
        new TutorialPupil(second).PlayTo(2);

        Assert.Equal(["01_intro", "02_cameraMove", "01_intro"], Steps(second));
    }

    [Fact]
    public void SkippingLeadsToTheMenu()
    {
        using var game = FirstRun(new TestSetup());
        game.Play(3);

        game.Click(Tr("Tutorial:Skip"));
        game.WaitForMenu();
        game.Play(3);

        Assert.IsType<MenuScene>(game.Runtime.Stage.Scene);
    }

    [Fact]
    public void DecliningGivesARealGame()
    {
        using var game = new TestGame(GameMode.Tutorial(asksFirst: true));

        game.Click(Tr("Tutorial:Decline"));
        game.PlayUntil(() => game.Game.Tutorial is null, atMostSeconds: 3);
        game.Play(1);
        var secondsLeft = game.World.Clock.SecondsLeft;
        game.World.Countries.Buy(game.Simulation.Registry.Neighbours.First(country => country != game.World.Goals.CountryGoal));
        game.Play(10);

        Assert.Equal((GameMode.AllCountriesId, secondsLeft - 10), (game.Simulation.Statistics.challenge_id, game.World.Clock.SecondsLeft));
        Assert.True(game.Simulation.Settings.eventInterval > 0);
        game.App.Stores.Slots.FinishWriting();
        Assert.True(game.App.Stores.Slots.IsOccupied(4));
    }

    [Fact]
    public void WithoutItsCitiesItSaysSoAndEndsAsADeclineDoes()
    {
        using var game = TestGame.AllCountries();
        game.Runtime.Stage.Load(() =>
        {
            var scene = new RunningGame(game.App, GameSetup.New(GameMode.Tutorial()));
            scene.Simulation.Settings.startCountryByName = "France";
            return scene;
        });

        Assert.Contains("Berlin", Assert.Single(game.StepExpectingErrors()));
        game.PlayUntil(() => game.Simulation.Mode.IsAllCountries, atMostSeconds: 3);
    }

    static TestProgram FirstRun(TestSetup setup)
    {
        var program = new TestProgram(setup, isNewPlayer: true);
        program.WaitForGame();
        return program;
    }

    static IEnumerable<string> Steps(TestHost host) =>
        host.AnalyticsEvents().Where(sent => sent.Name == "tutorial").Select(sent => sent.Text("step_name"));
}
