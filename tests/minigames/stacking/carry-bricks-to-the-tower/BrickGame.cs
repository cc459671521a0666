using Krin.Content.CarryBricksToTheTower;
using Krin.Testing.Games;
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The brick towers opened through their contract on their own content, loaded at once.</summary>
public abstract class BrickGame : HostedGameTest<ZodizIriraEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        CarryBricksToTheTowerContent.Assets().ToDictionary()
    );

    protected List<string> Asked { get; } = [];

    /// <summary>A table to hand out in place of the content's, when a test sets one.</summary>
    protected string? Table { get; set; }

    protected static TempGameManager Manager => TempGameManager.Instance!;

    protected static EnemyManager[] Rivals => [.. Scenes.FindAll<EnemyManager>()];

    protected int FinishCount => Finishes.Count();

    protected override EngineObject? Asset(string path)
    {
        Asked.Add(path);
        if (Table is not null && path == GetABPath.GetCSVPath())
            return new TextAsset(Table);
        return Made.Value.GetValueOrDefault(path);
    }
}
