using ArcShooter;
using Krin.Content.BendTheBazookaShots;
using Krin.Engine.Physics;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the line under the power bar promises of a shot, held against what the rocket then does.</summary>
public sealed class BazookaClaimTests : BazookaGameTest
{
    /// <summary>Aims this many pixels apart, over the whole field below the level's label.</summary>
    private const int Grid = 40;

    /// <summary>An earlier last level, whose keg pair stood low and nearer, at x 1.6: there a shot said to set off the keg burst on the nearer foe's head.</summary>
    private const int NearKegLevel = -Levels.Count;

    private const float NearKegX = 1.6f;

    private Template? nearKeg;

    /// <summary>A field of every kind, early and late, and the earlier last level.</summary>
    public static TheoryData<int> Fields => [1, 2, 3, 4, 5, 6, 7, 8, 24, 35, 44, Levels.Count, NearKegLevel];

    protected override EngineObject? Asset(string path) =>
        nearKeg is not null && path == ArcShooterEnter.LevelPath(Levels.Count) ? nearKeg : base.Asset(path);

    /// <summary>
    /// The finger sweeps the field, and wherever the line says that the shot knocks a foe down, is too soft for the foe
    /// it meets, sets off a keg or cuts a rope, that shot is fired on a fresh level: the rocket does just that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_shot_does_what_the_line_under_the_power_bar_says(int level)
    {
        if (level == NearKegLevel)
            (level, nearKeg) = (Levels.Count, LevelTemplate.Build(NearKegLastLevel()));
        var claims = Claims(level);
        var wrong = new List<string>();
        foreach (var (aim, words) in claims)
        {
            Entry.Close();
            Step();
            OpenLevel(level);
            Finger.Down(aim);
            Finger.Wait(4);
            var met = Hero.Meets?.What;
            var (name, at) = (met?.Name ?? "nothing", met?.Transform.Position.XY);
            var weight = met?.Name == "pill" ? met.Transform.GetChild(0).Owner.GetComponent<Body2D>() : null;
            var foe = met?.GetComponent<Enemy>();
            Finger.Up(aim);
            StepUntil(() => Level.BulletsInFlight == 0, 6);
            Finger.Wait(10);
            bool done = words switch
            {
                PowerGauge.SetsOffKegText => met?.GetComponent<Item>()
                    is not { isExploded: false, Owner.IsAlive: true },
                PowerGauge.CutsRopeText => weight is { IsKinematic: false },
                PowerGauge.KnocksDownText => foe is { isDie: true },
                _ => foe is { isDie: false } && Level.txtNote!.Text == ArcShooterLevel.TooSoftNote,
            };
            if (!done)
                wrong.Add($"{aim} \"{words}\" of the {name} at {at}: {Said()}");
        }
        Assert.True(claims.Count > 0, $"no aim on level {level} makes a claim");
        Assert.True(wrong.Count == 0, $"of {claims.Count} claims, {wrong.Count} wrong:\n{string.Join("\n", wrong)}");
    }

    /// <summary>The aims whose line makes a claim, and the claim, read with one press held down over the field.</summary>
    private List<(Vector2 Aim, string Words)> Claims(int level)
    {
        OpenLevel(level);
        var gauge = Level.Owner.GetComponentInChildren<PowerGauge>()!;
        var aims =
            from y in Enumerable.Range(0, 27)
            from x in Enumerable.Range(0, 18)
            select new Vector2(20 + Grid * x, 220 + Grid * y);
        string[] claims =
        [
            PowerGauge.KnocksDownText,
            PowerGauge.TooSoftText,
            PowerGauge.SetsOffKegText,
            PowerGauge.CutsRopeText,
        ];
        var found = new List<(Vector2, string)>();
        Finger.Down(new Vector2(360, 640));
        foreach (var aim in aims)
        {
            Finger.Move(aim);
            // The bazooka turns to the finger in the frame after; the line follows it in the next.
            Finger.Wait(3);
            if (claims.Contains(gauge.verdict!.Text))
                found.Add((aim, gauge.verdict.Text));
        }
        Finger.Up(ShotPlanner.Miss());
        return found;
    }

    private static string Said() =>
        Level.txtNote is { Owner.IsActiveInTree: true } note ? note.Text : "the rocket left no note";

    /// <summary>The last level as it was while its keg pair stood low and nearer the tower.</summary>
    private static LevelPlan NearKegLastLevel()
    {
        var now = Levels.All[^1];
        float kegX = now.Kegs.Single().X;
        float Moved(float x) => MathF.Abs(x - kegX) < 1 ? x + NearKegX - kegX : x;
        var plan = new LevelPlan(now.Number) { ShotForce = now.ShotForce };
        if (now.Tower is { } tower)
            plan.OnTower(tower.Height);
        plan.Enemies.AddRange(now.Enemies.Select(foe => (Moved(foe.X), foe.Feet)));
        plan.Ledges.AddRange(now.Ledges.Select(ledge => (Moved(ledge.X), ledge.Top, ledge.Width)));
        plan.Posts.AddRange(now.Posts.Select(post => (Moved(post.X), post.Top)));
        plan.Kegs.AddRange(now.Kegs.Select(keg => (Moved(keg.X), keg.Bottom)));
        plan.Walls.AddRange(now.Walls);
        plan.Stones.AddRange(now.Stones);
        return plan;
    }
}
