namespace Krin.Base;

/// <summary>
/// The values that a publisher chooses for a build. Every pass phrase, key and vector here is a SAMPLE: replace them
/// before shipping, and pack the content again, because the packer encrypts with the same values.
/// </summary>
public static class BuildSettings
{
    /// <summary>SAMPLE, 18 characters. Protects the script bundle and descriptions stored under mapped names.</summary>
    public const string BundlePassPhrase = "sample-bundle-pass";

    /// <summary>SAMPLE, 12 characters. Protects the texts that the scripts encrypt.</summary>
    public const string TextPassPhrase = "sample-texts";

    /// <summary>SAMPLE, 16 characters. The vector of the built-in script that every Lua environment runs first.</summary>
    public const string StartScriptVector = "sample-start-vec";

    /// <summary>SAMPLE. The host whose address tells the service area, scrambled with <see cref="AreaHostStep"/>.</summary>
    public const string ScrambledAreaHost = "tsohlacol";

    public const int AreaHostStep = 1;

    /// <summary>SAMPLE. For each service area, the addresses that the area host has there.</summary>
    public static IReadOnlyList<string[]> AreaAddresses { get; } =
    [
        ["192.0.2.1", "192.0.2.2"],
        ["198.51.100.1", "198.51.100.2"],
    ];

    /// <summary>SAMPLE. Unscrambles the ".data" files of the update servers.</summary>
    public const byte ScrambleKey = 0x5a;

    /// <summary>SAMPLE, 6 characters. Names a failed update to the attribution service.</summary>
    public const string UpdateFailureToken = "sample";

    /// <summary>SAMPLE. Opened when the servers name no address for a new package.</summary>
    public const string StorePage = "https://store.example/krin";

    /// <summary>A picture in the package that, when it is there, replaces the one of the update screen.</summary>
    public const string StartUpPicture = "startup.png";

    /// <summary>Scheme and host of the service that tells the player's country; empty for none.</summary>
    public static string CountryService { get; internal set; } = "";

    /// <summary>The screen columns, 1 to 3 from the left, that make the bundle manager log its state.</summary>
    public static IReadOnlyList<int> DebugTapCode { get; } = [3, 3, 1, 1, 2, 2, 3, 1];

    /// <summary>Whether scripts may come from a developer's web or FTP server. Off in release builds.</summary>
    public static bool DeveloperFacilities { get; internal set; }
}
