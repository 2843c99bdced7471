/*
 * Builds the save record of a built-in challenge in layers: a default record, then the common JSON
 * file, then the challenge's own file, with later values winning. The merged fields are read back
 * as a record, the entry's identity and texts are set over them, and the script's lines are
 * expanded into events sorted by time. City and country names are looked up on the map and texts
 * in the language tables, both loaded once per instance; a failed lookup throws. The finished
 * record must also pass ChallengeCheck before it is returned.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Orvanta.Atlas;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Scenarios.Challenges;

namespace Orvanta.Tools.Challenges;

/// <summary>Turns the readable form of a built-in challenge, described in content/challenges/README.md, into its record.</summary>
sealed class ChallengeSource(ContentFolder content)
{
    const string Script = "script";

    readonly WorldMap _map = WorldMap.Load(content);
    /// <summary>
    /// A missing language file becomes an empty table, so each list of texts keeps one entry per
    /// language. The first table decides whether a key exists at all and supplies the record's
    /// plain texts.
    /// </summary>
    readonly List<JsonObject> _languages = [.. Languages.All.Select(language => $"languages/{language}.json")
        .Select(name => content.Has(name) ? Parse(content, name) : [])];

    /// <exception cref="ContentException">The source names a field, a place or a text that there is not, or cannot be played.</exception>
    public SaveObjectUi Build(FileObject entry)
    {
        var file = $"challenges/{entry.FileName}.json";
        var (source, fields) = (Parse(content, file), JsonNode.Parse(RecordJson.Write(new SaveObjectUi()))!.AsObject());
        // The default record's fields are the list of allowed names, so a misspelt one throws
        // instead of being dropped. DeepClone is needed because a JSON node can have only one
        // parent.
        foreach (var (name, value) in Parse(content, "challenges/common.json").Concat(source).Where(field => field.Key != Script))
            fields[name] = fields.ContainsKey(name) ? value?.DeepClone() : throw new ContentException($"{file}: unknown field {name}");

        var (nameKey, descriptionKey) = ($"Challenge{entry.challenge_id}:Name", $"Challenge{entry.challenge_id}:Description");
        // The query is lazy, so bad names in it throw only when editorEvents is filled. A line
        // with times 10 and 20 and two OpenCity names gives four events; keys in lower case are
        // options, not slots.
        var script = (source[Script]?.AsArray() ?? []).SelectMany(line => Events(line!.AsObject()));
        var record = RecordJson.Read<SaveObjectUi>(fields.ToJsonString()) with
        {
            challenge_id = entry.challenge_id,
            saveCountryName = entry.FileName,
            randomCode = entry.FileName,
            challengeName = Texts(nameKey)[0],
            challengeDescription = Texts(descriptionKey)[0],
            namesTransl = [.. _languages.Select(_ => nameKey)],
            descriptTransl = [.. _languages.Select(_ => descriptionKey)],
            editorEvents = [.. script.OrderBy(scripted => scripted.time)],
        };
        // Run only for its exceptions: each country to win and the starting one must be on the
        // map.
        record.winCountryStrings.Append(record.startCountry).ToList().ForEach(name => Country(name));
        return ChallengeCheck.Refusal(record, _map) is null ? record : throw new ContentException($"{file}: the game would refuse it");
    }

    static JsonObject Parse(ContentFolder content, string name) => JsonNode.Parse(content.ReadBytes(name))!.AsObject();

    /// <summary>One event for each of the line's times, and each value of each slot that it names.</summary>
    IEnumerable<EditorEvent> Events(JsonObject line) =>
        from time in Values(line["at"])
        from action in line
        where char.IsUpper(action.Key[0])
        let slot = Enum.Parse<EventSlot>(action.Key)
        from value in slot == EventSlot.CountryDeadline ? Values(action.Value).Take(1) : Values(action.Value)
        select Event(int.Parse(time, CultureInfo.InvariantCulture), slot, value, line);

    /// <summary>
    /// A CountryDeadline line naming A, B, C and D makes a single event, with the targets A, D, C,
    /// B.
    /// </summary>
    EditorEvent Event(int time, EventSlot slot, string value, JsonObject line) => slot switch
    {
        EventSlot.OpenCity => EditorEvent.At(time, slot, City(value).Code.ToString(CultureInfo.InvariantCulture)),
        EventSlot.OpenCountry =>
            EditorEvent.At(time, slot, Country(value)) with { openWithCapital = (bool?)line["withoutCapital"] ?? false },
        EventSlot.GameEvent => EditorEvent.At(time, slot, value) with { eventCode = value },
        EventSlot.Message => EditorEvent.At(time, slot, Texts(value)[0]) with { messageDictionary = Texts(value) },
        EventSlot.RandomCity => EditorEvent.At(time, slot, value) with { countryRandomTarget = value == "anywhere" ? "" : Country(value) },
        EventSlot.CountryDeadline => EditorEvent.At(time, slot, value) with
        {
            // The game sets the first of them as the goal, and then the others from the last back.
            targetContries = [Country(value), .. Values(line[nameof(EventSlot.CountryDeadline)]).Skip(1).Reverse().Select(Country)],
            targetTime = (int)line["secondsEach"]!,
        },
        _ => EditorEvent.At(time, slot, value),
    };

    /// <summary>
    /// A single value counts as a list of one, and a missing node gives one empty string, not an
    /// empty list.
    /// </summary>
    static IEnumerable<string> Values(JsonNode? node) => node is JsonArray list ? list.Select(item => $"{item}") : [$"{node}"];

    /// <summary>A key's text in each language; empty where it is not translated.</summary>
    List<string> Texts(string key) => _languages[0].ContainsKey(key)
        ? _languages.ConvertAll(table => (string?)table[key] ?? "")
        : throw new ContentException($"No text has the key {key}");

    MapCity City(string name) => _map.FindCity(name) ?? throw new ContentException($"There is no city {name}");

    string Country(string name) => _map.FindCountry(name)?.Name ?? throw new ContentException($"There is no country {name}");
}
