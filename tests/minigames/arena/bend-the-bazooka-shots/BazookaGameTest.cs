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

    /// <summary>A pixel straight above the character, near the top of the screen: a steep, strong shot.</summary>
    protected static Vector2 Sky => Pointer.PixelOf(Hero.gamCamera!, Hero.Transform.Position + new Vector3(0, 12, 0));

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Fires a shot at a pixel with a press, a hold and a release.</summary>
    protected void Shoot(Vector2 pixel, int hold = 5)
    {
        Finger.Down(pixel);
        Finger.Wait(hold);
        Finger.Up(pixel);
    }

    /// <summary>Opens the level and steps past its first frame, until the character may aim.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Hero.canDrag);
    }
}
