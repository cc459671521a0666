/*
 * Checks the rules of play on real levels, each picked for what stands on it: two enemies, a
 * hostage, a bomb or a fort. A test opens its level, then either acts on the scene directly (Dead,
 * a moved enemy, a stamp) or draws with Finger, and steps the game on. The outcome is read from
 * Verdict, Finishes and the manager's state, mostly by stepping just past the game's own delay
 * constants. Slab, LiveCuts and MadeCuts read the shapes and the pooled cuts, and need an open
 * level.
 */
using Krin.Content.MeltShapesOntoTheFoes;
using Krin.Testing.Games;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>The rules of a level: what kills a character, how the end is decided once, and the laser's cuts.</summary>
public sealed class MeltRulesTests : MeltGameTest
{
    /// <summary>
    /// Height and size count together, and a hostage dies more easily. At size 0.75, a height of
    /// 0.25 kills both but 0.15 only the hostage; at height 0.05 even size 2 kills neither.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.65f, false, false)]
    [InlineData(0.25f, 0.75f, true, true)]
    [InlineData(0.15f, 0.75f, false, true)]
    [InlineData(1.3f, 0.65f, true, true)]
    [InlineData(1.15f, 0.5f, false, true)]
    [InlineData(0.05f, 2f, false, false)]
    public void What_lands_on_a_character_kills_it_by_its_height_and_size(
        float height,
        float size,
        bool killsEnemy,
        bool killsHostage
    )
    {
        // The characters are bare components outside any level, so the answer cannot lean on a
        // running game.
        Assert.Equal(killsEnemy, new RaruzIvad3IEnemy().IsCrushedBy(height, size));
        Assert.Equal(killsHostage, new RaruzIvad3IHostage().IsCrushedBy(height, size));
    }

    [Fact]
    public void A_piece_that_crushes_an_enemy_comes_to_rest_on_the_body_lying_on_the_ground()
    {
        OpenLevel(1);
        var enemy = Manager.Owner.GetComponentInChildren<RaruzIvad3IEnemy>()!;
        // Read before the kill, so the resting piece is measured against the spot where the enemy
        // stood.
        var feet = enemy.Transform.Position;
        Player().MeltOnto(enemy);
        StepUntil(() => enemy.isDead);
        StepSeconds(1.5f);
        // The lowest bottom edge among the live shapes that span that spot; Min throws if no shape
        // lies over it.
        float lowest = Manager
            .MeltObjs.Where(depth => depth.IsAlive && depth.IsActive)
            .Select(depth => depth.Transform.Parent?.Owner.GetComponent<PolygonCollider2D>())
            .OfType<PolygonCollider2D>()
            .Select(collider => collider.Bounds)
            .Where(bounds => bounds.Min.X < feet.X && bounds.Max.X > feet.X)
            .Min(bounds => bounds.Min.Y);
        // Below 0 the piece would have sunk under the enemy's feet; above half a character's
        // height it would be resting on something taller than a lying body.
        Assert.InRange(lowest - feet.Y, 0, Characters.Height / 2);
    }

    [Fact]
    public void The_last_of_two_enemies_wins_the_level_three_seconds_after_it_dies()
    {
        OpenLevel(5);
        var enemies = Manager.Owner.GetComponentsInChildren<RaruzIvad3IEnemy>();
        Assert.Equal(2, Manager.m_Enemys);
        enemies[0].Dead(enemies[0].Transform.Position);
        Assert.Equal(1, Manager.m_Enemys);
        enemies[1].Dead(enemies[1].Transform.Position);
        Assert.True(Manager.IsGameEnd);
        // The two steps straddle the delay: with 3 seconds, the verdict is still open at 2.8 and
        // must be in by 3.2.
        StepSeconds(RaruzIvad3IGameManager.WinDelay - 0.2f);
        Assert.Null(Verdict);
        StepSeconds(0.4f);
        Assert.True(Verdict);
    }

    [Fact]
    public void A_hostages_death_decides_the_level_and_a_later_kill_changes_nothing()
    {
        OpenLevel(2);
        var hostage = Manager.Owner.GetComponentInChildren<RaruzIvad3IHostage>()!;
        var enemy = Manager.Owner.GetComponentInChildren<RaruzIvad3IEnemy>()!;
        hostage.Dead(hostage.Transform.Position, false);
        // The enemy dies before the hostage's loss is reported, so a second decision would show up
        // as another finish or as a win.
        enemy.Dead(enemy.Transform.Position);
        StepSeconds(RaruzIvad3IGameManager.HostageLossDelay + 0.5f);
        Assert.Equal([false, 51], Assert.Single(Finishes)!);
    }

