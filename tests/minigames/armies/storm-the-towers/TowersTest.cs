using CardLanes;
using Krin.Content.StormTheTowers;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The card battle opened through its contract in the test's process, with its content's templates.</summary>
public abstract class TowersTest : HostedGameTest<CardLanesEnter>
{
    private static readonly Dictionary<string, Template> Made = CardLanesEnter
        .Paths.Zip(StormTheTowersContent.Templates())
        .ToDictionary(pair => pair.First, pair => pair.Second);

    protected static MyGameManager Game => MyGameManager.Getinstance;
    protected static CjControle Units => Game.cjcontrol!;
    protected static PaoTaiScr Towers => Units.paotaiscr!;

    protected override EngineObject? Asset(string path) => Made.GetValueOrDefault(path);

    /// <summary>Opens the level and taps the start overlay, as the player's first tap does.</summary>
    protected void Start(int level)
    {
        Open(level);
        Step(2);
        Scenes.Find<Starbg>()!.OnPointerDown(null!);
        Step();
    }

    /// <summary>A unit of a side, in the battle at this place.</summary>
    protected static PlayerScr Deploy(bool player, int kind, Vector3 at)
    {
        var unit = (player ? Units.GetPlayer(kind) : Units.GetOpponent(kind)).GetComponent<PlayerScr>()!;
        unit.Transform.Position = at;
        unit.isplay = player;
        unit.Onset();
        return unit;
    }

    /// <summary>Empties the board of every unit, so that a test sees only its own.</summary>
    protected static void Clear()
    {
        foreach (var unit in Units.lanbingArr.Concat(Units.hongbingArr))
            unit.OnHide();
    }
}
