using System.Text.Json.Serialization;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game;

/// <summary>The "online" section of content/settings.json.</summary>
public sealed record OnlineSettings
{
    /// <summary>A request that takes longer counts as a lost connection.</summary>
    public required float TimeLimitSeconds { get; init; }

    /// <summary>With EMAIL the start-up asks for a name and a password in place of the games service.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<EnumSecurityApp>))]
    public required EnumSecurityApp SecurityApp { get; init; }

    /// <summary>How much of a money price one ballot pays.</summary>
    public required float MoneyPerBallotPrice { get; init; }

    /// <summary>The money that one ballot is exchanged for.</summary>
    public required int ExchangeRate { get; init; }

    /// <summary>The ballots that each button of the exchange takes.</summary>
    public required IReadOnlyList<int> ExchangeAmounts { get; init; }

    public required string StoreLink { get; init; }
    public required string PrivacyPolicyLink { get; init; }
    public required string MicroblogLink { get; init; }
    public required string SocialNetworkLink { get; init; }
    public required string SecondSocialNetworkLink { get; init; }

    /// <summary>The invitation to the players' chat, in the menu and beside their own challenges.</summary>
    public required string ChatLink { get; init; }

    public required string AdServiceKey { get; init; }
    public required string AdUnitId { get; init; }

    /// <summary>What the games service calls each achievement.</summary>
    public required IReadOnlyDictionary<string, string> AchievementIds { get; init; }
}
