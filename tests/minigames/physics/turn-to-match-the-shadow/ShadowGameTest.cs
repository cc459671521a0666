using IxShadowTrick;
using Krin.Content.TurnToMatchTheShadow;
using Krin.Testing.Games;
using LevelEnter = IxShadowTrick.LevelEnter;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>The shadow game opened in the test's process on its content, which is built once for all its tests.</summary>
public abstract class ShadowGameTest : HostedGameTest<IxShadowTrickEnter>
{
    private static readonly Dictionary<string, Template?> Bundles = [];

    protected ShadowGameTest() => Finger = new Pointer(this);

    protected Pointer Finger { get; }

    protected static PropController Controller => Scenes.Find<PropController>()!;

    protected static LevelEnter Level => Entry.levelEnter!;

    protected static UIManager Hud => UIManager.Instance!;

    protected override EngineObject? Asset(string path)
    {
        lock (Bundles)
        {
            if (!Bundles.TryGetValue(path, out var bundle))
                Bundles[path] = bundle = TurnToMatchTheShadowContent.AssetAt(path);
            return bundle;
        }
    }

    /// <summary>Opens the level and steps until its lamps are on and the finger may turn the object.</summary>
    protected void OpenLit(int level)
    {
        Open(level);
        StepUntil(() => Controller is { isStart: false });
    }

    protected ShadowPlayer Player => new(Finger, () => Entry.IsDecided);

    /// <summary>Both nodes as a rotation, for comparing the two.</summary>
    protected static (Quaternion White, Quaternion Black) Turns =>
        (Controller.whiteNode!.Rotation, Controller.blackNode!.Rotation);

    protected static void SetTurn(Vector3 angles)
    {
        Controller.whiteNode!.LocalRotation = Quaternion.Euler(angles);
        Controller.blackNode!.LocalRotation = Quaternion.Euler(angles);
    }
}
