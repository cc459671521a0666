using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>After a kill, a person who comes to the weapon where it rests has a foe to throw at, or is told the way to one.</summary>
public sealed class NextFoeTests : PlayTest
{
    private const string Game = "throw-and-teleport";
    private const float Still = 0.05f;
    private const float FullSwipe = 260;
    private static readonly Vector2 SwipeFrom = new(360, 900);

    /// <summary>
    /// A kill leaves the weapon flying on, up and away, and it comes down where its flight takes it: often on the floor
    /// far under the foes that are left, with none of them on the screen. Once it lies still there the line must not
    /// only say to swipe: it names the red arrow at the edge, which points the way to the nearest foe; and a full swipe
    /// that way brings a foe into view.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelPlanTests.MiddlePlainNumbers), MemberType = typeof(LevelPlanTests))]
    public void After_each_kill_the_resting_weapon_shows_a_foe_or_the_line_names_the_way_to_one(int level)
    {
        StartPlaying(Game, level);
        int killed = 0;
        new ThrowAndTeleportPlayer(Pointer, () => IsDecided, () => LookAfterAKill(level, ref killed)).Win();
        Assert.True(killed > 0, $"level {level}: no kill");
    }

    private void LookAfterAKill(int level, ref int killed)
    {
        var manager = GameManager.Instance!;
        int dead = manager.currentEnemyNum;
        if (dead == killed || manager.isEnd)
            return;
        killed = dead;
        var weapon = manager.weaponCtrl!;
        // Still for a while, not only at the top of its rise.
        float stillFor = 0;
        StepUntil(
            () =>
                manager.isEnd
                || (stillFor = weapon.rig.Velocity.Length() < Still ? stillFor + EngineTest.FrameTime : 0)
                    > GuidePanel.RestSeconds + 0.5f,
            20,
            "the weapon at rest"
        );
        if (manager.isEnd)
            return;
        bool seen = AnyFoeInView(manager);
        var line = manager.gamePanel!.guidePanel!.contenttext!;
        string said = line.Owner.IsActiveInTree ? line.Text : "";
        bool pointed = manager.gamePanel.GetComponent<FoePointer>() is { IsShowing: true };
        Assert.True(
            seen || pointed && said == Texts.Get(Texts.NoFoeInSight),
            $"level {level}: after kill {killed} the weapon rests at {weapon.Transform.Position.XY}, no foe is on the screen, the red arrow {(pointed ? "shows" : "is hidden")} and the line says \"{said}\""
        );
        if (seen)
            return;
        // The arrow points up when unturned, on a canvas whose y runs up the screen.
        var arrow = manager.gamePanel.GetComponent<FoePointer>()!.arrow!;
        float turn = float.DegreesToRadians(arrow.Transform.LocalEulerAngles.Z);
        var way = new Vector2(-MathF.Sin(turn), -MathF.Cos(turn));
        var from = weapon.Transform.Position.XY;
        int before = killed;
        Pointer.Drag(SwipeFrom, SwipeFrom + way * FullSwipe, frames: 10);
        StepUntil(
            () => manager.isEnd || manager.currentEnemyNum > before || AnyFoeInView(manager),
            6,
            $"level {level}: a foe in view after a full swipe the way of the red arrow from {from}"
        );
    }

    private static bool AnyFoeInView(GameManager manager) =>
        ArenaReading.LivingFoes.Any(foe => manager.IsInView(foe.Transform.Position));
}
