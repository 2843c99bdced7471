using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>What a challenge's picture is drawn from.</summary>
/// <param name="Emblem">The name of an icon.</param>
/// <param name="Color">As "#RRGGBB".</param>
/// <param name="Stops">The cities of a flight; the picture shows their part of the map.</param>
public sealed record SlotSprite(string Emblem, string Color, IReadOnlyList<string> Stops);

/// <summary>One entry of the catalogue.</summary>
/// <param name="FileName">The name of the challenge's file, less the extension.</param>
public sealed record FileObject(int challenge_id, string FileName, SlotSprite slotSprite);

/// <summary>content/challenges.json: the three lists of built-in challenges, each in the order of play.</summary>
public sealed record ChallengeVariants(
    IReadOnlyList<FileObject> normalChallenges, IReadOnlyList<FileObject> quickChallenges, IReadOnlyList<FileObject> extremeChallenges)
{
    [JsonIgnore]
    public IEnumerable<FileObject> All => Enum.GetValues<ChallengeTypes>().SelectMany(Of);

    public static ChallengeVariants Load(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("challenges.json", CatalogueJson.Default.ChallengeVariants));

    /// <summary>Marks every challenge of a folder as a built-in one. False when a file could not be written.</summary>
    public static bool MarkAsBuiltIn(ChallengeFolder folder) => folder.ReadAll()
        .TrueForAll(file => file.Record.developerCheck || folder.Write(file.Name, file.Record with { developerCheck = true }));

    public IReadOnlyList<FileObject> Of(ChallengeTypes list) => list switch
    {
        ChallengeTypes.normal => normalChallenges,
        ChallengeTypes.quick => quickChallenges,
        _ => extremeChallenges,
    };

    /// <summary>Where the challenge with this file name stands, counted from 0; null when it is not a built-in one.</summary>
    public (ChallengeTypes List, int Position)? Find(string fileName) => Find(entry => entry.FileName == fileName);

    /// <inheritdoc cref="Find(string)"/>
    public (ChallengeTypes List, int Position)? Find(int challengeId) => Find(entry => entry.challenge_id == challengeId);

    (ChallengeTypes, int)? Find(Func<FileObject, bool> matches) => (
        from list in Enum.GetValues<ChallengeTypes>()
        from entry in Of(list).Index()
        where matches(entry.Item)
        select ((ChallengeTypes, int)?)(list, entry.Index)).FirstOrDefault();
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ChallengeVariants))]
sealed partial class CatalogueJson : JsonSerializerContext;
