/*
 * Checks how phrases become text, using two small language files written to a temporary folder.
 * The files must exist before the host is made from that folder, and the host is disposed before
 * the folder is deleted.
 */
namespace Orvanta.Engine.Tests;

public sealed class PhraseTests : IDisposable
{
    readonly TemporaryFolder _content = new();
    readonly TestHost _host;

    public PhraseTests()
    {
        var languages = Directory.CreateDirectory(Path.Combine(_content.Path, "languages")).FullName;
        File.WriteAllText(Path.Combine(languages, "English.json"), """{ "Fare": "<b>{0}</b> pays <icon=coin>{1:N0}", "Exit": "exit" }""");
        File.WriteAllText(Path.Combine(languages, "Turkish.json"), """{ "Fare": "{0}: {1:N0}" }""");
        _host = new TestHost(new TestSetup { Content = new ContentFolder(_content.Path) });
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void APhraseFollowsTheLanguageAndFallsBackToEnglish()
    {
        var phrase = Tr("Fare", Tr("Exit").Upper(), 12480);
        Assert.Equal("EXIT pays 12,480", phrase.ToString());
        Assert.Equal("STRASSBURG", ((Phrase)"Straßburg").Upper().ToString());

        _host.Runtime.Translator.Language = Language.Turkish;
        // The same phrase object is read anew. Turkish has no "Exit", so the English word is used,
        // yet it is raised by Turkish rules, where i becomes İ, and the number is grouped with a
        // dot.
        Assert.Equal("EXİT: 12.480", phrase.ToString());
    }

    [Fact]
    public void OutsideTextIsNeitherMarkupNorAFormat() =>
        Assert.Equal("<b>{1} pays 1", Tr("Fare", "<b>{1}\uE1FF", 1).ToString());

    [Fact]
    public void AnUnknownKeyIsAnError()
    {
        // Reading the phrase does not throw; the error is reported to the host and collected at
        // its next step.
        _ = Tr("Nowhere").ToString();
        Assert.Contains("Nowhere", Assert.Single(_host.StepExpectingErrors()));
    }
}
