using System.CommandLine;
using System.Text.Json.Nodes;

namespace Orvanta.Tools.Bench;

/// <summary>Runs the benchmarks and prints one JSON line for each figure.</summary>
sealed class BenchCommand : IToolCommand
{
    public Command Build()
    {
        List<IBenchmark> benchmarks = [.. Discover.All<IBenchmark>()];
        var name = new Argument<string?>("name") { Description = "One figure; by default all.", Arity = ArgumentArity.ZeroOrOne };
        name.AcceptOnlyFromAmong([.. benchmarks.SelectMany(benchmark => benchmark.Names)]);
        var command = new Command("bench", "Measures the real game code. Build with -c Release.") { name };
        command.SetAction(arguments => Run(benchmarks, arguments.GetValue(name)));
        return command;
    }

    static void Run(List<IBenchmark> benchmarks, string? only)
    {
        foreach (var benchmark in benchmarks.Where(benchmark => benchmark.Names.Any(IsWanted)))
            foreach (var (name, value) in benchmark.Names.Zip(benchmark.Measure()).Where(figure => IsWanted(figure.First)))
                Console.WriteLine(new JsonObject { ["name"] = name, ["value"] = Math.Round(value, 3) }.ToJsonString());

        bool IsWanted(string name) => only is null || name == only;
    }
}
