namespace Orvanta.Tools.Bench;

/// <summary>Figures that are measured together. Every class that implements this is run by <c>bench</c>.</summary>
interface IBenchmark
{
    IReadOnlyList<string> Names { get; }

    /// <summary>One value for each of <see cref="Names"/>, in their order.</summary>
    IEnumerable<double> Measure();
}
