using ArcShooter;
using Krin.Content.BendTheBazookaShots;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The bazooka game opened in the test's process on its content, which is built once for all its tests.</summary>
public abstract class BazookaGameTest : HostedGameTest<ArcShooterEnter>
{
    private static readonly ContentAssets Assets = new(BendTheBazookaShotsContent.AssetAt);

    protected BazookaGameTest() => Finger = new Pointer(this);

    protected Pointer Finger { get; }

    protected static ArcShooterLevel Level => ArcShooterLevel.Instance!;

    protected static Player Hero => Level.player!;

    protected static Enemy[] Enemies => Level.enemyRoot!.Owner.GetComponentsInChildren<Enemy>();

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps past its first frame, until the character may aim.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Hero.canDrag);
    }
}
