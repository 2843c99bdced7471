/*
 * Plays one game without a window and prints its state as JSON lines, with errors going to
 * standard error. Run sends the parsed options down one of three paths: a challenge from a file,
 * the tutorial, or a game that Open finds by name. The first and the last meet in Play, which
 * drives the Autoplayer up to a time limit, while the tutorial has its own pupil and its own rule
 * for the exit code. A game that was played out ends in Report, which also reads the WorstMoment
 * that was added before play began.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Orvanta.Game.Model;
using Orvanta.Game.World;
using Orvanta.Harness;
using Orvanta.Harness.Autoplay;

namespace Orvanta.Tools;

/// <summary>Lets the <see cref="Autoplayer"/> play one game, and prints how it went as a JSON line.</summary>
sealed class AutoplayCommand : IToolCommand
{
    readonly Option<string> _game = new("--game") { Description = "all, free, tutorial, or the id of a built-in challenge." };
    readonly Option<FileInfo> _challenge = new("--challenge") { Description = "A challenge file from anywhere, in place of --game." };
    readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<int> _minutes = new("--minutes") { Description = "Game minutes to stop after.", DefaultValueFactory = _ => 180 };
    readonly Option<bool> _idle = new("--idle") { Description = "Only dismiss pop-ups." };
    /// <summary>
    /// Without it, Play takes a step so long that just the final line is printed; values below 1
    /// count as 1.
    /// </summary>
    readonly Option<int?> _every = new("--every") { Description = "Also print a line after every so many game minutes." };
    readonly Option<double> _linger = new("--linger") { Description = "Tutorial: game seconds to wait at every stage before doing what it asks." };
    readonly Option<bool> _clumsy = new("--clumsy") { Description = "Tutorial: also do the wrong things that a new player might." };

    public Command Build()
    {
        var command = new Command("autoplay", "Plays a game without a window. Build with -c Release.")
        {
            _game, _seed, _minutes, _idle, _every, _linger, _clumsy, _challenge,
        };
        command.Validators.Add(given =>
        {
            // Both sides are true when neither option is given and false when both are, so
            // equality means that the choice is missing or doubled.
            if (given.GetResult(_game) is null == given.GetResult(_challenge) is null)
                given.AddError("Give either --game or --challenge.");
        });
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult arguments)
    {
        // The validator lets exactly one of the two options through, so without a file the name is
        // there for GetRequiredValue below.
        if (arguments.GetValue(_challenge) is { } file)
            return PlayOutside(file, arguments);

        if (arguments.GetRequiredValue(_game) == "tutorial")
            return PlayTutorial(arguments);

        using var game = Open(arguments.GetRequiredValue(_game), arguments.GetValue(_seed));
        return Play(game, arguments);
    }

    /// <summary>Starts nothing when the game would refuse the challenge, and says why.</summary>
    int PlayOutside(FileInfo file, ParseResult arguments)
    {
        OutsideChallenge outside;
        try
        {
            outside = OutsideChallenge.Read(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"{file} cannot be read as a challenge: {failure.Message}");
            return 1;
        }

        // A refusal is a valid answer, printed as JSON with exit code 0, unlike the unreadable
        // file above, which exits with 1.
        if (outside.Refusal is { } reason)
        {
            Console.WriteLine(new JsonObject { ["result"] = "refused", ["reason"] = reason }.ToJsonString());
            return 0;
        }

        using var game = TestGame.Challenge(outside.Record, new TestSetup { Seed = arguments.GetValue(_seed) });
        return Play(game, arguments);
    }

    /// <summary>
    /// Returns 1 for the null that Open gives for an unknown name. A lost game still returns 0, so
    /// a caller has to read the result from the JSON.
    /// </summary>
    int Play(TestGame? game, ParseResult arguments)
    {
        if (game is null)
        {
            Console.Error.WriteLine($"There is no game '{arguments.GetValue(_game)}'.");
            return 1;
        }

        var worst = game.Add(new WorstMoment(game.Simulation));
        var player = new Autoplayer(game) { IsIdle = arguments.GetValue(_idle) };
        var (last, step) = (arguments.GetValue(_minutes), Math.Max(1, arguments.GetValue(_every) ?? int.MaxValue));
        // With --minutes 180 and --every 60 this reports after 60 and 120 and leaves 180 to the
        // final report; a non-null result from PlayUntil ends it early. The counter is a long so
        // that neither a huge step nor the conversion to seconds overflows.
        for (long minute = step; minute < last && player.PlayUntil(minute * 60) is null; minute += step)
            Report(game, worst);
        player.PlayUntil(last * 60.0);
        Report(game, worst);
        return 0;
    }

    /// <summary>
    /// Plays the tutorial as its pupil does, through the same input, and reports the last stage reached. As the tutorial
    /// can only be won, a run that ends otherwise fails.
    /// </summary>
    int PlayTutorial(ParseResult arguments)
    {
        using var game = new TestGame(GameMode.Tutorial(), new TestSetup { Seed = arguments.GetValue(_seed) });
        var worst = game.Add(new WorstMoment(game.Simulation));
        var pupil = new TutorialPupil(game) { LingerSeconds = arguments.GetValue(_linger), IsClumsy = arguments.GetValue(_clumsy) };
        try
        {
            pupil.Finish();
        }
        catch (HarnessException stuck)
        {
            // The report still follows, so that the stage where the pupil got stuck is printed;
            // the exit code depends on the ending alone.
            Console.Error.WriteLine(stuck.Message);
        }

        Report(game, worst, pupil.Stage);
        return game.World.End.Ending?.Kind == EndingKind.Won ? 0 : 1;
    }

    static TestGame? Open(string name, int seed) => name switch
    {
        "all" => TestGame.AllCountries(seed),
        "free" => TestGame.FreeMode(seed),
        _ when int.TryParse(name, out var id) && ShippedChallenges.Find(id) is { } record =>
            TestGame.Challenge(record, new TestSetup { Seed = seed }),
        _ => null,
    };

    /// <summary>
    /// Forces a full garbage collection on each call, so that heapMb leaves out garbage that can be
    /// freed; a small --every therefore slows the run. The shift turns bytes into whole mebibytes:
    /// 52,428,800 becomes 50.
    /// </summary>
    static void Report(TestGame game, WorstMoment worst, int? stage = null)
    {
        var ending = game.World.End.Ending;
        var line = new JsonObject
        {
            ["result"] = ending is null ? "running" : ending.Kind == EndingKind.Won ? "win" : "lose",
            ["countries"] = game.Simulation.Registry.UnlockedCountries.Count,
            ["seconds"] = game.World.ElapsedTime,
            ["secondsLeft"] = game.World.Clock.SecondsLeft,
            ["money"] = (long)game.Money,
            ["cities"] = game.Simulation.Registry.OpenedCitiesList.Count,
            ["routes"] = game.Simulation.Routes.PlaneWaysList.Count,
            ["overloaded"] = game.Simulation.Overload.problemCity?.name,
            // The worst moment, which the end may no longer show: a countdown that started and cleared counts here.
            ["fullestLoad"] = Math.Round(worst.FullestLoad, 2),
            ["countdowns"] = worst.CountdownsStarted,
            // A leak shows as one of these growing faster than the airline.
            ["callbacks"] = game.Runtime.LiveCallbacks,
            ["components"] = game.Runtime.Stage.Descendants().Count(),
            ["heapMb"] = GC.GetTotalMemory(forceFullCollection: true) >> 20,
        };
        if (stage is not null)
            line["stage"] = stage;
        Console.WriteLine(line.ToJsonString());
    }
}
