using System.Text.Json.Serialization;

namespace Krin.Base;

/// <summary>
/// The documents that start-up reads, described when the program is compiled: reading them by reflection would
/// compile a converter for every type that the serialiser knows before the first frame.
/// </summary>
[JsonSerializable(typeof(UpdateInfo))]
internal sealed partial class StartUpJson : JsonSerializerContext;
