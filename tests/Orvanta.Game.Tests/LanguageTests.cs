using System.Text.Json;
using System.Text.RegularExpressions;
using Orvanta.Atlas;

namespace Orvanta.Game.Tests;

/// <summary>The checks that keep every language complete and drawable.</summary>
public sealed partial class LanguageTests
{
    static readonly Dictionary<string, string> _english = Table(Language.English);
    static readonly Fonts _fonts = new(TestHost.Content);
    static readonly WorldMap _map = WorldMap.Load(TestHost.Content);

    public static TheoryData<Language> EveryLanguage => [.. Languages.All];

    [Fact]
    public void EveryKeyInTheCodeHasAnEnglishText()
    {
        var sources = Directory.EnumerateFiles(TestHost.Content.PathOf("../src/Orvanta.Game"), "*.cs", SearchOption.AllDirectories);
        var keys = sources.SelectMany(file => KeyInCode().Matches(File.ReadAllText(file))).Select(match => match.Groups[1].Value).ToList();

        Assert.NotEmpty(keys);
        Assert.Empty(keys.Except(_english.Keys));
    }

    [Theory, MemberData(nameof(EveryLanguage))]
    public void ATableHasTheEnglishKeysWithTheSamePlaceholdersAndTags(Language language)
    {
        var table = Table(language);

        Assert.Empty(_english.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(_english.Keys));
        Assert.Empty(table.Keys.Where(key => table[key].Length == 0 || Marks(table[key]) != Marks(_english[key])).ToList());
    }

    [Theory, MemberData(nameof(EveryLanguage))]
    public void EachModeHasOneNameWhereverItIsShown(Language language)
    {
        var table = Table(language);

        Assert.All(["Set:OpenAllCoutntriesMode", "Unlock all countries"], key => Assert.Equal(table["Menu:AllCountries"], table[key]));
        Assert.Equal(table["Menu:FreeMode"], table["Set:FreePlayMode"]);
    }

    [Theory, MemberData(nameof(EveryLanguage))]
    public void EveryCharacterIsInABundledFont(Language language)
    {
        var places = _map.Countries.Select(country => country.Names).Concat(_map.Cities.Select(city => city.Names));
        var text = string.Concat(Table(language).Values.Concat(places.Select(names => names.In(language))).Append(language.NativeName()));

        Assert.Empty((text + text.ToUpper(language.Culture())).EnumerateRunes().Distinct().Where(rune => !_fonts.CanDraw(rune)).ToList());
    }

    [Theory]
    [InlineData(Language.Russian)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void EveryCapitalHasANameInItsReadersScript(Language language) =>
        Assert.DoesNotContain(_map.Countries, country => country.Capital?.Names.In(language).Any(char.IsAsciiLetter) == true);

    static Dictionary<string, string> Table(Language language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(TestHost.Content.ReadBytes($"languages/{language}.json"))!;

    /// <summary>The placeholders, tags and stray braces of a text, in an order that does not depend on the grammar.</summary>
    static string Marks(string text) => string.Concat(Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex("""\bTr\("([^"]+)"[,)]""")]
    private static partial Regex KeyInCode();

    [GeneratedRegex(@"\{\d+[^{}]*\}|[{}]|</?(b|accent)>|<icon=[a-z0-9-]+>")]
    private static partial Regex Mark();
}
