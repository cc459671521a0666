using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A swipe, as a hand makes it, becomes the throw: the way the finger went, as strong as the swipe was long.</summary>
public sealed class SwipeTests : PlayTest
{
    private static readonly Vector2 DragFrom = new(360, 900);

    /// <summary>
    /// The pause button at the top left, and Resume, the first key of the band that it opens over the top bar, as the
    /// screenshot shows them.
    /// </summary>
    private static readonly Vector2 PauseButton = new(118, 108);
    private static readonly Vector2 ResumeButton = new(266, 60);

    [Theory]
    // Up and to the left, let go a frame after the last move.
    [InlineData(-160, -150, false)]
    // The same swipe, with its last move and the lifting in one frame.
    [InlineData(-160, -150, true)]
    // To the right and a little down, longer than the longest drag, its end and lifting in one frame.
    [InlineData(300, 40, true)]
    public void The_weapon_flies_the_way_the_finger_swiped_as_strong_as_the_swipe_was_long(
        float x,
        float y,
        bool liftedWithTheLastMove
    ) => SwipeAndCheck(3, DragFrom, x, y, liftedWithTheLastMove);

    [Theory]
    // The second level's guide draws its arc over the weapon; a swipe that starts anywhere still throws its own way.
    [InlineData(640, 800, -140, -280)]
    [InlineData(360, 900, 160, -150)]
    [InlineData(200, 700, 60, -240)]
    public void On_the_guided_second_level_the_weapon_flies_the_way_the_finger_swiped(
        float fromX,
        float fromY,
        float x,
        float y
    ) => SwipeAndCheck(2, new Vector2(fromX, fromY), x, y, liftedWithTheLastMove: false);

    [Fact]
    public void A_swipe_held_through_the_second_level_s_stop_in_the_air_still_throws_the_way_it_goes()
    {
        StartPlaying("throw-and-teleport", 2);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var weapon = manager.weaponCtrl!;
        Pointer.Drag(DragFrom, DragFrom + new Vector2(0, -300), 10);
        StepUntil(() => weapon.Transform.Position.Y > 20, 6, "the weapon high up the tower");
        // The press teleports; the guide stops time while it is held, and the drag goes on from there.
        Pointer.Down(DragFrom);
        StepUntil(() => Time.Scale == 0, 1, "the stop in the air");
        var swipe = new Vector2(150, 100);
        for (int step = 1; step <= 6; step++)
            Pointer.Move(DragFrom + swipe * step / 6);
        Pointer.Up(DragFrom + swipe);
        Assert.Equal(2, weapon.Throws);
        var way = Vector2.Normalize(weapon.rig.Velocity);
        Assert.True(Vector2.Dot(way, Vector2.Normalize(new Vector2(swipe.X, -swipe.Y))) > 0.99f, $"thrown along {way}");
    }