    [Fact]
    public void An_enemy_off_the_screen_loses_without_dying()
    {
        OpenLevel(1);
        var enemy = Manager.Owner.GetComponentInChildren<RaruzIvad3IEnemy>()!;
        enemy.Transform.Position = new Vector3(9, 0.5f, 0);
        StepSeconds(RaruzIvad3IGameManager.EscapeLossDelay + 0.2f);
        Assert.False(Verdict);
        Assert.Equal("An enemy got away.", Entry.LossReason);
        // The dead face stays hidden, which tells this loss apart from one where the enemy was
        // killed.
        Assert.False(enemy.m_Faces[RaruzIvad3ICharacter.DeadFace].IsActive);
    }

    [Fact]
    public void A_slab_melted_away_is_hidden_and_the_last_one_loses_unless_a_fort_forgives_it()
    {
        OpenLevel(1);
        // With this flag false, running out of shapes loses the level; the fort's level below has
        // it true.
        Assert.False(Manager.IsMeltFail);
        var slab = Slab();
        var stamp = new SceneObject("Stamp");
        stamp.Transform.Position = slab.Transform.Position;
        // A radius of 3 takes the whole slab at once, without drawing strokes.
        stamp.AddComponent(new DestructionStamp2D { Radius = 3 });
        Step(2);
        Assert.False(slab.IsActive);
        Assert.Empty(Manager.MeltObjs);
        StepSeconds(RaruzIvad3IGameManager.NoShapesLossDelay + 0.2f);
        Assert.False(Verdict);
    }

    [Fact]
    public void A_forts_balls_burst_on_the_wall_and_kill_the_hostage_once_it_is_gone()
    {
        OpenLevel(7);
        Step(2);
        Assert.True(Manager.IsMeltFail);
        // MeltObjs holds the depth components; the shape that carries the name and the collider is
        // the parent.
        var wall = Manager.MeltObjs.Select(depth => depth.Transform.Parent!.Owner).First(shape => shape.Name == "Wall");
        var standing = wall.Transform.Position;
        // Long enough for two shots, so the wall must have stood up to them without being pushed
        // away.
        StepSeconds(RaruzIvad3IFort.ShotEvery * 2 + 1);
        Assert.True(
            Vector3.Distance(standing, wall.Transform.Position) < 0.05f,
            $"the wall went to {wall.Transform.Position}"
        );
        Assert.Null(Verdict);
        // Switched off by hand instead of melted, so that only the balls can harm the hostage.
        wall.SetActive(false);
        StepSeconds(RaruzIvad3IFort.ShotEvery + 1.5f);
        Assert.True(Manager.Owner.GetComponentInChildren<RaruzIvad3IHostage>()!.isDead);
    }

    [Fact]
    public void A_shapes_walls_have_two_corners_and_eight_triangles_for_each_corner_of_its_outline()
    {
        OpenLevel(1);
        Step(2);
        var depth = Slab().GetComponentInChildren<RaruzIvad3ICreat3D>()!;
        var mesh = depth.meFilter!.Mesh!;
        // The slab has four corners: 4 × 2 = 8 vertices, and 4 × 8 = 32 triangles of three indices
        // each.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(32 * 3, mesh.Triangles.Length);
    }

    [Fact]
    public void The_press_only_sets_the_start_and_a_move_strews_a_cut_every_hundredth_of_a_unit()
    {
        OpenLevel(1);
        var slab = Slab().GetComponent<PolygonCollider2D>()!.Bounds;
        var start = new Vector3(0.8f, slab.Center.Y, 0);
        Finger.Down(PixelOf(start));
        Finger.Wait(3);
        Assert.Equal(0, LiveCuts());
        var player = Manager.Owner.GetComponentInChildren<RaruzIvad3IPlayer>()!;
        var from = player.m_StartPos;
        Finger.Move(PixelOf(start + new Vector3(0, -0.3f, 0)));
        // Measured from the point the player really reached, not from the 0.3 asked of the finger.
        // With a spacing of 0.01, a travel of 0.305 gives 30, so 29 to 31 cuts pass.
        float travelled = Vector3.Distance(from, player.m_StartPos);
        Assert.InRange(
            LiveCuts(),
            (int)(travelled / RaruzIvad3IPlayer.CutSpacing) - 1,
            (int)(travelled / RaruzIvad3IPlayer.CutSpacing) + 1
        );
        Assert.True(player.m_FireParticle!.IsActive);
        Finger.Up(PixelOf(start));
        Finger.Wait(5);
        Assert.Equal(0, LiveCuts());
        Assert.False(player.m_FireParticle.IsActive);
    }

