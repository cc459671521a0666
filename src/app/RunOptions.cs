/*
 * Carries the settings of one run, fixed once built since its properties are init-only; all but
 * InputFile are required, so whoever builds one must name each, and null is a legal answer just
 * for the nullable ones.
 */
namespace Krin.App;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public required bool Headless { get; init; }
    public required bool Fast { get; init; }
    public required bool Strict { get; init; }
    public required int Seed { get; init; }
    public required int? Frames { get; init; }
    public required string? Screenshot { get; init; }
    public required string DataFolder { get; init; }
    public required string PackageFolder { get; init; }
    public required string? ScriptsFolder { get; init; }
    public required string? Game { get; init; }
    public required int Level { get; init; }
    public required InputLine[] Input { get; init; }

    /// <summary>The file that <see cref="Input"/> was read from.</summary>
    public string? InputFile { get; init; }
}
