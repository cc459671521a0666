using System.Text.Json;
using System.Text.Json.Nodes;

namespace Krin.Sdk;

/// <summary>What the bridge reads of the build configuration.</summary>
public sealed record JsonInfo(int CHANNEL_ID, bool ENABLE_ZORV_DEBUG_MODE)
{
    internal static JsonInfo Load()
    {
        JsonObject config = ReadResource("game_config");
        JsonNode channel =
            config[nameof(CHANNEL_ID)] ?? throw new JsonException($"game_config has no {nameof(CHANNEL_ID)}");
        bool debug = bool.TryParse(config[nameof(ENABLE_ZORV_DEBUG_MODE)]?.ToString(), out bool on) && on;
        return new(int.Parse(channel.ToString()), debug);
    }

    /// <summary>Whether the distribution-channel table lists this build's channel.</summary>
    internal bool IsDistributionChannel() => ReadResource("distrib_channels").ContainsKey(CHANNEL_ID.ToString());

    private static JsonObject ReadResource(string name)
    {
        TextAsset resource =
            BuiltInResources.Load<TextAsset>(name)
            ?? throw new FileNotFoundException($"The resource {name} is missing");
        return JsonNode.Parse(resource.Text) as JsonObject ?? throw new JsonException($"{name} is not a JSON object");
    }
}
