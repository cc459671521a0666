namespace xq;

/// <summary>
/// Where the host's loader finds one game's assets: under "dezeverera/" and the game's folder, in lower case. The
/// game asks by these paths, and its content files its bundles under the same, so that both name them in one place.
/// </summary>
public sealed record GameFolder(string Name)
{
    public const string Root = "dezeverera";

    /// <summary>The folder's own path, with its closing slash.</summary>
    public string Prefix => $"{Root}/{Name}/";

    public string Path(string relative) => Prefix + relative.ToLowerInvariant();
}