    [Fact]
    public void Pausing_and_resuming_with_the_weapon_in_hand_throws_nothing()
    {
        StartPlaying("throw-and-teleport", 3);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var weapon = manager.weaponCtrl!;

        Pointer.Tap(PauseButton);
        StepSeconds(0.5f);
        Pointer.Tap(ResumeButton);
        StepSeconds(1);

        Assert.Equal(0, weapon.Throws);
        Assert.True(manager.playerController!.isHoldWeapon);
        // The line still says what is left to do: the first throw.
        var line = manager.gamePanel!.guidePanel!.contenttext!;
        Assert.True(line.Owner.IsActiveInTree);
        Assert.Equal(DeduzoviRodudiEnter.tips1, line.Text);
        // A swipe after it throws as ever.
        Pointer.Drag(DragFrom, DragFrom + new Vector2(0, -200), 10);
        Assert.Equal(1, weapon.Throws);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weapon_lying_across_the_end_of_a_ledge_flies_the_way_the_finger_swiped(bool unevenFrames)
    {
        if (unevenFrames)
            FrameLengths = FrameTimes.Uneven(UnevenSeed);
        StartPlaying("throw-and-teleport", 12);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var weapon = GameManager.Instance!.weaponCtrl!;
        // A first throw straight up leaves the player standing on the start's ledge.
        Pointer.Drag(DragFrom, DragFrom + new Vector2(0, -80), 6);
        StepSeconds(0.1f);
        // The weapon comes to lie flat over the ledge's right end, its middle just past the edge.
        var start = LevelPlanner.Start;
        var lying = new Vector2(start.X + start.Width / 2 + 0.1f, start.Top + 0.12f);
        weapon.rig.Velocity = Vector2.Zero;
        weapon.rig.AngularVelocity = 0;
        weapon.Transform.Position = lying.WithZ(weapon.Transform.Position.Z);
        weapon.rig.Position = lying;
        weapon.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        weapon.rig.Angle = 90;
        StepSeconds(2);

        // About 55 degrees up and to the left.
        var swipe = new Vector2(-100, -143);
        Pointer.Down(DragFrom);
        Pointer.Wait(2);
        for (int step = 1; step <= 6; step++)
            Pointer.Move(DragFrom + swipe * step / 6);
        Pointer.Up(DragFrom + swipe);
        var launch = weapon.Transform.Position.XY;
        Pointer.Wait(20);

        var flown = weapon.Transform.Position.XY - launch;
        float way = float.RadiansToDegrees(MathF.Atan2(flown.Y, flown.X));
        float swiped = float.RadiansToDegrees(MathF.Atan2(-swipe.Y, swipe.X));
        Assert.Equal(2, weapon.Throws);
        Assert.True(Math.Abs(way - swiped) < 5, $"swiped at {swiped:F0} degrees, flew at {way:F0}");
    }

    /// <summary>
    /// The first foe of every middle plain level, in sight as it opens, but for the shielders who open the seventeenth and
    /// the nineteenth, whose shields stop a throw from the front; the twelfth's second, in sight then too; and the
    /// eleventh's second, in sight from where the weapon lies after the first.
    /// </summary>
    public static TheoryData<int, int> FoesInSight =>
        new()
        {
            { 11, 0 },
            { 11, 1 },
            { 12, 0 },
            { 12, 1 },
            { 13, 0 },
            { 14, 0 },
            { 16, 0 },
            { 18, 0 },
        };

    /// <summary>
    /// A person swipes from under the hero at the chest of a foe that he sees, a full-strength swipe over a third of a
    /// second, from the start or, with the foes before him dead, from where the weapon lies after the last of them: the
    /// spinning weapon flies that way and kills him. A throw up at a foe past the end of his ledge grazed its corner
    /// under his feet and bounced off nearly straight up.
    /// </summary>
    [Theory]
    [MemberData(nameof(FoesInSight))]
    public void A_swipe_at_the_chest_of_a_foe_in_sight_flies_the_way_of_the_swipe_and_kills_him(int level, int index)
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var foes = Levels.Plan(level).Foes;
        // The foes before him, each struck in turn from where the weapon came to lie after the one before.
        foreach (var before in foes.Take(index))
        {
            var (_, _, struck) = SwipeAtTheChest(manager, before);
            StepUntil(() => struck.isDead, 2, $"{before.Name} struck on the way");
            StepSeconds(2);
        }
        var aimed = foes[index];
        var (swiped, way, foe) = SwipeAtTheChest(manager, aimed);
        var weapon = manager.weaponCtrl!;
        Assert.True(
            foe.isDead || Math.Abs(way - swiped) < 5,
            $"level {level}: swiped at {swiped:F0} degrees, thrown at {weapon.rig.Velocity}, flew at {way:F0}"
        );
        StepUntil(() => foe.isDead, 2, $"{aimed.Name} struck");
    }

