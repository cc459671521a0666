using ArcShooter;
using Krin.Content.BendTheBazookaShots;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the screen tells a person of the shot that they aim, and what that shot then does.</summary>
public sealed class BazookaPreviewTests : BazookaGameTest
{
    /// <summary>How far around the keg's picture a person's finger lands when aiming at it.</summary>
    private const int AroundKeg = 320;

    private const int Grid = 12;

    /// <summary>A flat test rocket starts this far before the nearer foe, this far over his head, this fast.</summary>
    private const float SkimRun = 1.2f;
    private const float SkimAbove = 0.2f;
    private const float SkimSpeed = 14;

    /// <summary>Long enough for a rag doll thrown from the highest ledge to come down.</summary>
    private const float RagdollFlight = 4;

    /// <summary>A finger's wobble: an aim this far up or down meets the same thing, so it is no graze of an edge.</summary>
    private const int Nudge = 20;

    public static TheoryData<int> KegLevels =>
        [.. Enumerable.Range(1, Levels.Count).Where(level => Levels.All[level - 1].Kegs.Count > 0)];

    /// <summary>
    /// A rocket that skims flat over the nearer foe's head, at the keg between the two, meets the keg: its blast
    /// fells both foes, whose rag dolls come down short of the character. The keg stands clear of their heads, so
    /// that a shot need not drop into the gap between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(KegLevels))]
    public void A_flat_shot_over_the_nearer_foes_head_sets_off_the_keg(int level)
    {
        OpenLevel(level);
        var keg = Level.ItemRoot!.Owner.GetComponentsInChildren<Item>().Single(item => item.Owner.Name == Item.KegName);
        var at = keg.Transform.Position.XY;
        var beside = Enemies.OrderBy(foe => Vector2.Distance(foe.Transform.Position.XY, at)).Take(2).ToList();
        var near = beside.MinBy(foe => foe.Transform.Position.X)!;
        float head = near.Transform.Position.Y + near.GetComponent<BoxCollider2D>()!.Size.Y / 2;
        Fire(new Vector2(near.Transform.Position.X - SkimRun, head + SkimAbove), new Vector2(SkimSpeed, 0));
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Finger.Wait(10);
        Assert.False(keg.Owner.IsAlive, $"a flat shot over the head at {head} missed the keg at {at}");
        Assert.All(beside, foe => Assert.True(foe.isDie, $"the foe at {foe.Transform.Position.XY} outlived the keg"));
        StepSeconds(RagdollFlight);
        Assert.False(Hero.isDie, "a rag doll from the keg's blast struck the character down");
    }

    /// <summary>A bullet set in flight along its way, as if the character had fired it.</summary>
    private static void Fire(Vector2 from, Vector2 velocity)
    {
        var bullet = Hero.bulletPrefab!.Instantiate(
            new Vector3(from, Hero.Transform.Position.Z),
            Quaternion.Identity,
            Hero.bulletRoot
        );
        Level.Join(bullet);
        var body = bullet.GetComponent<Body2D>()!;
        (body.Velocity, body.GravityScale) = (velocity, 0);
        body.Angle = Bullet.AngleFromUp(velocity);
        bullet.GetComponent<Bullet>()!.Launch();
    }

    /// <summary>
    /// A person who sees the keg aims at it or just over it: one such aim, which the line under the power bar says
    /// sets off the keg, bursts it and fells both foes beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(KegLevels))]
    public void A_shot_aimed_at_the_keg_sets_it_off_and_fells_the_foes_beside_it(int level)
    {
        OpenLevel(level);
        var keg = Level.ItemRoot!.Owner.GetComponentsInChildren<Item>().Single(item => item.Owner.Name == Item.KegName);
        var at = keg.Transform.Position;
        var beside = Enemies.OrderBy(foe => Vector2.Distance(foe.Transform.Position.XY, at.XY)).Take(2).ToList();
        var picture = Pointer.PixelOf(Hero.gamCamera!, at);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        // The finger is held down on the keg and moved around it, nearest first, as a person looks for the aim.
        var aims =
            from dy in Enumerable.Range(-AroundKeg / Grid, 2 * AroundKeg / Grid + 1)
            from dx in Enumerable.Range(-AroundKeg / Grid, 2 * AroundKeg / Grid + 1)
            let offset = new Vector2(dx, dy) * Grid
            where offset.Length() <= AroundKeg
            orderby offset.Length()
            select picture + offset;
        Vector2? found = null;
        Finger.Down(picture);
        foreach (var aim in aims)
        {
            Finger.Move(aim);
            Finger.Wait(2);
            if (gauge.verdict!.Text != PowerGauge.SetsOffKegText)
                continue;
            found = aim;
            break;
        }
        Assert.True(found is not null, $"no aim within {AroundKeg} px of the keg at {picture} is told to set it off");
        Finger.Up(found!.Value);
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Finger.Wait(10);
        Assert.False(
            keg.Owner.IsAlive,
            $"the shot at {found}, said to set off the keg, burst elsewhere: {Level.txtNote!.Text}"
        );
        Assert.All(beside, foe => Assert.True(foe.isDie, $"the foe at {foe.Transform.Position.XY} outlived the keg"));
    }

