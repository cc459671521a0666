/*
 * Builds the runner's assets from embedded text on the first lookup and answers later lookups by
 * path from that same static dictionary, so tests in derived classes share the asset objects.
 */
using Krin.Content.StretchTheRunner;
using Krin.Testing.Games;
using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The stretch runner opened through its contract on its own templates, loaded at once.</summary>
public abstract class StretchGame : HostedGameTest<GameEnter>
{
    /// <summary>
    /// Each level needs an embedded rival file, as 4 needs rival-4.json; without it the first asset
    /// lookup throws.
    /// </summary>
    public static readonly int[] RivalLevels = [4, 7];

    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        StretchTheRunnerContent
            .Assets(
                Resource("lang.csv"),
                RivalLevels.ToDictionary(level => level, level => Resource($"rival-{level}.json"))
            )
            .ToDictionary()
    );

    protected static LevelMgr Level => LevelMgr.Instance!;

    /// <summary>
    /// An unknown path gives null, not an exception.
    /// </summary>
    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    public static string Resource(string name)
    {
        using var stream = typeof(StretchGame).Assembly.GetManifestResourceStream("scaleman/" + name)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
