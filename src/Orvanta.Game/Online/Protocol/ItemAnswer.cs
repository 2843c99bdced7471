using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Online.Protocol;

/// <summary>The server's reply to any action. A field that it left out is null, so that it overwrites nothing.</summary>
public sealed record ItemAnswer
{
    public int answerType { get; init; }
    public int message_id { get; init; }

    /// <summary>1 and above is an error.</summary>
    public int error_id { get; init; }

    public string? message { get; init; }
    public IReadOnlyList<UserInfo>? users { get; init; }

    /// <summary>The player's place on the leaderboard; −1 when they have none.</summary>
    public int? position { get; init; }

    public long user_score { get; init; }
    public IReadOnlyList<MayorInfo>? mayors { get; init; }
    public int? userCoins { get; init; }
    public int? cityPrice { get; init; }
    public string? mayor { get; init; }

    /// <summary>When the current mayor bought the seat, in unix seconds.</summary>
    public int purchaseDate { get; init; }

    /// <summary>The place that a reply to a posted score gives the player, if any.</summary>
    [JsonIgnore]
    public int? ScorePosition => answerType == 2 && position > 0 ? position : null;

    [JsonIgnore]
    public bool IsNewPersonalBest => message_id == 201;

    /// <summary>Null for any text that is not such a record.</summary>
    public static ItemAnswer? Read(string text)
    {
        try
        {
            var answer = JsonSerializer.Deserialize(text, ItemAnswerJson.Default.ItemAnswer);
            var hasNameless = answer?.users?.Any(user => user?.username is null) is true
                              || answer?.mayors?.Any(seat => seat?.username is null) is true;
            return hasNameless ? null : answer;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed record UserInfo(string username = "", long score = 0);

/// <param name="cityIndex">The server's city number, which is the city's code plus one.</param>
public sealed record MayorInfo(int cityIndex = 0, string username = "");

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(ItemAnswer))]
sealed partial class ItemAnswerJson : JsonSerializerContext;
