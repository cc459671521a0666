using ArcShooter;
using Krin.Content.BendTheBazookaShots;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What a person can see of a shot: which aims knock a foe down, and what the screen says of one that does not.</summary>
public sealed class BazookaReachTests : BazookaGameTest
{
    /// <summary>Aims a pixel apart on a grid as coarse as a finger: a region of them is what a person can find.</summary>
    private const int Grid = 20;
    private const int FewestAims = 8;

    /// <summary>A foe's shins, the lowest of him that a person aims at.</summary>
    private const float LegsAboveFeet = 0.25f;

    /// <summary>How far back along its way a test rocket starts, and how fast: a full-power shot's speed.</summary>
    private const float ShotRun = 1.5f;
    private const float ClimbingSpeed = 14;

    /// <summary>How deep a ledge is under its top.</summary>
    private const float LedgeDepth = 0.4f;

    /// <summary>Where a foe on the ground stands just beyond the last level's tower.</summary>
    private static readonly Vector2 BelowTheTower = new(-1.5f, -5.25f);

    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, Levels.Count)];

    private static IEnumerable<Vector2> Aims() =>
        from y in Enumerable.Range(0, 54)
        from x in Enumerable.Range(0, 36)
        select new Vector2(10 + Grid * x, 200 + Grid * y);

    /// <summary>
    /// Foe after foe, the one with most aims that knock him down is taken out, until none is left; at every step a
    /// region of aims kills. A foe behind a wall is shot from a tower, so that the shot falls on him hard.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_foe_in_turn_is_knocked_down_by_a_region_of_aims(int level)
    {
        OpenLevel(level);
        var planner = new ShotPlanner(Hero, Hero.gamCamera!, []);
        var aims = Aims().ToList();
        var counts = new List<int>();
        var where = new List<Vector2>();
        for (var left = Enemies.Where(e => !e.isDie).ToList(); left.Count > 0; left = [.. left.Where(e => !e.isDie)])
        {
            var (foe, count) = left.Select(foe => (foe, KillingAims(planner, aims, foe))).MaxBy(each => each.Item2);
            counts.Add(count);
            where.Add(foe.Transform.Position.XY);
            foe.isDie = true;
            foe.colli!.Enabled = false;
        }
        Assert.True(
            counts.All(count => count >= FewestAims),
            $"aims that kill, foe after foe: {string.Join(", ", counts)} at {string.Join(" ", where)}"
        );
    }

    /// <summary>Aims that kill this foe, the others taken as dead for the count though they still stand in the way.</summary>
    private static int KillingAims(ShotPlanner planner, List<Vector2> aims, Enemy foe)
    {
        var others = Enemies.Where(e => e != foe && !e.isDie).ToList();
        others.ForEach(e => e.isDie = true);
        int count = aims.Count(planner.Kills);
        others.ForEach(e => e.isDie = false);
        return count;
    }

    /// <summary>
    /// The softest shot, climbing to foes on high ledges, would only burst on them; the bar and its line say so, and
    /// turn at full power. From a tower the softest shot falls onto a foe behind the wall hard enough.
    /// </summary>
    [Fact]
    public void The_power_bar_says_whether_the_shot_being_aimed_knocks_a_foe_down()
    {
        OpenLevel(18);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var muzzle = Hero.bulletTo!.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 0.2f, 0)));
        Finger.Wait(2);
        Assert.False(Hero.KnocksDown);
        Assert.Equal(PowerGauge.TooSoftForAFoeText, gauge.verdict!.Text);
        Assert.Equal(gauge.softColor, gauge.fill!.Color);
        Finger.Move(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 9, 0)));
        Finger.Wait(2);
        Assert.True(Hero.KnocksDown);
        // The strong shot flies over the foe: the line tells its power, and claims no knock-down.
        Assert.Equal(PowerGauge.HardEnoughText, gauge.verdict.Text);
        Assert.Equal(gauge.hardColor, gauge.fill.Color);
        Finger.Up(Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, muzzle + new Vector3(4, 9, 0)));
        Entry.Close();
        Step();

        OpenLevel(3);
        Finger.Down(
            Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, Hero.bulletTo!.Position + new Vector3(4, 0.2f, 0))
        );
        Finger.Wait(2);
        Assert.True(Hero.KnocksDown);
        // The softest shot still leaves at a speed of its own, so the bar never reads nothing beside "Hard enough".
        var softest = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        Assert.True(softest.fill!.FillAmount > 0.2f, softest.figure!.Text);
        Assert.NotEqual("Power 0%", softest.figure.Text);
    }

    /// <summary>
    /// A steep shot whose shown flight leaves the screen is judged by the foe that it comes down on, not by the one
    /// nearest where its line is cut off: on the last level, with a foe set below the tower, the shot that falls onto
    /// him reads as hard enough, and knocks him down.
    /// </summary>
    [Fact]
    public void A_steep_shot_is_judged_by_the_foe_it_comes_down_on()
    {
        OpenLevel(Levels.Count);
        Finger.Wait(40);
        var below = Enemies.MaxBy(enemy => enemy.Transform.Position.Y)!;
        below.Owner.GetComponent<Krin.Engine.Physics.Body2D>()!.Position = BelowTheTower;
        below.Transform.Position = new Vector3(BelowTheTower, below.Transform.Position.Z);
        Finger.Wait(2);
        // Just right of straight up, a finger's length above the bazooka: the shot climbs and falls back near the tower.
        var aim = new Vector2(112, 556);
        Finger.Down(aim);
        Finger.Wait(8);
        bool called = Hero.KnocksDown;
        Finger.Up(aim);
        StepUntil(() => Level.BulletsInFlight > 0);
        StepUntil(() => Level.BulletsInFlight == 0);
        Assert.True(below.isDie, $"the steep shot at {aim} missed the foe below the tower");
        Assert.True(called, "the bar called the shot that knocked the foe down too soft");
    }

    /// <summary>
    /// On the last level a foe stands on a small ledge in mid-air above the character. A rocket climbing at his shins
    /// meets him and knocks him down, and does not burst on the lip of the ledge under his feet.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(35)]
    [InlineData(50)]
    public void A_rising_shot_at_the_high_foes_legs_clears_the_lip_of_his_ledge(float climb)
    {
        OpenLevel(Levels.Count);
        var high = Enemies.Where(foe => foe.Transform.Position.X < 0).MaxBy(foe => foe.Transform.Position.Y)!;
        var box = high.GetComponent<BoxCollider2D>()!;
        var legs = new Vector2(
            high.Transform.Position.X - box.Size.X / 2,
            high.Transform.Position.Y - box.Size.Y / 2 + LegsAboveFeet
        );
        var way = new Vector2(MathF.Cos(climb * Maths.DegreesToRadians), MathF.Sin(climb * Maths.DegreesToRadians));
        Fire(legs - way * ShotRun, way * ClimbingSpeed);
        StepUntil(() => Level.BulletsInFlight == 0, 3);
        Assert.True(
            high.isDie,
            $"a rocket climbing at {climb} degrees at the high foe's shins left him standing: {Level.txtNote!.Text}"
        );
    }

    /// <summary>While a person aims, the power bar and its line stand above every foe, the highest ledges' included.</summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_power_bar_keeps_clear_of_the_foes_while_aiming(int level)
    {
        const float Margin = 8;
        OpenLevel(level);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var press = Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, Hero.bulletTo!.Position + new Vector3(4, 2, 0));
        Finger.Down(press);
        Finger.Wait(2);
        Assert.True(gauge.gauge!.IsActiveInTree);
        // The interface is laid on the screen in pixels, upwards from its foot.
        float barFoot = ((LayoutRect)gauge.gauge.Transform).WorldCorners.Min(corner => corner.Y);
        foreach (var foe in Enemies)
        {
            var box = foe.GetComponent<BoxCollider2D>()!;
            var head = foe.Transform.Position + new Vector3(0, box.Size.Y / 2, 0);
            float headTop = Hero.gamCamera!.WorldToScreenPoint(head).Y;
            Assert.True(
                headTop + Margin < barFoot,
                $"a foe's head at {headTop} reaches the power bar's foot at {barFoot}"
            );
        }
        var bar = ((LayoutRect)gauge.fill!.Transform.Parent!).WorldCorners;
        foreach (
            var rope in Level.Owner.GetComponentsInChildren<BoxCollider2D>().Where(box => box.Owner.Name == "pill")
        )
        {
            var ends = new[] { new Vector3(-rope.Size.X / 2, 0, 0), new Vector3(rope.Size.X / 2, -rope.Size.Y, 0) }
                .Select(end => Hero.gamCamera!.WorldToScreenPoint(rope.Transform.Position + end))
                .ToArray();
            bool across = ends.Max(end => end.X) < bar.Min(c => c.X) || ends.Min(end => end.X) > bar.Max(c => c.X);
            bool apart = ends.Max(end => end.Y) < bar.Min(c => c.Y) || ends.Min(end => end.Y) > bar.Max(c => c.Y);
            Assert.True(across || apart, "the power bar covers the rope of a hanging weight");
        }
        Finger.Up(press);
    }

    /// <summary>
    /// While a person aims, nothing that they aim at or over lies under the power bar or under its line, in any of
    /// its words: every foe, powder keg, ledge and post stands clear of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void No_foe_keg_or_ledge_lies_under_the_power_bar_or_its_line(int level)
    {
        OpenLevel(level);
        var camera = Hero.gamCamera!;
        var drawn = GaugeBoxes();
        var fixtures = Level
            .Owner.GetComponentsInChildren<BoxCollider2D>()
            .Where(box =>
                box.Owner.Name is Item.KegName or ArcShooterLevel.LedgeName
                || box.Owner.GetComponent<Enemy>() is not null
            );
        foreach (var box in fixtures)
        {
            var middle = box.Transform.Position + new Vector3(box.Center, 0);
            var half = new Vector3(box.Size / 2, 0);
            var seen = ScreenBox([camera.WorldToScreenPoint(middle - half), camera.WorldToScreenPoint(middle + half)]);
            foreach (var (what, over) in drawn)
                Assert.False(over.Overlaps(seen), $"{what} at {over} covers the {box.Owner.Name} at {seen}");
        }
        Finger.Up(Finger.Lines[^1].Pixel);
    }

    /// <summary>Presses to aim, and returns the boxes on the screen of the power bar and of its line in each of its words.</summary>
    private List<(string What, Rect Box)> GaugeBoxes()
    {
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var press = Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, Hero.bulletTo!.Position + new Vector3(4, 2, 0));
        Finger.Down(press);
        Finger.Wait(2);
        var lineBox = ScreenBox(((LayoutRect)gauge.verdict!.Transform).WorldCorners);
        var drawn = new List<(string What, Rect Box)>
        {
            ("the power bar", ScreenBox(((LayoutRect)gauge.fill!.Transform.Parent!).WorldCorners)),
        };
        string[] lines =
        [
            PowerGauge.KnocksDownText,
            PowerGauge.TooSoftText,
            PowerGauge.HardEnoughText,
            PowerGauge.TooSoftForAFoeText,
            PowerGauge.SetsOffKegText,
            PowerGauge.CutsRopeText,
        ];
        foreach (string words in lines)
        {
            gauge.verdict.Text = words;
            float half = gauge.verdict.PreferredWidth / 2;
            drawn.Add(
                (
                    $"\"{words}\"",
                    Rect.FromMinMax(new(lineBox.Center.X - half, lineBox.Y), new(lineBox.Center.X + half, lineBox.YMax))
                )
            );
        }
        return drawn;
    }

    /// <summary>
    /// While a person aims at a hanging weight, neither the power bar nor the line under it, in either of its words,
    /// is drawn over the weight or its rope.
    /// </summary>
    [Theory]
    [MemberData(nameof(WeightLevels))]
    public void The_power_bar_and_its_line_leave_a_hanging_weight_in_view(int level)
    {
        OpenLevel(level);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var press = Krin.Testing.Games.Pointer.PixelOf(Hero.gamCamera!, Hero.bulletTo!.Position + new Vector3(4, 2, 0));
        Finger.Down(press);
        Finger.Wait(2);
        var line = (LayoutRect)gauge.verdict!.Transform;
        var lineBox = ScreenBox(line.WorldCorners);
        var drawn = new List<(string What, Rect Box)>
        {
            ("the power bar", ScreenBox(((LayoutRect)gauge.fill!.Transform.Parent!).WorldCorners)),
        };
        foreach (
            string words in new[]
            {
                PowerGauge.KnocksDownText,
                PowerGauge.TooSoftText,
                PowerGauge.HardEnoughText,
                PowerGauge.TooSoftForAFoeText,
                PowerGauge.TooSoftForAFoeText,
                PowerGauge.SetsOffKegText,
                PowerGauge.CutsRopeText,
            }
        )
        {
            gauge.verdict.Text = words;
            float half = gauge.verdict.PreferredWidth / 2;
            drawn.Add(
                (
                    $"\"{words}\"",
                    Rect.FromMinMax(new(lineBox.Center.X - half, lineBox.Y), new(lineBox.Center.X + half, lineBox.YMax))
                )
            );
        }
        var camera = Hero.gamCamera!;
        var weights = Level
            .Owner.GetComponentsInChildren<BoxCollider2D>()
            .Where(box => box.Owner.Name == "pill")
            .ToList();
        Assert.NotEmpty(weights);
        foreach (var rope in weights)
        {
            var ropeBox = ScreenBox([
                camera.WorldToScreenPoint(rope.Transform.Position + new Vector3(-rope.Size.X / 2, 0, 0)),
                camera.WorldToScreenPoint(rope.Transform.Position + new Vector3(rope.Size.X / 2, -rope.Size.Y, 0)),
            ]);
            var look = rope.Transform.GetChild(0).Owner.GetComponentInChildren<MeshRenderer>()!.Bounds;
            var weightBox = ScreenBox([camera.WorldToScreenPoint(look.Min), camera.WorldToScreenPoint(look.Max)]);
            foreach (var (what, box) in drawn)
            {
                Assert.False(box.Overlaps(ropeBox), $"{what} at {box} covers the rope at {ropeBox}");
                Assert.False(box.Overlaps(weightBox), $"{what} at {box} covers the weight at {weightBox}");
            }
        }
        Finger.Up(press);
    }

    public static TheoryData<int> WeightLevels =>
        [.. Enumerable.Range(1, Levels.Count).Where(level => Levels.All[level - 1].Weights.Count > 0)];

    private static Rect ScreenBox(IEnumerable<Vector3> corners)
    {
        var points = corners.Select(corner => new Vector2(corner.X, corner.Y)).ToList();
        return Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>A rocket that bursts on a foe too softly to knock him down leaves him standing, and the screen says why.</summary>
    [Fact]
    public void A_rocket_that_bursts_on_a_foe_without_killing_says_it_was_too_soft()
    {
        OpenLevel(18);
        var planner = new ShotPlanner(Hero, Hero.gamCamera!, []);
        var soft = Aims().First(aim => planner.SpeedAtEnemy(aim) is < Enemy.KillSpeed - 1);
        Assert.False(Level.txtNote!.Owner.IsActiveInTree);
        Shoot(soft);
        StepUntil(() => Level.BulletsInFlight == 0);
        StepUntil(() => Level.txtNote.Owner.IsActiveInTree, 1);
        Assert.Equal(ArcShooterLevel.TooSoftNote, Level.txtNote.Text);
        Assert.All(Enemies, foe => Assert.False(foe.isDie));
    }

    /// <summary>A rocket sent high over the foe flies off the field and runs out, and the screen says it missed.</summary>
    [Fact]
    public void A_rocket_that_flies_off_without_hitting_anything_says_it_missed()
    {
        OpenLevel(1);
        Shoot(new Vector2(700, 200));
        StepUntil(() => Level.BulletsInFlight > 0, 1);
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Assert.True(Level.txtNote!.Owner.IsActiveInTree);
        Assert.Equal(ArcShooterLevel.MissNote, Level.txtNote.Text);
        Assert.All(Enemies, foe => Assert.False(foe.isDie));
    }

    /// <summary>
    /// A rocket that bursts on the edge of the ledge under the foes and the powder keg, its blast all over them, leaves
    /// them standing, and the screen says that it met the ledge and not a foe.
    /// </summary>
    [Fact]
    public void A_rocket_that_bursts_on_a_ledge_beside_the_foes_says_it_missed_them()
    {
        OpenLevel(48);
        // Flat into the near edge of the ledge, just under the nearer foe's feet, from beyond the foe on the high ledge.
        var (x, top, width) = Levels.All[47].Ledges.MaxBy(ledge => ledge.Width);
        Fire(new Vector2(x - width / 2 - LedgeDepth, top - LedgeDepth / 2), new Vector2(ClimbingSpeed, 0));
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Assert.All(Enemies, foe => Assert.False(foe.isDie));
        StepUntil(() => Level.txtNote!.Owner.IsActiveInTree, 1);
        Assert.Equal(ArcShooterLevel.BurstOnLedgeNote, Level.txtNote!.Text);
        NoteLiesClearOf(Enemies.Select(foe => ("a foe", foe.Transform.Position)));
        NoteLiesClearOf(
            Scenes
                .FindAll<Transform>()
                .Where(node => node.Owner.Name == ArcShooterLevel.LedgeName && node.Owner.IsActiveInTree)
                .Select(ledge => ("the ledge", ledge.Position))
        );
    }

    /// <summary>
    /// The foe on the low ledge drops his knife where he stood, upright; a rocket that meets it there bursts on the knife,
    /// and the screen says that it met the knife and not a foe.
    /// </summary>
    [Fact]
    public void A_rocket_that_bursts_on_a_fallen_knife_says_it_missed()
    {
        OpenLevel(48);
        Shoot(new Vector2(520, 320));
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Assert.Single(Enemies, foe => foe.isDie);
        StepSeconds(2);
        var planner = new ShotPlanner(Hero, Hero.gamCamera!, []);
        Shoot(Aims().First(aim => planner.FirstStruck(aim)?.Name == ArcShooterLevel.KnifeName));
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Assert.Single(Enemies, foe => foe.isDie);
        StepUntil(() => Level.txtNote!.Owner.IsActiveInTree, 1);
        Assert.Equal(ArcShooterLevel.BurstOnKnifeNote, Level.txtNote!.Text);
    }

    /// <summary>
    /// A rocket that meets a hanging weight below its rope bursts there and the weight stays up; the screen says that
    /// a shot through the rope is what lets it fall. One through the rope drops it.
    /// </summary>
    [Fact]
    public void A_rocket_that_bursts_on_a_hanging_weight_says_to_shoot_its_rope()
    {
        OpenLevel(Levels.All.ToList().FindIndex(plan => plan.Weights.Count > 0) + 1);
        var pill = Level.Owner.GetComponentsInChildren<BoxCollider2D>().First(box => box.Owner.Name == "pill");
        var weight = pill.Transform.GetChild(0).Owner.GetComponent<Body2D>()!;
        Fire(weight.Position + new Vector2(-1.5f, 0), new Vector2(8, 0));
        StepUntil(() => Level.txtNote!.Owner.IsActiveInTree, 1);
        Assert.Equal(ArcShooterLevel.BurstOnWeightNote, Level.txtNote!.Text);
        StepSeconds(0.5f);
        Assert.True(weight.IsKinematic, "the weight fell though its rope was not shot");

        Fire(new Vector2(pill.Transform.Position.X - 1.5f, pill.Transform.Position.Y - pill.Size.Y / 2), new(8, 0));
        StepSeconds(0.5f);
        Assert.False(weight.IsKinematic, "the weight stayed up though its rope was shot through");
    }

    /// <summary>A bullet set in flight straight along its way, with no fall, as if the character had fired it.</summary>
    private static void Fire(Vector2 from, Vector2 velocity)
    {
        var bullet = Hero.bulletPrefab!.Instantiate(
            new Vector3(from, Hero.Transform.Position.Z),
            Quaternion.Identity,
            Hero.bulletRoot
        );
        Level.Join(bullet);
        var body = bullet.GetComponent<Body2D>()!;
        body.Velocity = velocity;
        body.Angle = Bullet.AngleFromUp(velocity);
        bullet.GetComponent<Bullet>()!.Launch();
    }

    private static void NoteLiesClearOf(IEnumerable<(string What, Vector3 At)> pieces)
    {
        var rect = (LayoutRect)Level.txtNote!.Transform;
        var (corner, opposite) = (rect.ToScreen(rect.Rect.Min), rect.ToScreen(rect.Rect.Max));
        var note = Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        var camera = Hero.gamCamera!;
        var seen = pieces.ToList();
        Assert.NotEmpty(seen);
        foreach (var (what, at) in seen)
        {
            var pixel = camera.WorldToScreenPoint(at);
            Assert.False(note.Contains(new Vector2(pixel.X, pixel.Y)), $"the note lies over {what} at {pixel}");
        }
    }
}
