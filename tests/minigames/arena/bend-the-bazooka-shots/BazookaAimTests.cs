using ArcShooter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Aiming: where the character faces, how hard the shot is, and the flight that is shown.</summary>
public sealed class BazookaAimTests : BazookaGameTest
{
    [Theory]
    [InlineData(135, 1.5f, 45)]
    [InlineData(-150, 1.5f, 0)]
    [InlineData(60, -1.5f, 60)]
    [InlineData(-30, -1.5f, 0)]
    public void He_faces_the_side_he_aims_at_and_bends_his_aim_by_the_angle_above_the_horizon(
        float angle,
        float scaleX,
        float blendDegrees
    )
    {
        OpenLevel(1);
        Hero.SetAimAni(angle);
        Assert.Equal(new Vector3(scaleX, 1.5f, -1.5f), Hero.Transform.LocalScale);
        Assert.Equal(blendDegrees * Hero.aniFix, Hero.ani!.GetFloat("Blend"), 1e-4f);
        Assert.Equal(scaleX < 0, Hero.JudueIsRight());
    }

    /// <summary>The shot's strength grows with the finger's height from the muzzle, within bounds; a long pull is cut to 2.</summary>
    [Theory]
    [InlineData(0, 1, 0.35f)]
    [InlineData(3, 1, 0.55f)]
    [InlineData(10, 1, 1.25f)]
    [InlineData(-14, 1, 1.25f)]
    [InlineData(0, 3, 0.35f)]
    public void The_launch_speed_follows_the_finger_height_and_the_pull(float fingerAbove, float pull, float k)
    {
        OpenLevel(1);
        Hero.InitBullet(0, 0, 0, 0, 0);
        Hero.to = new Vector3(0, -5, 15);
        Hero.from = Hero.to + new Vector3(-pull, 0, 0);
        Hero.mousePos = Hero.to + new Vector3(4, fingerAbove, 0);
        Hero.DragBullet();
        float expected = MathF.Min(pull, Hero.maxForce) * Hero.releaseForce * 3 * k;
        Assert.Equal(new Vector2(expected, 0).X, Hero.releaseVelocity.X, 1e-3f);
        Assert.True(Vector3.Distance(Hero.points2![0], Hero.points2[1]) <= Hero.maxForce + 1e-4f);
    }

    /// <summary>A person watches the flight and aims until it ends on the enemy: on the first level each such shot kills.</summary>
    [Fact]
    public void On_the_first_level_every_shot_whose_flight_meets_the_enemy_knocks_it_down()
    {
        OpenLevel(1);
        var planner = new ShotPlanner(Hero, Hero.gamCamera!, []);
        var speeds = (
            from y in Enumerable.Range(0, 54)
            from x in Enumerable.Range(0, 36)
            select planner.SpeedAtEnemy(new Vector2(10 + 20 * x, 200 + 20 * y))
        )
            .OfType<float>()
            .ToList();
        Assert.True(speeds.Count > 100, $"only {speeds.Count} aims meet the enemy");
        Assert.All(speeds, speed => Assert.True(speed > Enemies[0].maxSpeed, $"met at {speed}"));
    }

