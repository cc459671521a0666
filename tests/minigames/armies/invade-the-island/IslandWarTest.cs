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

    protected static BuildingBehaviour Building(Vector3 at)
    {
        var building = World.Pool.Take(Levels.Camp, World.BattleMgr.Transform).GetComponent<BuildingBehaviour>()!;
        building.Transform.Position = at;
        building.Init(ECampType.Enemy, World.Row);
        building.ToBattle();
        return building;
    }

    protected static Barricade Barricade(Vector3 at)
    {
        var barricade = World.Pool.Take(Levels.Wall, World.BattleMgr.Transform).GetComponent<Barricade>()!;
        barricade.Transform.Position = at;
        barricade.Init(ECampType.Enemy, World.Row);
        barricade.ToBattle();
        return barricade;
    }

    /// <summary>A block of the obstacle layer, which hides what is behind it without closing the way.</summary>
    protected static void Obstacle(Vector3 at, Vector3 size)
    {
        var block = new SceneObject("Block") { Layer = GameDefine.LAYER_OBSTACLE };
        block.AddComponent<BoxCollider>().Size = size;
        block.Transform.Position = at;
    }
}
