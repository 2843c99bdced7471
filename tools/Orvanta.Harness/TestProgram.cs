using Orvanta.Game;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenes;

namespace Orvanta.Harness;

/// <summary>The whole program without a window, launched as a player launches it.</summary>
public sealed class TestProgram : TestGame
{
    /// <param name="isNewPlayer">Otherwise the tutorial counts as seen.</param>
    public TestProgram(TestSetup? setup = null, AppSettings? settings = null, bool isNewPlayer = false) : base(setup, settings)
    {
        if (!isNewPlayer)
            App.Stores.Settings.SetBool(TutorialScript.SeenKey, true);

        // A first run never picks these two by itself.
        if (Setup.Language is Language.SpanishLAT or Language.PortugueseBR)
            App.Options.SaveSettings(App.Options.Saved with { Language = Setup.Language });
        App.Launch();
        Step();
    }

    /// <summary>Launches the program and sits through the splash.</summary>
    public static TestProgram AtMenu(TestSetup? setup = null, AppSettings? settings = null)
    {
        var program = new TestProgram(setup, settings);
        program.WaitForMenu();
        return program;
    }

    /// <summary>From the menu's page of modes to the list of built-in challenges.</summary>
    public void OpenChallenges()
    {
        this.Click(Tr("Menu:Challenges"));
        this.Click("play");
        Play(1);
    }

    /// <summary>From the menu's page of modes: clicks an entry and its play button.</summary>
    public void PlayMode(Phrase entry)
    {
        this.Click(entry);
        this.Click("play");
        WaitForGame();
    }
}
