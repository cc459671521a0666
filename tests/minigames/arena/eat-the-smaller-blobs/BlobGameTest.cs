using Dadoveridoz;
using Krin.Content.EatTheSmallerBlobs;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>The blob arena opened in the test's process on its content, without its language table.</summary>
public abstract class BlobGameTest : HostedGameTest<DadoveridozEnter>
{
    private static readonly ContentAssets Assets = new(EatTheSmallerBlobsContent.AssetAt);

    protected static WorldManager World => WorldManager.Instance!;

    protected static PlayerBehaviour Me => World.Player!;

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps through the count until the battle runs.</summary>
    protected void Battle(int level = 1)
    {
        Open(level);
        StepUntil(() => World.CurGameState == GameDefine.EGameState.Battle, seconds: 10);
    }

    /// <summary>Gives a blob this score: it loses its cells, then gains the rest as one new cell.</summary>
    protected static void Score(RoleBehaviour role, int score)
    {
        while (role.CellList.Count > 0)
            role.DropCell(role.CellList[^1]);
        role.AddCell(role.HeadPosition + new Vector3(1, 0, 0), score - role.TotalScore);
    }
}