    /// <summary>The power bar shows only while aiming, and fills further the higher above the bazooka the finger is.</summary>
    [Fact]
    public void The_power_bar_shows_how_hard_the_shot_being_aimed_is()
    {
        OpenLevel(1);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        Assert.False(gauge.gauge!.IsActiveInTree);
        var muzzle = Hero.bulletTo!.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 1, 0)));
        Finger.Wait(2);
        Assert.True(gauge.gauge.IsActiveInTree);
        float low = gauge.fill!.FillAmount;
        Finger.Move(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 7, 0)));
        Finger.Wait(2);
        Assert.True(gauge.fill.FillAmount > low + 0.4f, $"{low} then {gauge.fill.FillAmount}");
        Assert.Equal($"Power {MathF.Round(gauge.fill.FillAmount * 100)}%", gauge.figure!.Text);
        Finger.Up(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 7, 0)));
        Finger.Wait(1);
        Assert.False(gauge.gauge.IsActiveInTree);
    }

    /// <summary>A press on a button, such as the pause button over the field, is the button's and starts no shot.</summary>
    [Fact]
    public void A_press_on_a_button_starts_no_aim()
    {
        OpenLevel(1);
        Level.btnRestart!.Owner.SetActive(true);
        Finger.Wait(1);
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf((LayoutRect)Level.btnRestart.Transform));
        Finger.Wait(2);
        Assert.False(Hero.isDrag);
        Assert.Empty(Level.Owner.GetComponentsInChildren<Bullet>());
    }

    /// <summary>
    /// A shot that looks like a hit is one: from the muzzle on, the rocket flies along the flight shown while aiming,
    /// flat or steep, from the ground or from a tower, as long as it flies free, and with frames as uneven as a
    /// person's machine gives them. On the last level two rows aim from the tower at the foe on the small ledge.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, false)]
    [InlineData(1, 4, 3, true)]
    [InlineData(3, 4, 0.5f, false)]
    [InlineData(3, 1.5f, 9, false)]
    [InlineData(24, 4, 3, false)]
    [InlineData(37, 1, 9, false)]
    [InlineData(37, 4, 1, false)]
    [InlineData(48, 2, 6, false)]
    [InlineData(48, 2.3f, 3, true)]
    [InlineData(48, 3, 5, true)]
    public void The_rocket_flies_along_the_flight_shown_while_aiming(
        int level,
        float right,
        float above,
        bool unevenFrames
    )
    {
        const float Near = 0.05f;
        if (unevenFrames)
            FrameLengths = Krin.Testing.FrameTimes.Uneven(level);
        OpenLevel(level);
        var pixel = Krin.Testing.Games.Pointer.PixelOf(
            Hero.gamCamera!,
            Hero.bulletTo!.Position + new Vector3(right, above, 0)
        );
        Finger.Down(pixel);
        Finger.Wait(10);
        var shown = Hero.line1!.Positions.Select(point => point.XY).ToList();
        Finger.Up(pixel);
        var flight = FreeFlight(Hero.bulletRb2D!);
        var (first, last) = (flight.Min(point => point.X), flight.Max(point => point.X));
        var passed = AlongTheLine(shown).Where(point => point.X >= first && point.X <= last).ToList();
        Assert.True(passed.Count >= 3, $"the rocket flew free past only {passed.Count} points of its line");
        float worst = passed.Max(point => DistanceToPath(point, flight));
        Assert.True(worst < Near, $"the rocket passed {worst} away from its shown flight");
    }

    /// <summary>Where the rocket flies, frame by frame, until it meets something: its sideways speed then changes.</summary>
    private List<Vector2> FreeFlight(Body2D rocket)
    {
        var flight = new List<Vector2> { rocket.Transform.Position.XY };
        float side = rocket.Velocity.X;
        for (int frame = 0; frame < 300; frame++)
        {
            Finger.Wait(1);
            if (!rocket.IsAlive || MathF.Abs(rocket.Velocity.X - side) > 0.01f * MathF.Abs(side) + 1e-3f)
                break;
            flight.Add(rocket.Transform.Position.XY);
        }
        return flight;
    }

    /// <summary>The drawn line's points and the points between them, a tenth of a unit apart, as the line is seen.</summary>
    private static IEnumerable<Vector2> AlongTheLine(List<Vector2> drawn)
    {
        const float Spacing = 0.1f;
        foreach (var (start, end) in drawn.Zip(drawn.Skip(1)))
        {
            int parts = Math.Max(1, (int)(Vector2.Distance(start, end) / Spacing));
            for (int part = 0; part < parts; part++)
                yield return Vector2.Lerp(start, end, (float)part / parts);
        }
        yield return drawn[^1];
    }

    private static float DistanceToPath(Vector2 point, List<Vector2> path) =>
        path.Zip(path.Skip(1)).Min(segment => DistanceToSegment(point, segment.First, segment.Second));

    private static float DistanceToSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        float share =
            along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, start + along * share);
    }

    /// <summary>
    /// The flight and the pull are drawn over the level's pieces, not hidden where they cross them: a line behind the
    /// small ledge on the last level seemed to pass above it, and the rocket burst on the ledge that it really crossed.
    /// </summary>
    [Fact]
    public void The_aim_lines_are_drawn_over_the_pieces_that_they_cross()
    {
        OpenLevel(48);
        var pieces = Level
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(renderer => renderer.SharedMaterials)
            .OfType<Material>()
            .Max(material => material.RenderQueue);
        foreach (var line in new[] { Hero.line1!, Hero.line2! })
        {
            var material = line.SharedMaterial!;
            Assert.Equal(Krin.Engine.Rendering.DepthMode.Ignore, material.State.Depth);
            Assert.True(
                material.RenderQueue > pieces,
                $"the line's queue {material.RenderQueue}, the pieces' {pieces}"
            );
        }
    }

    [Fact]
    public void A_shot_straight_up_shows_a_flight_of_finite_points_over_the_muzzle()
    {
        OpenLevel(1);
        Hero.InitBullet(0, 0, 0, 0, 0);
        Hero.to = new Vector3(-3, -5, 15);
        Hero.from = Hero.to + new Vector3(0, -1, 0);
        Hero.mousePos = Hero.to + new Vector3(0, 6, 0);
        Hero.DragBullet();
        Assert.Equal(0, Hero.releaseVelocity.X);
        Assert.All(Hero.points1!, point => Assert.True(float.IsFinite(point.X + point.Y), $"{point}"));
        Assert.All(Hero.points1!, point => Assert.Equal(-3, point.X));
        Assert.True(Hero.points1!.Max(point => point.Y) > Hero.to.Y + 1);
    }

    /// <summary>Two levels widen the camera on screens taller than 16:9.</summary>
    [Theory]
    [InlineData(35, 2400f / 1080, 11)]
    [InlineData(48, 1.7777f, 9)]
    [InlineData(36, 2400f / 1080, 9)]
    public void The_camera_widens_on_tall_screens_for_two_levels(int level, float heightOverWidth, float size) =>
        Assert.Equal(size, ArcShooterLevel.CameraSizeFor(level, heightOverWidth), 0.01f);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(40, 3)]
    [InlineData(41, 4)]
    [InlineData(48, 4)]
    public void Enemies_wear_the_skin_of_their_band_of_ten_levels(int level, int band) =>
        Assert.Equal(band, ArcShooterLevel.BandOf(level));
}