    public static TheoryData<int, float> SwipesDown =>
        new()
        {
            { 11, 0 },
            { 12, 0 },
            { 13, 0 },
            { 14, 0 },
            { 16, 0 },
            { 17, 0 },
            { 18, 0 },
            { 18, -8 },
            { 18, 8 },
            { 19, 0 },
        };

    /// <summary>
    /// A stranger's first swipe on a middle plain level goes straight down, or nearly, to drop the weapon at his feet:
    /// the push back lifts the player high over the start and lets him fall back, and no foe strikes or throws at him
    /// on the way. On the eighteenth it lifted him into a knife thrower's sight, and the level was lost at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwipesDown))]
    public void A_full_swipe_down_at_the_start_of_a_middle_level_lifts_the_player_and_leaves_him_alive(
        int level,
        float slant
    )
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var player = manager.playerController!;
        var swipe =
            320 * new Vector2(MathF.Sin(float.DegreesToRadians(slant)), MathF.Cos(float.DegreesToRadians(slant)));
        Pointer.Drag(DragFrom, DragFrom + swipe, 18);
        float highest = player.Transform.Position.Y;
        for (float left = 6; left > 0 && !manager.isEnd; left -= StepFrame())
            highest = MathF.Max(highest, player.Transform.Position.Y);
        Assert.True(highest > 2.5f, $"level {level}: the push back lifted the player only to {highest:F2}");
        Assert.False(player.playerDie, $"level {level}: the player, lifted to {highest:F2}, was killed");
    }

    /// <summary>Swipes at a foe's chest where he stands; the way swiped and the way flown, in degrees.</summary>
    private (float Swiped, float Way, EnemyBase Foe) SwipeAtTheChest(GameManager manager, FoeEntry aimed)
    {
        var weapon = manager.weaponCtrl!;
        var foe = manager.Level!.GetComponentsInChildren<EnemyBase>().Single(enemy => enemy.Owner.Name == aimed.Name);
        // Where he is now: a shielder walks his ledge from the start.
        var chest = new Vector3(
            foe.Transform.Position.X,
            aimed.Feet + Pieces.FigureHeight * 0.75f,
            weapon.Transform.Position.Z
        );
        var aim = Pixel(manager, chest) - Pixel(manager, weapon.Transform.Position);
        var from = new Vector2(360, 950);
        var swipe = Vector2.Normalize(aim) * 320;

        Pointer.Drag(from, from + swipe, 18);
        var launch = weapon.Transform.Position.XY;
        Pointer.Wait(15);

        var flown = weapon.Transform.Position.XY - launch;
        float way = float.RadiansToDegrees(MathF.Atan2(flown.Y, flown.X));
        float swiped = float.RadiansToDegrees(MathF.Atan2(-swipe.Y, swipe.X));
        return (swiped, way, foe);
    }

    /// <summary>Where a point of the world shows on the screen, in the pointer's pixels, which count down.</summary>
    private static Vector2 Pixel(GameManager manager, Vector3 world)
    {
        var screen = manager.gameCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    private void SwipeAndCheck(int level, Vector2 from, float x, float y, bool liftedWithTheLastMove)
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var weapon = GameManager.Instance!.weaponCtrl!;
        var swipe = new Vector2(x, y);

        Pointer.Down(from);
        Pointer.Wait(2);
        Pointer.Move(from + swipe / 4);
        if (!liftedWithTheLastMove)
            Pointer.Move(from + swipe);
        Pointer.Up(from + swipe);

        // The screen's pixels count down; the world's y goes up.
        var way = Vector2.Normalize(new Vector2(x, -y));
        float strength = Math.Clamp(swipe.Length(), TouchRotateUI.minDis, TouchRotateUI.maxDis);
        var expected = way * strength * TouchRotateUI.ThrowShare;
        Assert.Equal(1, weapon.Throws);
        Assert.Equal(expected.X, weapon.rig.Velocity.X, 0.1f);
        Assert.Equal(expected.Y, weapon.rig.Velocity.Y, 0.1f);
    }
}
