/*
 * Tests the parts beneath the editor windows without opening any: the balance values, number
 * parsing, thresholds, goals and single events. Each test builds its object directly, changes it
 * and compares the result. Where the player's editor and the Constructor follow different rules,
 * the kind of editor is a parameter.
 */
using System.Globalization;
using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Tests.Editor;

public sealed class DraftTests
{
    [Theory]
    [InlineData(EditorKind.Player)]
    [InlineData(EditorKind.Constructor)]
    public void EverySliderOfANewChallengeStartsWithinItsRangeAndWritesItsOwnValue(EditorKind editor)
    {
        var record = ChallengeDraft.New(GameSettings.Load(TestHost.Content), editor, Language.English).Build();
        var values = BalanceValues.Groups.SelectMany(group => group.Values).ToList();
        // Counting distinct names catches two values that were given the same name, which the
        // checks below would miss.
        Assert.Equal(20, values.DistinctBy(value => value.Name).Count());
        Assert.All(values, value =>
        {
            Assert.InRange(value.Get(record), value.Range(TestHost.Content).Min, value.Range(TestHost.Content).Max);
            var changed = new SaveObjectUi();
            value.Set(changed, 7);
            Assert.Equal(7, value.Get(changed));
            // The name must be the JSON key that Set really changes. The comma keeps a longer
            // number such as 70 from matching.
            Assert.Contains($"\"{value.Name}\":7,", RecordJson.Write(changed));
        });
    }

    [Theory]
    [InlineData("en-US", "1,500 sec.", 1500d)]
    [InlineData("en-US", "12.5", 12.5)]
    [InlineData("en-US", "0,750", 0.75)]
    [InlineData("en-US", "1,000.25", 1000.25)]
    [InlineData("en-US", "", 0d)]
    [InlineData("en-US", "1.2.3", null)]
    [InlineData("de-DE", "1.500,5", 1500.5)]
    [InlineData("de-DE", "1,500", 1.5)]
    [InlineData("ru-RU", "12\u00A0480", 12480d)]
    public void ANumberIsReadAsItIsShown(string culture, string text, double? expected) =>
        Assert.Equal(expected, TypedNumber.AsShown(text, CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData(EditorKind.Player, new[] { 20, 30, 60 })]
    [InlineData(EditorKind.Constructor, new[] { 30, 30, 60, 60 })]
    public void ThresholdsNeverDescend(EditorKind editor, int[] expected)
    {
        var thresholds = new Thresholds([], editor);
        // The player's editor sorts the times and drops the second 30. The Constructor keeps the
        // order and lifts each time to the one before it: 30, 20 to 30, 60, 30 to 60.
        Array.ForEach([30, 20, 60, 30], thresholds.AddTime);
        Assert.Equal(expected, thresholds.Times);
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("-60")]
    [InlineData("99999999999")]
    public void AStoredTimeThatIsNoTimeReadsAsZero(string stored) =>
        Assert.True(new GoalDraft(new SaveObjectUi { winConditionNumber = 4, stringTargetCountry = stored }).LacksTime);

    [Fact]
    public void ChangingOneSlotOfAnEventKeepsItsOthersAndAGameEventIsStoredByItsKey()
    {
        var map = WorldMap.Load(TestHost.Content);
        var twoSlots = new EditorEvent { time = 9, events = ["", "", "", "50", "", "A gift"] };
        var changed = new EventDraft(EditorKind.Player, Language.English, map, twoSlots) { Amount = 70 }.Build();
        Assert.Equal(["", "", "", "70", "", "A gift"], changed.events);
        // Building made a new event, and the one passed in still has its 50.
        Assert.Equal("50", twoSlots[EventSlot.AddMoney]);

        var byCaption = EditorEvent.At(0, EventSlot.GameEvent, "Bad weather") with { eventCode = "Set:Event7" };
        var draft = new EventDraft(EditorKind.Constructor, Language.English, map, byCaption);
        // The slot holds a caption, but the draft goes by the key in eventCode. After a change the
        // key is stored in both places.
        Assert.Equal("Set:Event7", draft.GameEvent);
        draft.GameEvent = "Set:Event9";
        Assert.Equal(("Set:Event9", "Set:Event9"), (draft.Build()[EventSlot.GameEvent], draft.Build().eventCode));
    }
}
