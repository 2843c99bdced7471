using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game;

/// <summary>content/settings.json: the secrets, addresses and identifiers of this build. An empty link hides its button.</summary>
public sealed record AppSettings
{
    /// <summary>The game server. With none the game is offline and opens no connection.</summary>
    public required string ServerUrl { get; init; }

    public required OnlineSettings Online { get; init; }

    /// <summary>With <see cref="SaveSalt"/>, the key of every encrypted file. Changing either makes the old files unreadable.</summary>
    public required string SavePassword { get; init; }

    public required string SaveSalt { get; init; }

    /// <summary>Scrambles the settings file.</summary>
    public required string SettingsCodeword { get; init; }

    /// <summary>Scrambles the game prefs file.</summary>
    public required string PrefsCodeword { get; init; }

    /// <summary>Set by the command line: the editors also work on built-in challenges.</summary>
    [JsonIgnore]
    public bool Developer { get; init; }

    public static AppSettings Load(ContentFolder content) => content.ReadJson("settings.json", AppSettingsJson.Default.AppSettings);
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(AppSettings))]
sealed partial class AppSettingsJson : JsonSerializerContext;
