/*
 * Checks the shipped map data through WorldMap: lookups by place and by name, translated names,
 * and the error for a damaged table. The damage is done to a temporary copy, so the real content
 * stays as it is.
 */
namespace Orvanta.Atlas.Tests;

public sealed class GeodataTests
{
    readonly WorldMap _map = WorldMap.Load(TestHost.Content);

    [Fact]
    public void EveryCountryIsFoundUnderItsLabelAndAllButAntarcticaHaveACapital()
    {
        Assert.All(_map.Countries, country => Assert.Same(country, _map.CountryAt(country.LabelPosition)));
        Assert.Equal("Antarctica", Assert.Single(_map.Countries, country => country.Capital is null).Name);
        // Longitude -30, latitude 30 lies in the open Atlantic, where no country may answer.
        Assert.Null(_map.CountryAt(new GeoPoint(-30, 30).ToWorld()));
    }

    [Fact]
    public void APlaceWithoutANameInALanguageKeepsItsEnglishOne()
    {
        var kabul = _map.FindCity("Kabul")!.Names;
        Assert.Equal(("Кабул", "Kabul"), (kabul.In(Language.Russian), kabul.In(Language.German)));
    }

    [Theory]
    [InlineData("1,Kandahar,Kandahar,Afghanistan", "1,Kandahar,Kandahar,Atlantis")]
    [InlineData("1,Kandahar,", "7,Kandahar,")]
    [InlineData("1,Kandahar,", "1,Kabul,")]
    [InlineData("715542,65.6949", "715542,265.6949")]
    [InlineData("715542", "many")]
    public void ABadRowIsNamed(string sound, string damaged)
    {
        using var folder = new TemporaryFolder();
        var geodata = Directory.CreateDirectory(Path.Combine(folder.Path, "geodata")).FullName;
        // The replacement runs over each file's text, but the message must point to Kandahar's
        // row, the third line of cities.csv.
        foreach (var file in Directory.GetFiles(TestHost.Content.PathOf("geodata")))
            File.WriteAllText(Path.Combine(geodata, Path.GetFileName(file)), File.ReadAllText(file).Replace(sound, damaged));

        var failure = Assert.Throws<ContentException>(() => WorldMap.Load(new ContentFolder(folder.Path)));

        Assert.Contains("cities.csv, line 3", failure.Message);
    }
}
