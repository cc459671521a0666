using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Krin.Sdk;

/// <summary>The texts that the bridge builds for the SDK and for the log.</summary>
internal static class SdkText
{
    /// <summary>Stands in the log for a key or an account.</summary>
    public const string Hidden = "***";

    private static readonly JsonSerializerOptions Plain = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Json(JsonObject members) => members.ToJsonString(Plain);

    /// <summary>A link as it may be logged: without its query and fragment, where tokens travel.</summary>
    public static string? Loggable(string? url) =>
        url?.IndexOfAny(['?', '#']) is int end and >= 0 ? url[..(end + 1)] + Hidden : url;
}
