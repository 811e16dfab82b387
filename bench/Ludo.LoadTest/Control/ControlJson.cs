using System.Text.Json.Serialization;

namespace Ludo.LoadTest.Control;

/// <summary>The JSON lines between the coordinator and its workers.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WorkerCommand))]
[JsonSerializable(typeof(WorkerReport))]
internal sealed partial class ControlJson : JsonSerializerContext
{
}
