using IslandWar;
using Krin.Content.InvadeTheIsland;
using Krin.Engine.Physics;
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

    /// <summary>The first island, whose beach is flat, with its battle on but not begun.</summary>
    protected void OpenBeach()
    {
        Open(1);
        World.BattleMgr.Owner.SetActive(true);
    }

    /// <summary>A soldier that takes part in the battle without thinking or moving.</summary>
    protected static SoliderBehaviour Standing(int soliderID, ECampType camp, Vector3 at)
    {
        var soldier = Soldier(soliderID, camp, at, fights: false);
        World.BattleMgr.AddBattleUnit(soldier);
        return soldier;
    }

    protected static BuildingBehaviour Building(Vector3 at) => Placed<BuildingBehaviour>(Levels.Camp, at);

    protected static Barricade Barricade(Vector3 at) => Placed<Barricade>(Levels.Wall, at);

    /// <summary>A building or barricade of the island, standing in the battle.</summary>
    private static T Placed<T>(string key, Vector3 at)
        where T : StandingUnit
    {
        var unit = World.Pool.Take(key, World.BattleMgr.Transform).GetComponent<T>()!;
        unit.Transform.Position = at;
        unit.Init(ECampType.Enemy, World.Row);
        unit.ToBattle();
        return unit;
    }

    /// <summary>A block of the obstacle layer, which hides what is behind it without closing the way.</summary>
    protected static void Obstacle(Vector3 at, Vector3 size)
    {
        var block = new SceneObject("Block") { Layer = GameDefine.LAYER_OBSTACLE };
        block.AddComponent<BoxCollider>().Size = size;
        block.Transform.Position = at;
    }
}
