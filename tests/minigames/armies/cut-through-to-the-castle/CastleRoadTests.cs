using Krin.Content.CutThroughToTheCastle;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>What stands on the road: traps, spring boards, tubes, rails, weapons, labels and the sounds of a series.</summary>
public sealed class CastleRoadTests : CastleGame
{
    [Fact]
    public void A_flame_thrower_burns_for_its_first_second_and_a_half_and_then_rests()
    {
        OpenRunning(1);
        var flames = Place(Road.Flames(0, 0)).GetComponent<XianJing>()!;
        Assert.True(flames.isFireDoing);
        StepSeconds(XianJing.FireSeconds + 0.1f);
        Assert.False(flames.isFireDoing);
    }

    /// <summary>A gap once kept its water under the land, so a warrior who missed the board sank out of sight into grass.</summary>
    [Fact]
    public void A_gap_shows_its_water_above_the_land_and_takes_the_warrior_just_below_it()
    {
        OpenRunning(1);
        var fall = Place(Road.Fall(0, 10));
        var water = fall.Transform.Find("Water")!;
        var trigger = fall.GetComponent<BoxCollider>()!;
        float triggerTop = fall.Transform.Position.Y + trigger.Size.Y / 2;
        Assert.True(water.Position.Y > Scenery.LandHeight, $"the water's top stands at {water.Position.Y}");
        Assert.InRange(triggerTop, Scenery.LandHeight - 0.5f, water.Position.Y);
    }

    [Fact]
    public void A_spring_board_made_slow_jumps_with_force_six_at_speed_eighteen()
    {
        OpenRunning(1);
        var board = Place(Road.SpringBoard(0, 0)).GetComponent<TiaoBan>()!;
        Assert.Equal((TiaoBan.UsualForce, TiaoBan.UsualJumpSpeed), (board.force, board.jumpSpeed));
    }

