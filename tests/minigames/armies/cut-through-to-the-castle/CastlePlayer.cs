using Krin.Testing.Games;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// Runs the road with one finger held down, moving it sideways to put the warrior in a lane: to win, the lane whose
/// nearest row gives the most levels without a stronger enemy or a trap, and the spring board, tube or weapon where
/// there is one; past a hammer, the side away from its head. To lose, it seeks out the strongest enemy of each row.
/// </summary>
public sealed class CastlePlayer(EngineTest test, bool toWin) : DragPlayer(test, VazUzaEnter.Instance, seconds: 90)
{
    private const float PixelsAUnit = Screen.Width / PlayerMove.DragGain;
    private const float HoldY = 700;
    private const float Middle = Screen.Width / 2f;
    private const float Margin = 30;
    private const float LaneWidth = 1.4f;
    private const float RowDepth = 6;
    private const float Horizon = 14;

    // A row counts until the warrior's attack area and body have left it behind.
    private const float Behind = 1.2f;
    private const float HammerSide = 4.2f;
    private const float Must = 1e7f;
    private const float Deadly = -1e6f;
    private static readonly float[] Lanes = [-3, 0, 3];

    private float pointerX = Middle;

    protected override void Act()
    {
        if (!IsDown)
        {
            Down(new Vector2(pointerX = Middle, HoldY));
            return;
        }
        if (GameManagerVazUza.instance?.player is not { } warrior)
            return;
        float current = warrior.Transform.LocalPosition.X;
        float wanted = toWin ? WinningX(warrior) : LosingX(warrior);
        float move = (wanted - current) * PixelsAUnit;
        if (MathF.Abs(move) < 0.5f)
            return;
        float next = pointerX + move;
        if (next < Margin || next > Screen.Width - Margin)
        {
            // Out of room: lift the finger, and put it down again in the middle, which moves nothing.
            Up(new Vector2(pointerX, HoldY));
            pointerX = Middle;
            return;
        }
        Move(new Vector2(pointerX = next, HoldY));
    }

    private static float WinningX(PlayerMove warrior)
    {
        float here = warrior.Transform.LocalPosition.X;
        if (warrior.state is PlayerState.Path or PlayerState.SpecialAttack || warrior.HoldsAxe || AxeFlying())
            return here;
        var things = Ahead(warrior).ToList();
        if (things.Count == 0)
            return here;
        float nearest = things.Min(thing => thing.Z);
        if (things.FirstOrDefault(thing => thing.Z == nearest && thing.Hammer is not null) is { Hammer: { } hammer })
            return HammerTip(hammer).X >= 0 ? -HammerSide : HammerSide;
        var row = things.Where(thing => thing.Z <= nearest + RowDepth).ToList();
        return Lanes
            .OrderByDescending(lane => Score(row, lane, warrior.Level))
            .ThenBy(lane => MathF.Abs(lane - here))
            .First();
    }

    private static float LosingX(PlayerMove warrior)
    {
        var enemies = Ahead(warrior).Where(thing => thing.Enemy is not null).ToList();
        if (enemies.Count == 0)
            return warrior.Transform.LocalPosition.X;
        float nearest = enemies.Min(thing => thing.Z);
        return enemies.Where(thing => thing.Z <= nearest + RowDepth).MaxBy(thing => thing.Enemy!.Level)!.X;
    }

    private static float Score(List<Thing> row, float lane, int level) =>
        row.Where(thing => MathF.Abs(thing.X - lane) < LaneWidth).Sum(thing => thing.Worth(level));

    private static IEnumerable<Thing> Ahead(PlayerMove warrior)
    {
        if (GameManagerVazUza.instance is not { } manager)
            yield break;
        float z = warrior.Transform.Position.Z;
        foreach (var component in manager.Owner.GetComponentsInChildren<Component>())
        {
            if (Thing.Of(component) is { } thing && thing.Z > z - Behind && thing.Z < z + Horizon)
                yield return thing;
        }
    }

    private static bool AxeFlying() =>
        GameManagerVazUza.instance?.Owner.GetComponentsInChildren<Item>().Any(item => item.isAttck) ?? false;

    private static Vector3 HammerTip(XianJing hammer) => hammer.Transform.GetChild(2).Position;

    /// <summary>Something on the road that bears on which lane to take.</summary>
    private sealed record Thing(
        float X,
        float Z,
        Enemy? Enemy = null,
        XianJing? Trap = null,
        XianJing? Hammer = null,
        bool Take = false
    )
    {
        public static Thing? Of(Component component)
        {
            var at = component.Transform.Position;
            return component switch
            {
                Enemy { Enabled: true, isEndEnemies: false, enemies: not Enemies.enemyBoss } enemy => new(
                    at.X,
                    at.Z,
                    Enemy: enemy
                ),
                XianJing { thisXianJing: XianJings.baiChui } hammer => new(0, at.Z, Hammer: hammer),
                XianJing trap => new(at.X, at.Z, Trap: trap),
                TiaoBan or JiGuan { thisJiGuan: JiGuans.paoQiang } => new(at.X, at.Z, Take: true),
                Item { isTriggerPlayer: false } => new(at.X, at.Z, Take: true),
                _ => null,
            };
        }

        public float Worth(int level) =>
            Take ? Must
            : Trap is not null ? Deadly / 10
            : Enemy is { } enemy ? (enemy.Level <= level ? enemy.Level : Deadly)
            : 0;
    }
}
