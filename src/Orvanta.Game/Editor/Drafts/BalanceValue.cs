using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>The unit that a balance value is shown in.</summary>
public enum SliderType
{
    None,
    Money,
    Time,
    Thousands,
    Percent,
}

/// <summary>How one editor shows a value: the record's number times <paramref name="Factor"/>, with so many decimals.</summary>
/// <param name="IsLogarithmic">The slider spreads its range by tenfolds, and dragging picks any shown value.</param>
public sealed record SliderScale(int Decimals = 0, double Factor = 1, bool IsLogarithmic = false);

/// <summary>What a slider offers, in the record's units. The ranges are in content/editor-ranges.json.</summary>
public sealed record SliderRange(double Min, double Max, double Step);

/// <summary>One of the twenty numbers of a challenge that have a slider.</summary>
/// <param name="Name">The record's member.</param>
public sealed record BalanceValue(string Name, Phrase Caption, Func<SaveObjectUi, double> Get, Action<SaveObjectUi, double> Set)
{
    public SliderType Type { get; init; }
    public SliderScale InPlayerEditor { get; init; } = new();

    /// <summary>Where the constructor's scale differs from the player's editor's.</summary>
    public SliderScale? InConstructor { get; init; }

    public SliderScale ScaleIn(EditorKind editor) =>
        editor == EditorKind.Constructor ? InConstructor ?? InPlayerEditor : InPlayerEditor;

    public SliderRange Range(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("editor-ranges.json", SliderRangesJson.Default.Ranges))[Name];
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(Dictionary<string, SliderRange>), TypeInfoPropertyName = "Ranges")]
sealed partial class SliderRangesJson : JsonSerializerContext;