    [Fact]
    public void The_player_stays_on_its_feet_while_it_cuts_and_its_beam_points_at_the_cut()
    {
        OpenLevel(1);
        var player = Manager.Owner.GetComponentInChildren<RaruzIvad3IPlayer>()!;
        var slab = Slab().GetComponent<PolygonCollider2D>()!.Bounds;
        var start = new Vector3(-0.8f, slab.Center.Y, 0);
        Finger.Down(PixelOf(start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(PixelOf(start + new Vector3(0, -0.05f * frame, 0)));
        // For unit vectors, a dot product above 0.999 allows a lean of about 2.5 degrees.
        Assert.True(
            Vector3.Dot(player.Transform.Up, Vector3.Up) > 0.999f,
            $"the player leans: up is {player.Transform.Up}"
        );
        var beam = player.m_FireParticle!.Transform;
        // m_StartPos moves along with the stroke, so it is the point being cut now, not where the
        // press began.
        var towards = Vector3.Normalize(player.m_StartPos - beam.Position);
        Assert.True(Vector3.Dot(beam.Forward, towards) > 0.999f, "the beam misses the point it cuts");
        Finger.Up(PixelOf(start));
        Finger.Wait(5);
        Assert.True(Vector3.Dot(player.Transform.Up, Vector3.Up) > 0.999f);
    }

    [Fact]
    public void A_press_in_a_frame_without_a_physics_step_still_starts_a_new_stroke()
    {
        OpenLevel(1);
        Time.FixedStep = SlowStep;
        var slab = Slab().GetComponent<PolygonCollider2D>()!.Bounds;
        // Both ends lie one unit above the slab and 2.6 apart, which at a hundredth each would
        // make about 260 cuts if joined.
        var (left, right) = (new Vector3(-1.3f, slab.Max.Y + 1, 0), new Vector3(1.3f, slab.Max.Y + 1, 0));
        // One of three frames in a row has no physics step; a press in it must not join the new stroke to the old.
        for (var offset = 0; offset < 3; offset++)
        {
            // The gap between release and second press grows from 4 to 6 frames over the rounds,
            // so the press does not hang on one fixed wait. Made cuts are counted at the end,
            // since those already back in the pool would be missed among the live ones.
            Finger.Down(PixelOf(left));
            Finger.Wait(4);
            Finger.Up(PixelOf(left));
            Finger.Wait(4 + offset);
            Finger.Down(PixelOf(right));
            Finger.Wait(4);
            Finger.Up(PixelOf(right));
            Finger.Wait(4);
        }
        // Joined, the strokes would have strewn a cut every hundredth of the way between them: hundreds.
        Assert.InRange(MadeCuts(), 0, 2);
    }

    [Fact]
    public void A_bomb_hangs_until_the_laser_first_fires_and_its_blast_kills_the_enemy_below()
    {
        OpenLevel(4);
        var bomb = Manager.Owner.GetComponentInChildren<RaruzIvad3IBomb>()!;
        var held = bomb.Transform.Position;
        StepSeconds(1);
        // Exact equality: before the first shot the bomb may not drift at all.
        Assert.Equal(held, bomb.Transform.Position);
        var slab = Slab().GetComponent<PolygonCollider2D>()!.Bounds;
        // Aimed a unit above the slab, so the laser fires without cutting a piece loose that could
        // kill the enemy instead.
        Finger.Press(PixelOf(new Vector3(slab.Center.X, slab.Max.Y + 1, 0)), 3);
        StepSeconds(2);
        var enemy = Manager.Owner.GetComponentsInChildren<RaruzIvad3IEnemy>().MinBy(e => e.Transform.Position.X)!;
        Assert.True(enemy.isDead);
        Assert.False(bomb.IsAlive);
    }

    /// <summary>Three frames to a physics step.</summary>
    private const float SlowStep = 0.05f;

    /// <summary>
    /// Takes the first shape in the list, so it throws once the last one has melted away.
    /// </summary>
    private static SceneObject Slab() => Manager.MeltObjs[0].Transform.Parent!.Owner;

    private static Vector2 PixelOf(Vector3 world) => Pointer.PixelOf(Manager.m_Camera!, world);

    /// <summary>The cut objects that the pool has made so far, in use or not.</summary>
    private static int MadeCuts() =>
        RaruzIvad3IPoolManager.Ins!.Owner.GetComponentsInChildren<RaruzIvad3ICutMesh>(includeInactive: true).Length;

    /// <summary>
    /// Counts only the cuts in use now; it falls back to 0 when a finished stroke's cuts are
    /// switched off.
    /// </summary>
    private static int LiveCuts() =>
        RaruzIvad3IPoolManager
            .Ins!.Owner.GetComponentsInChildren<RaruzIvad3ICutMesh>()
            .Count(cut => cut.Owner.IsActive);
}
