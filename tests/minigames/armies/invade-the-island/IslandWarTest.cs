using IslandWar;
using Krin.Content.InvadeTheIsland;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The island war opened through its contract, with the assets its content makes.</summary>
public abstract class IslandWarTest : HostedGameTest<IslandWarEnter>
{
    private static readonly Lazy<Template> GameTemplate = new(Game.Build);

    protected static WorldManager World => WorldManager.Instance!;

    protected override EngineObject? Asset(string path) =>
        path switch
        {
            GameDefine.DATA_LEVEL => Tables.Levels(Levels.All),
            GameDefine.DATA_SOLIDER => Tables.Soldiers(),
            GameDefine.PREFAB_GAME => GameTemplate.Value,
            _ when path == TinyStaticData.TinyLang.GetAbPath(GameDefine.GameName) => new TextAsset(Tables.Language()),
            _ => Levels.All.FirstOrDefault(plan => IslandWarEnter.LevelPath(plan.Name) == path) is { } plan
                ? new TextAsset(Levels.Description(plan).ToJsonString())
                : null,
        };

    /// <summary>A soldier of the row, standing at a place of the island; in the battle when it fights.</summary>
    protected static SoliderBehaviour Soldier(int soliderID, ECampType camp, Vector3 at, bool fights = true)
    {
        var row = StaticPool.Solider(soliderID)!;
        var soldier = World.Pool.Take(row.ModelKey(camp), World.Transform).GetComponent<SoliderBehaviour>()!;
        soldier.InitSolider(camp, row);
        soldier.Transform.Position = at;
        if (fights)
            soldier.ToBattle();
        return soldier;
    }
}
