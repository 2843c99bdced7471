using Orvanta.Game;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenes;

namespace Orvanta.Harness.Chaos;

/// <summary>
/// Uses the whole program at random, and fails on anything in the log, a broken invariant, a game that could not be loaded
/// again, or a screen with no way on. The seed also picks the device and the language.
/// </summary>
public sealed class Monkey : IDisposable
{
    const int InputsPerCheck = 10;
    const int InputsPerPicture = 150;
    const int InputsPerSaveCheck = 100;
    const int InputsAwayFromGames = 400;
    const int TutorialStages = 23;
    const double LongestDeadEndSeconds = 60;

    readonly TemporaryFolder _folder = new();
    readonly TestSetup _setup;
    readonly AppSettings? _settings;
    readonly Random _random;
    readonly RandomInput _input;
    readonly Fortune _fortune;
    readonly Queue<string> _trail = new();
    TestProgram _program;
    double _hadChoiceAt;
    int _lastInGameAt;

    public Monkey(int seed, AppSettings? settings = null)
    {
        _random = new Random(seed);
        _input = new RandomInput(_random);
        _fortune = new Fortune(_random);
        _settings = settings;
        _setup = new TestSetup
        {
            Seed = seed,
            Device = seed % 2 == 0 ? Device.Handheld : Device.Desktop,
            Language = _random.Pick(Enum.GetValues<Language>()),
            DataFolder = _folder.Path,
        };
        _program = new TestProgram(_setup, settings, isNewPlayer: seed % 5 == 0);
        // A server would put its own questions before the tutorial.
        if (seed % 5 == 0 && !_program.App.Online.Account.Link.HasServer)
            JoinTheTutorial();
    }

    /// <summary>Every kind of widget that has been on the screen.</summary>
    public HashSet<Type> Seen { get; } = [];

    /// <summary>A click, a drag or a key stroke is one input, however many events it takes.</summary>
    public int InputsSent { get; private set; }

    /// <exception cref="HarnessException">Something went wrong; the message ends with the last inputs.</exception>
    public void Send(int inputs)
    {
        try
        {
            for (var i = 0; i < inputs; i++)
                SendOne();
        }
        catch (Exception failure)
        {
            throw new HarnessException($"Seed {_setup.Seed}, input {InputsSent}: {failure}\nAfter: {string.Join(", ", _trail)}");
        }
    }

    public void Dispose()
    {
        _program.Dispose();
        _folder.Dispose();
    }

    /// <summary>Somewhere along the way, since few stages can be passed by chance.</summary>
    void JoinTheTutorial()
    {
        _program.WaitForGame();
        new TutorialPupil(_program).PlayTo(_random.Next(1, TutorialStages));
    }

    void SendOne()
    {
        var screen = new Screenful(_program);
        Seen.UnionWith(screen.Widgets.Select(widget => widget.GetType()));
        CheckForDeadEnd(screen);

        var (description, send) = _input.Next(screen);
        _trail.Enqueue(description);
        if (_trail.Count > 12)
            _trail.Dequeue();
        InputsSent++;
        send();
        LetTimePass(hasChoice: screen.Controls.Count > 0);

        if (_program.Runtime.Stage.Scene is RunningGame game)
        {
            _lastInGameAt = InputsSent;
            _fortune.Visit(game);
            Check(game);
        }
        else if (InputsSent - _lastInGameAt > InputsAwayFromGames && _program.Runtime.Stage.Scene is MenuScene)
        {
            _fortune.StartAGame(_program.App.Menus);
        }

        if (InputsSent % InputsPerPicture == 0)
            _program.Render().Dispose();
        if (_program.Warnings.TryDequeue(out var warning))
            throw new HarnessException($"The log has a warning: {warning}");
        if (_program.Host.HasQuit || _random.Next(3000) == 0)
            Relaunch();
    }

    /// <summary>Mostly none, so that inputs land in the middle of animations; now and then enough for a game to move on.</summary>
    void LetTimePass(bool hasChoice)
    {
        _program.FrameSeconds = Time.LongestFrame;
        _program.Step(_random.Next(100) switch { 0 => 60, < 25 => 2, _ => hasChoice ? 0 : 1 });
        // A server answers in real time, which is far slower than these frames. Some answers are left to come late.
        if (_program.App.Online.Account.Link.Pending > 0 && _random.Next(4) > 0)
            _program.Settle();
        _program.FrameSeconds = _random.Between(0.004f, 0.06f);
    }

    void Check(RunningGame game)
    {
        if (InputsSent % InputsPerCheck == 0)
            Invariants.Check(game.Simulation);
        if (InputsSent % InputsPerSaveCheck == 0 && game.Saves.CanSave
            && new SaveCheck(game.Runtime.Content).Fault(game.Saves.Capture()) is { } fault)
            throw new HarnessException($"Saved now, the game would be refused because of {fault}.");
    }

    void CheckForDeadEnd(Screenful screen)
    {
        var now = _program.Runtime.Time.RealNow;
        if (screen.Controls.Count > 0)
            _hadChoiceAt = now;
        else if (now - _hadChoiceAt > LongestDeadEndSeconds)
            throw new HarnessException($"No control is within reach of: {string.Join(" | ", _program.Texts())}");
    }

    void Relaunch()
    {
        _program.Dispose();
        _program = new TestProgram(_setup with { Seed = _random.Next() }, _settings);
        _hadChoiceAt = 0;
    }
}
