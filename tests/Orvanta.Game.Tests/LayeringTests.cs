using System.Text.RegularExpressions;

namespace Orvanta.Game.Tests;

/// <summary>
/// Dependencies run one way. The compiler holds that between the projects; this holds it between the folders of the
/// game. Namespaces follow the folders, so a file cannot use a higher one without naming it.
/// </summary>
public sealed partial class LayeringTests
{
    static readonly string[][] Layers = [["Model"], ["World"], ["Events"], ["Saves"], ["Ui", "Scenarios", "Editor", "Online"], ["Scenes"]];
    static readonly string Sources = Path.GetFullPath(Path.Combine(TestHost.Content.Root, "..", "src", "Orvanta.Game"));

    [Fact]
    public void EveryFolderBelongsToALayer()
    {
        var folders = Directory.GetDirectories(Sources).Select(Path.GetFileName);
        Assert.Empty(folders.Except([.. Layers.SelectMany(layer => layer), "bin", "obj"]));
    }

    [Fact]
    public void NoFolderNamesAHigherOne() => AssertNone(
        from level in Enumerable.Range(0, Layers.Length - 1)
        let higher = string.Join('|', Layers[(level + 1)..].SelectMany(layer => layer))
        from folder in Layers[level]
        from offence in Find(folder, new Regex($@"\bGame\.({higher})\b|^using ({higher})\b", RegexOptions.Multiline))
        select offence);

    [Fact]
    public void TheModelDrawsNothingAndHoldsNoWidget() => AssertNone(Find("Model", Presentation()));

    [GeneratedRegex(@"\b(SK[A-Z]\w+|Widget|Theme|Modal|MapView|MapCamera)\b")]
    private static partial Regex Presentation();

    static void AssertNone(IEnumerable<string> offences) => Assert.Equal("", string.Join('\n', offences));

    static IEnumerable<string> Find(string folder, Regex forbidden) =>
        from file in Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories)
        let name = Path.GetRelativePath(Sources, file)
        where name.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        from match in forbidden.Matches(File.ReadAllText(file))
        select $"{name} uses {match.Value}";
}
