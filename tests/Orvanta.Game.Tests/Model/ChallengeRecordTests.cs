/*
 * Splices JSON fragments into a record that is playable without them, has the game's check judge
 * the result, and compares the refusal with the translated reason. Most cases change just a few
 * members, so the verdict turns on those. A separate theory covers how a text is chosen when some
 * languages are left blank.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Tests.Model;

public sealed class ChallengeRecordTests
{
    /// <summary>
    /// A null reason means the challenge is accepted. Many cases sit on either side of a limit:
    /// with 500 to start with, a money goal of 500 is already won and 501 is not. A start that
    /// opens nothing needs an event that opens a country strictly before time runs out: 719 of 720
    /// passes, 60 of 60 is refused. An earlier event may move that end: the one at 50 sets it to
    /// 500, so an opening at 400 still counts.
    /// </summary>
    [Theory]
    [InlineData(""" "winConditionNumber":0 """, null)]
    [InlineData(""" "winConditionNumber":9,"winCountryStrings":["Atlantis","Peru"],"number":60 """, null)]
    [InlineData(""" "winConditionNumber":4,"number":501,"stringTargetCountry":"600" """, null)]
    [InlineData(""" "winConditionNumber":5 """, "Refused:Condition")]
    [InlineData(""" "winConditionNumber":1,"number":0 """, "Refused:Time")]
    [InlineData(""" "winConditionNumber":3,"number":5,"stringTargetCountry":"soon" """, "Refused:Time")]
    [InlineData(""" "winCountryStrings":["Atlantis"],"number":60 """, "Refused:Countries")]
    [InlineData(""" "winCountryStrings":["Chile"],"number":60 """, "Refused:AlreadyWon")]
    [InlineData(""" "winConditionNumber":3,"number":1,"stringTargetCountry":"600" """, "Refused:AlreadyWon")]
    [InlineData(""" "winConditionNumber":4,"number":500,"stringTargetCountry":"600" """, "Refused:AlreadyWon")]
    [InlineData(""" "passangerGenerationTime":0 """, "Refused:GenerationTime")]
    [InlineData(""" "costWayKm":1e99 """, "Refused:Balance")]
    [InlineData(""" "startMoney":-5000 """, "Refused:StartMoney")]
    [InlineData(""" "startCountry":"","openCountryVariant":2 """, null)]
    [InlineData(""" "startCountry":"","editorEvents":[{"time":30,"events":["","Peru"]}] """, null)]
    [InlineData(""" "startCountry":"" """, "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Atlantis","openCountryVariant":1 """, "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","openCountryVariant":1 """, "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","editorEvents":[{"time":30,"events":["","Antarctica"]}] """, "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","editorEvents":[{"time":30,"events":["","Peru"]}] """, null)]
    [InlineData(""" "startCountry":"Antarctica","winConditionNumber":4,"number":3000,"stringTargetCountry":"720","editorEvents":[{"time":100000,"events":["","Italy"]}] """,
        "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","winConditionNumber":4,"number":3000,"stringTargetCountry":"720","editorEvents":[{"time":719,"events":["","Italy"]}] """, null)]
    [InlineData(""" "startCountry":"Antarctica","winConditionNumber":1,"number":60,"editorEvents":[{"time":60,"events":["","Italy"]}] """, "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","winCountryStrings":["Peru"],"number":60,"editorEvents":[{"time":90,"events":["","Peru"]}] """,
        "Refused:NowhereToBegin")]
    [InlineData(""" "startCountry":"Antarctica","winConditionNumber":1,"number":60,"editorEvents":[{"time":50,"targetContries":["Peru"],"targetTime":500,"events":["","","","","","","x"]},{"time":400,"events":["","Italy"]}] """,
        null)]
    [InlineData(""" "startCountry":"","editorEvents":[{"time":-1,"events":["","Peru"]},{"events":["","Atlantis"]}] """,
        "Refused:NowhereToBegin")]
    public void AChallengeThatCannotBePlayedIsRefusedWithItsReason(string members, string? reason)
    {
        using var host = new TestHost();
        // The case's members come last because some repeat a name from the base record, such as
        // startCountry, and the later value has to win.
        var challenge = RecordJson.Read<SaveObjectUi>($$"""{"startCountry":"Chile","startMoney":500,"passangerGenerationTime":10,{{members}}}""");

        // Both sides become plain strings, and null stays null, so an unexpected refusal shows its
        // text when the test fails.
        Assert.Equal(
            reason is null ? null : Tr(reason).ToString(),
            ChallengeCheck.Refusal(challenge, WorldMap.Load(TestHost.Content))?.ToString());
    }

    /// <summary>
    /// The language is an index from zero into the split texts. A blank slot falls back to the
    /// first text written, so "en||fr" with 1 gives "en". An index past the end goes straight to
    /// the plain text: "||fr" with 3 gives "plain" although "fr" is there.
    /// </summary>
    [Theory]
    [InlineData("en|ru|fr", 1, "ru")]
    [InlineData("en||fr", 1, "en")]
    [InlineData("||fr", 1, "fr")]
    [InlineData("||fr", 3, "plain")]
    [InlineData("||", 1, "plain")]
    public void ATextFallsBackToTheFirstOneWrittenAndThenToThePlainOne(string texts, int language, string expected) =>
        Assert.Equal(expected, LanguageTexts.Pick(texts.Split('|'), language, "plain"));
}
