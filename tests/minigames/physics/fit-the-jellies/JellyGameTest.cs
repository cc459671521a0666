using Krin.Content.FitTheJellies;
using Krin.Testing.Games;
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>The jelly puzzle opened in the test's process on its content, which is built once for all its tests.</summary>
public abstract class JellyGameTest : HostedGameTest<RarovArorEnter>
{
    private static readonly ContentAssets Assets = new(FitTheJelliesContent.AssetAt);

    protected JellyGameTest() => Finger = new Pointer(this);

    protected Pointer Finger { get; }

    protected static RarovArorManager Manager => RarovArorManager.Instance!;

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps until its manager has found its tray.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Manager is { interactionObjParent: not null });
    }

    protected JellyPlayer Player(int level) => new(Finger, level, () => Entry.IsDecided);

    /// <summary>The pieces' slots, in the tray's order.</summary>
    protected static List<Transform> Slots =>
        [
            .. Enumerable
                .Range(0, Manager.interactionObjParent!.ChildCount)
                .Select(Manager.interactionObjParent.GetChild),
        ];
}