    /// <summary>How far a finger wobbles, each way, around the spot that a person has found.</summary>
    private const int Wobble = 5;

    /// <summary>How far apart the finger's looks are as it sweeps the screen.</summary>
    private const int Sweep = 6;

    /// <summary>Room enough between the flight and the power bar or its words for the dotted line to be seen between them.</summary>
    private const float Room = 20;

    /// <summary>
    /// A person sweeps the finger and watches the line under the power bar: somewhere it says that the shot sets off
    /// the keg, over a spot that a finger can hold, as wide as its wobble every way, and the flight shown from there
    /// runs to the keg clear of the bar and its line, so that one sees where it goes. The shot let go in the middle of
    /// the spot sets the keg off and fells both foes beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(KegLevels))]
    public void The_keg_is_set_off_from_a_spot_as_wide_as_a_finger(int level)
    {
        OpenLevel(level);
        var keg = Level.ItemRoot!.Owner.GetComponentsInChildren<Item>().Single(item => item.Owner.Name == Item.KegName);
        var beside = Enemies
            .OrderBy(foe => Vector2.Distance(foe.Transform.Position.XY, keg.Transform.Position.XY))
            .Take(2);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var bar = Around(PixelBox((LayoutRect)gauge.fill!.Transform.Parent!));
        bool SetsOffInView(Vector2 aim)
        {
            Finger.Move(aim);
            Finger.Wait(2);
            return gauge.verdict!.Text == PowerGauge.SetsOffKegText
                && Hero.Meets is { } meets
                && FlightPixels(meets.Point.X)
                    .All(pixel => !bar.Contains(pixel) && !Around(WordsBox(gauge)).Contains(pixel));
        }
        var sweep =
            from y in Enumerable.Range(0, 180)
            from x in Enumerable.Range(0, 120)
            select new Vector2(3 + Sweep * x, 200 + Sweep * y);
        var wobbles = (
            from dy in Enumerable.Range(-Wobble, 2 * Wobble + 1)
            from dx in Enumerable.Range(-Wobble, 2 * Wobble + 1)
            where (dx + dy) % 2 == 0
            select new Vector2(dx, dy)
        ).ToList();
        Finger.Down(new Vector2(360, 640));
        Finger.Wait(1);
        var spot = sweep
            .Where(aim => aim.X + Wobble < Krin.Engine.Screen.Width && aim.Y + Wobble < Krin.Engine.Screen.Height)
            .FirstOrDefault(aim => SetsOffInView(aim) && wobbles.All(wobble => SetsOffInView(aim + wobble)));
        Assert.True(
            spot != default,
            $"nowhere does the line say \"{PowerGauge.SetsOffKegText}\" {Wobble} px every way, its flight clear of the power bar"
        );
        SetsOffInView(spot);
        Finger.Up(spot);
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Finger.Wait(10);
        Assert.False(keg.Owner.IsAlive, $"the shot from {spot} burst elsewhere: {Level.txtNote!.Text}");
        Assert.All(beside, foe => Assert.True(foe.isDie, $"the foe at {foe.Transform.Position.XY} outlived the keg"));
    }

    /// <summary>The pixels, upwards from the screen's foot, that the flight of the shot being aimed passes up to a point.</summary>
    private static IEnumerable<Vector2> FlightPixels(float untilX)
    {
        var (at, velocity) = (Hero.to.XY, Hero.releaseVelocity);
        for (float time = 0; at.X < untilX && time < 6; time += 1f / 120)
        {
            at = Hero.to.XY + velocity * time - new Vector2(0, Hero.g * time * time / 2);
            var pixel = Hero.gamCamera!.WorldToScreenPoint(new Vector3(at, Hero.to.Z));
            yield return new Vector2(pixel.X, pixel.Y);
        }
    }

    /// <summary>The box of the words now written under the power bar.</summary>
    private static Rect WordsBox(PowerGauge gauge)
    {
        var line = PixelBox((LayoutRect)gauge.verdict!.Transform);
        float half = gauge.verdict.PreferredWidth / 2;
        return Rect.FromMinMax(new(line.Center.X - half, line.Y), new(line.Center.X + half, line.YMax));
    }

    private static Rect Around(Rect box) => Rect.FromMinMax(box.Min - new Vector2(Room), box.Max + new Vector2(Room));