    /// <summary>
    /// A spring board saves the warrior and flames kill him, and a person steering at a run tells them apart by colour
    /// alone. Once the board was orange and yellow, the very colours of the flames beside it.
    /// </summary>
    [Fact]
    public void A_spring_board_shows_no_colour_of_the_flames()
    {
        const float LeastDistance = 0.35f;
        OpenRunning(1);
        var board = Place(Road.SpringBoard(0, 0));
        var flames = Place(Road.Flames(6, 0)).GetComponent<XianJing>()!;
        var fire = flames.huo1!.ColorOverLife!;
        var boardColours = board
            .GetComponentsInChildren<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Colors.Select(colour => (Color)colour * renderer.Material.Color))
            .Distinct()
            .ToList();
        Assert.NotEmpty(boardColours);
        foreach (var colour in boardColours)
        foreach (float life in (float[])[0, 0.25f, 0.5f, 0.75f, 1])
        {
            float distance = Vector3.Distance(Rgb(colour), Rgb(fire.Evaluate(life)));
            Assert.True(
                distance >= LeastDistance,
                $"the board's {colour} is {distance} from the fire's {fire.Evaluate(life)}"
            );
        }
    }

    private static Vector3 Rgb(Color colour) => new(colour.R, colour.G, colour.B);

    /// <summary>
    /// A tube or a glide rail lands the warrior off his lanes, and the row after it may want him two lanes over, while
    /// during the ride a drag steers nothing: the road gives him at least the room that follows a spring board's gap.
    /// Once there was too little after a tube to cross without brushing the middle lane's stronger enemy, and a rail
    /// left a second and no more to read a row of traps and cross to its one open lane.
    /// </summary>
    [Theory]
    [InlineData("Tube")]
    [InlineData("Rail")]
    public void After_a_ride_the_road_leaves_room_to_change_two_lanes_before_the_next_row(string ride)
    {
        var kind = Enum.Parse<PieceKind>(ride);
        var rides = Levels
            .All.SelectMany(level => level.Pieces.Where(piece => piece.Kind == kind), (level, piece) => (level, piece))
            .ToList();
        Assert.NotEmpty(rides);
        foreach (var (level, piece) in rides)
        {
            float landing = piece.Z + piece.Value;
            float next = level.Pieces.Where(piece => piece.Z > landing).Min(piece => (float?)piece.Z) ?? level.RoadEnd;
            Assert.True(
                next - landing >= Levels.LandingRoom,
                $"level {level.Number}: the next row stands {next - landing} units after the {kind}'s landing"
            );
        }
    }

    /// <summary>
    /// A tube turns the warrior to each waypoint's angle, and the flight camera turns with him: once the angles were
    /// nearly upright, so the flight showed the sky and then the ground below, and never the row he lands before.
    /// </summary>
    [Fact]
    public void A_tubes_waypoints_turn_the_warrior_along_his_flight()
    {
        OpenRunning(1);
        var tube = Place(Road.Tube(0, 0, 24, 5)).GetComponentInChildren<JiGuan>()!;
        var route = tube.pathTraLeft.Select(point => point.Position).Prepend(tube.Transform.Position).ToList();
        for (int i = 1; i < route.Count; i++)
        {
            float pitch = Maths.DeltaAngle(0, tube.pathTraLeft[i - 1].EulerAngles.X);
            var near = new List<float> { Pitch(route[i - 1], route[i]) };
            if (i + 1 < route.Count)
                near.Add(Pitch(route[i], route[i + 1]));
            Assert.True(
                near.Any(segment => MathF.Abs(segment - pitch) < 10),
                $"waypoint {i} turns the warrior to {pitch:0}°, the flight runs at {string.Join(" and ", near.Select(a => $"{a:0}°"))}"
            );
        }
    }

    private static float Pitch(Vector3 from, Vector3 to) =>
        MathF.Atan2(-(to.Y - from.Y), to.Z - from.Z) * 180 / MathF.PI;

    [Theory]
    [InlineData(0, "L")]
    [InlineData(0.1f, "R")]
    public void A_tube_right_of_the_middle_takes_its_right_route(float x, string route)
    {
        OpenRunning(1);
        var tube = Place(Road.Tube(x, 0, 20, 5)).GetComponentInChildren<JiGuan>()!;
        Assert.Equal((route == "L" ? tube.pathTraLeft : tube.pathTraRight).Select(point => point.Position), tube.path);
    }

    [Fact]
    public void A_rail_met_before_its_middle_on_the_left_gives_the_left_routes_points_ahead()
    {
        OpenRunning(1);
        var rail = Place(Road.Rail(10, 18, 4)).GetComponentInChildren<JiGuan>()!;
        var route = rail.RailRoute(new Vector3(-1, 0, 8)).ToList();
        Assert.Equal(rail.pathTraLeft.Where(point => point.Position.Z > 8), route);
        Assert.Equal(rail.pathTraRight, rail.RailRoute(new Vector3(1, 0, 8)));
    }

    [Fact]
    public void A_rail_entered_through_its_trigger_still_gives_a_ride_along_its_route()
    {
        OpenRunning(1);
        var rail = Place(Road.Rail(Warrior.Transform.Position.Z + 1, 18, 4)).GetComponentInChildren<JiGuan>()!;
        rail.OnTriggerEnter(Warrior.GetComponent<Collider>()!);
        Assert.NotEmpty(rail.path);
        Assert.Equal(PlayerState.Path, Warrior.state);
    }

    [Fact]
    public void A_thrown_axe_fells_every_enemy_in_its_way_whatever_their_levels()
    {
        OpenRunning(1);
        float z = Warrior.Transform.Position.Z;
        var axe = Place(Road.Axe(0, z + 40)).GetComponent<Item>()!;
        var foes = new[] { Place(Foes.Soldier(500).At(0, 0, z + 50)), Place(Foes.BigSoldier(900).At(0, 0, z + 60)) };
        Step();
        axe.Attack();
        StepSeconds(Item.FlightSeconds);
        Assert.All(foes, foe => Assert.False(foe.GetComponent<Enemy>() is { Enabled: true }));
    }

    [Fact]
    public void Each_big_sword_is_taken_once_and_vanishes()
    {
        OpenRunning(1);
        var swords = new[] { Place(Road.Sword(0, 0)), Place(Road.Sword(0, 0)) };
        foreach (var sword in swords)
        {
            var item = sword.GetComponent<Item>()!;
            item.OnTriggerEnter(Warrior.GetComponent<Collider>()!);
            item.OnTriggerEnter(Warrior.GetComponent<Collider>()!);
        }
        Step();
        Assert.All(swords, sword => Assert.False(sword.IsAlive));
        Assert.Equal(PlayerState.SpecialAttack, Warrior.state);
    }

    [Fact]
    public void The_big_swords_strike_fells_every_enemy_near_ahead_whatever_their_levels()
    {
        OpenRunning(1);
        Warrior.playerParentMove!.Enabled = false;
        float z = Warrior.Transform.Position.Z;
        var near = Place(Foes.Soldier(900).At(3, 0, z + 4));
        var far = Place(Foes.Soldier(900).At(0, 0, z + 16));
        VazUzaEnter.SetLayer(near);
        VazUzaEnter.SetLayer(far);
        Warrior.OnAttackDoingDaJian();
        Assert.False(near.GetComponent<Enemy>()!.Enabled);
        Assert.True(far.GetComponent<Enemy>()!.Enabled);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(40, 0.5f)]
    [InlineData(80, 0)]
    public void An_enemy_label_shrinks_with_its_distance(float distance, float scale) =>
        Assert.Equal(scale, CanvasPos.ScaleAt(distance), 4);

    [Fact]
    public void Quick_kills_sound_higher_and_a_pause_brings_the_pitch_back()
    {
        OpenRunning(1);
        var audio = AudioManager.instance!;
        var pitches = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            pitches.Add(audio.hitNormal!.Pitch);
            audio.PlayHit();
        }
        StepSeconds(AudioManager.SeriesSeconds + 0.1f);

        Assert.Equal(1.27f, pitches[^1], 3);
        Assert.Equal(1, audio.hitNormal!.Pitch);
    }

    [Fact]
    public void The_effects_play_at_the_volume_that_the_host_set()
    {
        float before = Entry.EffectVolume;
        Entry.EffectVolume = 0.25f;
        try
        {
            OpenRunning(1);
            var audio = AudioManager.instance!;
            audio.PlayHit();
            var hit = audio.hitNormal!;
            Assert.Same(Entry.Context.Sound.Effects, hit.Output);
            Assert.Equal(0.25f, hit.Volume * hit.Output!.Gain);
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void The_road_is_coloured_for_the_scenery_that_the_level_drew()
    {
        OpenRunning(1);
        var scenery = SceneMoveFast.instance!;
        var road = Manager.Owner.GetComponentInChildren<PaoDao>()!.GetComponent<MeshRenderer>()!;
        Assert.Same(scenery.RoadMaterial, road.SharedMaterial);
        if (scenery.n == 2)
            Assert.Same(
                scenery.skyBoxOrange,
                scenery.currentScene!.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.SharedMaterial
            );
    }

    private SceneObject Place(Template template)
    {
        var placed = template.Instantiate(Manager.Transform);
        Step();
        return placed;
    }
}
