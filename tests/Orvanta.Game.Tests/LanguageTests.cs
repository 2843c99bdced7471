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

    /// <summary>
    /// The German tutorial once asked for Frankfurt where the map says Frankfurt am Main. A name may change the end of its
    /// first word, as the grammar wants it.
    /// </summary>
    [Theory, MemberData(nameof(EveryLanguage))]
    public void TheTutorialNamesItsCitiesAsTheMapDoes(Language language)
    {
        var table = Table(language);
        var germany = _map.Countries.First(country => country.Name == "Germany");
        var cities = germany.Cities.Where(city => city.Name is "Berlin" or "Hamburg" or "Stuttgart" or "Frankfurt").ToList();
        Assert.Equal(4, cities.Count);

        var misnamed = (
            from key in _english.Keys.Where(key => key.StartsWith("Set:Stage", StringComparison.Ordinal))
            from city in cities
            let named = Regex.Count(_english[key], Regex.Escape(city.Names.In(Language.English)))
            where named > 0 && Regex.Count(table[key], AsTheMapNames(city.Names.In(language))) < named
            select $"{key}: {city.Names.In(language)}").ToList();
        Assert.Empty(misnamed);

        static string AsTheMapNames(string name) =>
            name.Split(' ', 2) is [var first, .. var rest]
                ? Regex.Escape(first[..^1]) + @"\w*" + string.Concat(rest.Select(words => " " + Regex.Escape(words)))
                : Regex.Escape(name);
    }

    /// <summary>No language has a plural of its own here: a count of ballots stands by their icon, so that one reads as well as many.</summary>
    [Theory, MemberData(nameof(EveryLanguage))]
    public void ACountOfBallotsStandsByTheirIcon(Language language)
    {
        var table = Table(language);
        Assert.All(
            ["Ballots:Returned", "Ballots:Settled", "Mayor:Propose", "Overload:Skip"],
            key => Assert.Matches(@"<icon=vote> \{\d\}", table[key]));
    }

    /// <summary>Chinese and Japanese write their own question marks, colons and stops, in the tables and between them.</summary>
    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void FullWidthScriptsUseTheirOwnPunctuation(Language language)
    {
        // A figure keeps its point, and a placeholder stands for one.
        var ascii = Table(language).Where(entry => AsciiPunctuation().IsMatch(Mark().Replace(entry.Value, "0"))).Select(entry => entry.Key);
        Assert.Empty(ascii);

        using var game = TestGame.AllCountries();
        game.Runtime.Translator.Language = language;
        game.Play(1);
        var shown = game.Texts().Select(text => Regex.Replace(text, @"(?<=\d)[:.](?=\d)", "")).ToList();
        Assert.DoesNotContain(shown, AsciiPunctuation().IsMatch);
    }

    static Dictionary<string, string> Table(Language language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(TestHost.Content.ReadBytes($"languages/{language}.json"))!;

    /// <summary>The placeholders, tags and stray braces of a text, in an order that does not depend on the grammar.</summary>
    static string Marks(string text) => string.Concat(Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"[?!:;,()]|(?<!\d)\.")]
    private static partial Regex AsciiPunctuation();

    [GeneratedRegex("""\bTr\("([^"]+)"[,)]""")]
    private static partial Regex KeyInCode();

    [GeneratedRegex(@"\{\d+[^{}]*\}|[{}]|</?(b|accent)>|<icon=[a-z0-9-]+>")]
    private static partial Regex Mark();
}
