/*
 * Gives the runner's tests their shared base: each instance builds its own path-to-asset
 * dictionary from one embedded text table, and lookups are answered from it.
 */
using Krin.Content.OutrankTheMonsters;
using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The power runner opened through its contract on the game's own templates and levels, loaded at once.</summary>
public abstract class OutrankGame : HostedGameTest<ZiDerOdeDareEnter>
{
    /// <summary>
    /// Lazy and static, so the resource is read on first use and its text then shared by every test
    /// instance.
    /// </summary>
    private static readonly Lazy<string> TextsTable = new(() =>
    {
        using var reader = new StreamReader(
            typeof(OutrankGame).Assembly.GetManifestResourceStream("outrank/lang.csv")!
        );
        return reader.ReadToEnd();
    });

    private readonly Dictionary<string, EngineObject> assets;

    protected OutrankGame() => assets = OutrankContent.Assets(TextsTable.Value).ToDictionary();

    protected static Hero Hero => App.Level!.hero!;

    protected override bool Stands => App.Level!.initedLevel && App.Level!.playerInited;

    /// <summary>
    /// An unknown path yields null instead of throwing.
    /// </summary>
    protected override EngineObject? Asset(string path) => assets.GetValueOrDefault(path);
}