    private static Rect PixelBox(LayoutRect element)
    {
        var corners = element.WorldCorners.Select(corner => new Vector2(corner.X, corner.Y)).ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The line under the power bar says what the shot will do to what its flight meets, and claims no knock-down
    /// for a shot that meets the ground: on open ground every shot is hard enough, so only what it meets decides.
    /// </summary>
    [Theory]
    [InlineData(Bullet.EnemyName, PowerGauge.KnocksDownText)]
    [InlineData(ArcShooterLevel.GroundName, PowerGauge.HardEnoughText)]
    public void The_line_under_the_power_bar_says_what_the_shot_meets(string meets, string words)
    {
        OpenLevel(1);
        var planner = new ShotPlanner(Hero, Hero.gamCamera!, []);
        var aim = (
            from y in Enumerable.Range(0, 50)
            from x in Enumerable.Range(0, 35)
            select new Vector2(10 + 20 * x, 240 + 20 * y)
        ).First(aim => new[] { -Nudge, 0, Nudge }.All(dy => Meets(planner, aim + new Vector2(0, dy), meets)));
        Finger.Down(aim);
        Finger.Wait(4);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        Assert.Equal(words, gauge.verdict!.Text);
        Finger.Up(aim);
    }

    /// <summary>Whether the shot aimed at a pixel first bursts on what has this name, a foe's parts counting as the foe.</summary>
    private static bool Meets(ShotPlanner planner, Vector2 aim, string name) =>
        planner.FirstStruck(aim) is { } struck
        && (struck.Name == name || name == Bullet.EnemyName && struck.GetComponentInParent<Enemy>() is not null);

    /// <summary>
    /// A steep shot's dotted flight runs off the top of the screen; a mark in view stands where it comes down, or,
    /// for one that goes too high to come down, at the top of the screen where it leaves, and the rocket goes there. A
    /// flat shot, whose flight stays in view, shows no mark.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(1, 0.1f)]
    [InlineData(Levels.Count, 0.25f)]
    public void A_steep_shot_marks_where_it_comes_down_or_leaves_the_screen(int level, float slope)
    {
        OpenLevel(level);
        var mark = Hero.landMark!;
        var camera = Hero.gamCamera!;
        var muzzle = Hero.bulletTo!.Position;
        var flat = Pointer.PixelOf(camera, muzzle + new Vector3(4, 0.5f, 0));
        Finger.Down(flat);
        Finger.Wait(4);
        Assert.False(mark.IsActive, "a flat shot's flight stays in view, yet it was marked");
        // The finger climbs steeply above the bazooka, for more and more power, until the flight runs off the top.
        var steep = flat;
        for (float up = 1; up < 12 && !mark.IsActive; up += 0.25f)
        {
            steep = Pointer.PixelOf(camera, muzzle + new Vector3(slope * up, up, 0));
            Finger.Move(steep);
            Finger.Wait(2);
        }
        Assert.True(mark.IsActive, "no steep shot is marked");
        var pixel = camera.WorldToScreenPoint(mark.Transform.Position);
        Assert.InRange(pixel.X, 0, Krin.Engine.Screen.Width);
        Assert.InRange(pixel.Y, 0, Krin.Engine.Screen.Height);
        var ring = mark.GetComponentInChildren<MeshRenderer>()!.Bounds;
        var (low, high) = (camera.WorldToScreenPoint(ring.Min), camera.WorldToScreenPoint(ring.Max));
        Assert.True(low.Y >= 0 && high.Y <= Krin.Engine.Screen.Height, $"the mark's ring, {low} to {high}, is cut off");
        var marked = mark.Transform.Position.XY;
        Finger.Up(steep);
        Finger.Wait(1);
        Assert.False(mark.IsActive, "the mark stays once the shot has left");
        var rocket = Level.Owner.GetComponentsInChildren<Bullet>().Single();
        var (last, leaving) = (marked, (Vector2?)null);
        while (rocket.Owner.IsAlive)
        {
            last = rocket.Transform.Position.XY;
            if (leaving is null && camera.WorldToScreenPoint(rocket.Transform.Position).Y > Krin.Engine.Screen.Height)
                leaving = last;
            Step();
        }
        bool there =
            leaving is { } top && Vector2.Distance(last, marked) > 1
                ? MathF.Abs(top.X - marked.X) < 0.3f
                : Vector2.Distance(last, marked) < 0.6f;
        Assert.True(there, $"the rocket left the screen at {leaving} and ended at {last}; the mark stood at {marked}");
    }

    /// <summary>A note on a shot stays while the player looks after the blast, and makes way once the next aim begins.</summary>
    [Fact]
    public void A_note_on_a_shot_stays_until_the_next_aim_begins()
    {
        OpenLevel(1);
        Shoot(new Vector2(700, 200));
        StepUntil(() => Level.BulletsInFlight == 0, 6);
        Assert.Equal(ArcShooterLevel.MissNote, Level.txtNote!.Text);
        StepSeconds(8);
        Assert.True(Level.txtNote.Owner.IsActiveInTree, "the miss note went before the next aim");
        Assert.False(Level.howToText!.IsActiveInTree);
        Finger.Down(new Vector2(600, 900));
        Finger.Wait(2);
        Assert.False(Level.txtNote.Owner.IsActiveInTree, "the miss note stays over a new aim");
        Assert.True(Level.howToText.IsActiveInTree);
        Finger.Up(new Vector2(600, 900));
    }
}
