using System.Text.Json.Serialization;

namespace Orvanta.Server.Protocol;

/// <summary>The answer to an action. Fields that an action does not set are left out of the JSON.</summary>
public sealed record Reply
{
    [JsonPropertyName("error_id")] public int ErrorId { get; init; }
    [JsonPropertyName("message_id")] public int? MessageId { get; init; }
    [JsonPropertyName("user_score")] public long? UserScore { get; init; }
    public int? AnswerType { get; init; }
    public string? Message { get; init; }
    public IReadOnlyList<UserLine>? Users { get; init; }
    public int? Position { get; init; }
    public IReadOnlyList<MayorLine>? Mayors { get; init; }
    public int? UserCoins { get; init; }
    public int? CityPrice { get; init; }
    public string? Mayor { get; init; }
    public long? PurchaseDate { get; init; }
}

public sealed record UserLine(string Username, long Score);

/// <summary>One seat of the mayor table. It never carries the holder's user id, which is as good as a password.</summary>
public sealed record MayorLine(int CityIndex, string Username, string PurchaseDate);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Reply))]
sealed partial class ReplyJson : JsonSerializerContext;
