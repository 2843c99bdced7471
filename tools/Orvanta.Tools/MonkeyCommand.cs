/*
 * Splits the wanted inputs into rounds, plays each with a Monkey of its own seed, and collects
 * counts and seen types from rounds that may run at the same time. A HarnessException is printed
 * and counted while the other rounds go on. At the end the seen types are compared with the
 * concrete widgets of the game's assembly, and any failure gives exit code 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Orvanta.Game;
using Orvanta.Harness;
using Orvanta.Harness.Chaos;

namespace Orvanta.Tools;

/// <summary>Lets one <see cref="Monkey"/> after another loose on the program, and prints what they broke and where they got.</summary>
sealed class MonkeyCommand : IToolCommand
{
    /// <summary>Few enough that a failure is quickly played again from its seed.</summary>
    const int InputsPerSeed = 5000;

    readonly Option<int> _inputs = new("--inputs") { Description = $"Each {InputsPerSeed} take the next seed.", DefaultValueFactory = _ => InputsPerSeed };
    readonly Option<int> _seed = new("--seed") { Description = "The first seed. Even ones play on a handheld.", DefaultValueFactory = _ => 1 };
    readonly Option<int> _jobs = new("--jobs") { Description = "How many seeds to play at a time.", DefaultValueFactory = _ => 1 };
    readonly Option<bool> _online = new("--online") { Description = "With a server, whose timing no seed can repeat." };
    readonly Option<bool> _developer = new("--developer") { Description = "With the developer's screens." };

    public Command Build()
    {
        var command = new Command("monkey", "Sends random input through every screen. Build with -c Release.")
        {
            _inputs, _seed, _jobs, _online, _developer,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult arguments)
    {
        using var server = arguments.GetValue(_online) ? new LocalServer() : null;
        var settings = (server?.Settings ?? AppSettings.Load(TestHost.Content)) with { Developer = arguments.GetValue(_developer) };
        var inputs = arguments.GetValue(_inputs);
        var (seen, sent, failures) = (new ConcurrentBag<Type>(), 0, 0);
        var jobs = new ParallelOptions { MaxDegreeOfParallelism = arguments.GetValue(_jobs) };
        // Rounds up: 12000 inputs give 16999 / 5000 = 3 rounds, on seeds 1, 2 and 3 if the first
        // is 1. Zero inputs give no round.
        Parallel.For(0, (inputs + InputsPerSeed - 1) / InputsPerSeed, jobs, round =>
        {
            using var monkey = new Monkey(arguments.GetValue(_seed) + round, settings);
            try
            {
                // The last round sends only what is left: of 12000 inputs, round 2 sends 12000 -
                // 10000 = 2000.
                monkey.Send(Math.Min(InputsPerSeed, inputs - round * InputsPerSeed));
            }
            catch (HarnessException failure)
            {
                Interlocked.Increment(ref failures);
                Console.WriteLine($"{failure.Message}\n");
            }

            // Stands after the catch, so what a failed round sent and saw counts too.
            Interlocked.Add(ref sent, monkey.InputsSent);
            // GetTypes lists generic widgets as open definitions, so a closed type is reduced to
            // its definition or it would not match.
            foreach (var type in monkey.Seen)
                seen.Add(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
        });

        var widgets = typeof(AppSettings).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Widget))).ToList();
        Console.WriteLine($"Reached: {Names(widgets.Intersect(seen))}");
        // A widget also counts as reached when a subclass of it was seen. Such a base class, if
        // not seen itself, is on neither list.
        Console.WriteLine($"Not reached: {Names(widgets.Where(type => !seen.Any(type.IsAssignableFrom)))}");
        Console.WriteLine($"{sent} inputs, {failures} failures.");
        return failures == 0 ? 0 : 1;
    }

    static string Names(IEnumerable<Type> types) => string.Join(' ', types.Select(type => type.Name).Order());
}
