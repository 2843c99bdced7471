using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Model.Balance;

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(MapRules))]
sealed partial class BalanceJson : JsonSerializerContext;
