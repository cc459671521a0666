/*
 * Maps the update description between JSON text and typed properties. FromJson reads through
 * PlainJson and turns a null result into a JsonException, so its caller gets an object or an
 * exception; ToJson writes an object back. The attribute texts are the document's keys, so
 * changing one changes the format, while property names play no part in it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krin.Base;

/// <summary>The update description "update.json". A key that the document lacks leaves its property unset.</summary>
[Patchable]
public sealed class UpdateInfo
{
    /// <summary>
    /// Stays 0 when the key is absent, which cannot be told from a stored 0.
    /// </summary>
    [JsonPropertyName("version")]
    public long Version { get; set; }

    [JsonPropertyName("update_url")]
    public string? UpdateUrl { get; set; }

    [JsonPropertyName("patch_url")]
    public string? PatchUrl { get; set; }

    [JsonPropertyName("server_info_url")]
    public string? ServerInfoUrl { get; set; }

    [JsonPropertyName("downdload_url")]
    public string? DowndloadUrl { get; set; }

    [JsonPropertyName("downdload_url_china")]
    public string? DowndloadUrlChina { get; set; }

    [JsonPropertyName("files_url")]
    public string? FilesUrl { get; set; }

    [JsonPropertyName("review_files_url")]
    public string? ReviewFilesUrl { get; set; }

    [JsonPropertyName("resource_url")]
    public string? ResourceUrl { get; set; }

    [JsonPropertyName("reinstall_versions")]
    public long[]? ReinstallVersions { get; set; }

    /// <summary>
    /// One element is enough for HasUpdateAddress, even when UpdateUrl is null or empty; an empty
    /// array counts as no address.
    /// </summary>
    [JsonPropertyName("update_urls")]
    public string[]? Update_Urls { get; set; }

    /// <summary>
    /// Held as texts, whereas ReinstallVersions holds numbers that compare directly with Version.
    /// </summary>
    [JsonPropertyName("must_reinstall_versions")]
    public string[]? MustReinstallVersions { get; set; }

    [JsonPropertyName("reviewing_version")]
    public long ReviewingVersion { get; set; }

    [JsonPropertyName("reviewing_server_info_url")]
    public string? ReviewingServerInfoUrl { get; set; }

    [JsonPropertyName("res_key")]
    public string? Res_Key { get; set; }

    [JsonPropertyName("ch_res_key")]
    public string? Ch_Res_Key { get; set; }

    /// <summary>False for a package that is played as it is, with no server.</summary>
    [JsonIgnore]
    public bool HasUpdateAddress => !string.IsNullOrEmpty(UpdateUrl) || Update_Urls is { Length: > 0 };

    /// <exception cref="JsonException">The text is not an object of this shape.</exception>
    public static UpdateInfo FromJson(string json) =>
        PlainJson.Read<UpdateInfo>(json) ?? throw new JsonException("The text is not an update description.");
}

/// <summary>Writes an update description.</summary>
[Patchable]
public static class Serialize
{
    /// <summary>
    /// HasUpdateAddress is left out of the text, since it is derived from the addresses and marked
    /// JsonIgnore.
    /// </summary>
    public static string ToJson(this UpdateInfo info) => PlainJson.Write(info);
}
