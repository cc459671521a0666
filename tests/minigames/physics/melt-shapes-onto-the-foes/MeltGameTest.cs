using Krin.Content.MeltShapesOntoTheFoes;
using Krin.Testing.Games;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>The laser game opened in the test's process on its content, which is built once for all its tests.</summary>
public abstract class MeltGameTest : HostedGameTest<RaruzIvad3IEnter>
{
    private static readonly ContentAssets Assets = new(MeltShapesOntoTheFoesContent.AssetAt);

    protected MeltGameTest() => Finger = new Pointer(this);

    protected Pointer Finger { get; }

    protected static RaruzIvad3IGameManager Manager => RaruzIvad3IGameManager.Ins!;

    protected override EngineObject? Asset(string path) => Assets[path];

    protected MeltPlayer Player() => new(Finger, () => Entry.IsDecided);

    /// <summary>Opens the level and steps until its shapes and characters have begun.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Manager is { m_Enemys: > 0, MeltObjs.Count: > 0 } || Entry.IsDecided);
    }
}
