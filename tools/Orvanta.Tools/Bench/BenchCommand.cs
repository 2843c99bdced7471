/*
 * Finds the benchmarks, accepts just their names as arguments, and prints the figures asked for.
 * When these belong to a single benchmark, Run measures it in this process; otherwise it starts
 * the tool again for each benchmark in turn, with that benchmark's wanted names. Such a child
 * finds one benchmark and measures it directly, which ends the recursion.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Orvanta.Tools.Bench;

/// <summary>Runs the benchmarks and prints one JSON line for each figure.</summary>
sealed class BenchCommand : IToolCommand
{
    public Command Build()
    {
        List<IBenchmark> benchmarks = [.. Discover.All<IBenchmark>()];
        var names = new Argument<string[]>("names") { Description = "The figures; by default all.", Arity = ArgumentArity.ZeroOrMore };
        names.AcceptOnlyFromAmong([.. benchmarks.SelectMany(benchmark => benchmark.Names)]);
        var command = new Command("bench", "Measures the real game code. Build with -c Release.") { names };
        command.SetAction(arguments => Run(benchmarks, arguments.GetValue(names) ?? []));
        return command;
    }

    static int Run(List<IBenchmark> benchmarks, string[] names)
    {
        var wanted = benchmarks.FindAll(benchmark => benchmark.Names.Any(IsWanted));
        // The highest exit code of the children is returned, so a later 0 does not hide an earlier
        // positive code.
        if (wanted is not [var only])
            return wanted.Max(benchmark => RunApart(benchmark.Names.Where(IsWanted)));

        // Names and values pair up by position before the filter, so the whole benchmark runs even
        // for one wanted name.
        foreach (var (name, value) in only.Names.Zip(only.Measure()).Where(figure => IsWanted(figure.First)))
            Console.WriteLine(new JsonObject { ["name"] = name, ["value"] = Math.Round(value, 3) }.ToJsonString());
        return 0;

        bool IsWanted(string name) => names.Length == 0 || names.Contains(name);
    }

    /// <summary>In a process of its own, so that no benchmark inherits another's heap or compiled code.</summary>
    static int RunApart(IEnumerable<string> names)
    {
        using var process = Process.Start(Path.Combine(AppContext.BaseDirectory, "Orvanta.Tools"), names.Prepend("bench"));
        process.WaitForExit();
        return process.ExitCode;
    }
}
