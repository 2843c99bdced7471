using System.Text.Json.Serialization;

namespace Orvanta.Engine.Files;

[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "TextMap")]
sealed partial class EngineJson : JsonSerializerContext;
