using Krin.Content.Holes;
using Krin.MiniGames.Arena.Holes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A hole game opened in the test's process on its content, with the paths that it asked for in order.</summary>
public abstract class HoleGameTest<TEntry, TGame>(HoleParts<TGame> parts) : HostedGameTest<TEntry>
    where TEntry : HoleEntry<TEntry, TGame>, new()
    where TGame : IHoleGame
{
    private const string Texts = "id,text,chinese\n26400001,Swallow the weapons!,吞噬武器\n";

    protected List<string> Asked { get; } = [];

    /// <summary>Whether the loader answers the language table.</summary>
    protected bool HasTexts { get; set; } = true;

    protected static HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Getinstance;

    protected override EngineObject? Asset(string path)
    {
        Asked.Add(path);
        return HoleContent<TGame>.AssetAt(parts, path, HasTexts ? Texts : null);
    }

    /// <summary>Opens a level and steps until its hole, HUD and weapons have started.</summary>
    protected void OpenStarted(int level)
    {
        Open(level);
        StepUntil(() =>
            Registry.countDown is { fMaxtime: > 0 }
            && Registry.getDown is not null
            && Registry.playerMove is { fPlayerLevel: 1 }
        );
    }

    /// <summary>Runs the clock out at once and steps until the boss has landed and can be hit.</summary>
    protected void ReachTheBoss()
    {
        Registry.playerMove!.StartMove = true;
        Registry.countDown!.fcountime = 0.05f;
        StepUntil(() => Registry.monster is { batk: true }, seconds: 20);
    }

    /// <summary>
    /// Over the boss stage the only bar is the boss's own, full until a throw: the experience bar, whose fill is
    /// what is left of the hole's experience, must not stand beside it and read as the boss's life.
    /// </summary>
    protected void ShouldShowOnlyTheBosssBar()
    {
        OpenStarted(1);
        Registry.getScore!.fExp = 7;
        ReachTheBoss();
        var life = Registry.monster!._MonsterLife!;
        Assert.True(life.Owner.IsActiveInTree, "the boss's bar is hidden");
        Assert.Equal(1, life.FillAmount);
        Assert.False(Registry.canvasmanager!.Progressbar!.Owner.IsActiveInTree, "the experience bar still shows");
    }

    /// <summary>A felled boss takes his emptied life bar with him, so that no blank bar hangs over the result.</summary>
    protected void ShouldTakeTheLifeBarAwayWithTheFelledBoss()
    {
        OpenStarted(1);
        ReachTheBoss();
        var boss = Registry.monster!;
        var life = boss._MonsterLife!;
        boss.MonsterLifeBar((int)boss.fCurrentlife, 1);
        StepUntil(() => Verdict is not null, seconds: 10);
        Assert.Equal(0, life.FillAmount, 3);
        Assert.False(life.Owner.IsActiveInTree, "the empty life bar still shows over the result");
    }

    /// <summary>
    /// The boss walks at the hole, and so at the camera: over its whole walk its bar stays inside the top of the view,
    /// where it was first drawn above the model and left the screen as the boss came close, under the launcher's pause
    /// button in the top left corner, which a close boss's wide bar reaches, and before his head.
    /// </summary>
    protected void ShouldKeepTheBosssBarOnTheScreen()
    {
        const float pauseButtonBottom = 1280 - 162;
        OpenStarted(1);
        ReachTheBoss();
        var boss = Registry.monster!;
        var camera = Registry.cameraChange!._camera!;
        var bar = (LayoutRect)boss._MonsterLife!.Transform;
        boss.bossmove = true;
        var (highest, highestTop) = (0f, 0f);
        while (boss.ftime < 9.5f)
        {
            Step();
            highest = Math.Max(highest, camera.WorldToViewportPoint(bar.Position).Y);
            highestTop = Math.Max(highestTop, bar.WorldCorners.Max(corner => camera.WorldToViewportPoint(corner).Y));
        }
        Assert.True(bar.Owner.IsActiveInTree, "the boss's bar is hidden");
        Assert.InRange(highest, 0.5f, 1);
        Assert.True(
            highestTop * 1280 < pauseButtonBottom,
            $"the bar's top reaches {highestTop * 1280:0} px, over the pause button's bottom at {pauseButtonBottom} px"
        );
        // Lowered over a boss this close, it stands before his head, not behind it.
        var before =
            camera.WorldToViewportPoint(boss._Monster!.Position).Z - camera.WorldToViewportPoint(bar.Position).Z;
        Assert.True(before > 0.1f, $"the bar stands {before} before the boss");
    }

    /// <summary>
    /// The boss stage names the button to hold, for a press elsewhere throws nothing; and a boss left standing says on
    /// the loss why it won.
    /// </summary>
    protected void ShouldNameTheThrowButtonAndSayWhyTheBossWon()
    {
        OpenStarted(1);
        Registry.getScore!.CountOf(0) = 1;
        ReachTheBoss();
        var hint = Registry.canvasmanager!.btnTips!;
        StepUntil(() => hint.Owner.IsActiveInTree, seconds: 5);
        Assert.Contains("button", hint.Owner.GetComponent<Label>()!.Text);
        // The boss's walk begins, as at a first throw; its deadline throws the one weapon left, which cannot fell it.
        Registry.monster!.bossmove = true;
        StepUntil(() => Verdict is not null, seconds: 40);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Equal(HoleLevelEnter<TGame>.LossReason, Entry.LossReason);
    }

    /// <summary>
    /// The first level's guide says that a weapon's button, held, throws that button's kind: a line that promised every
    /// weapon from one button, or "them" after "the buttons", sends a player holding one button to wait for the rest.
    /// </summary>
    protected void ShouldSayThatAButtonThrowsItsOwnKind()
    {
        OpenStarted(1);
        var line = Registry.canvasmanager!.Guide!.Find("More")!.Owner.GetComponent<Label>()!.Text;
        Assert.Matches("(?i)hold a weapon's button", line);
        Assert.Matches("(?i)that kind", line);
        Assert.DoesNotMatch("(?i)\\ball\\b|\\bthem\\b", line);
    }

    /// <summary>
    /// When the boss stage begins, the guide's hand touches the button that it is for, the first that can throw: not
    /// the empty ground under a single row of buttons, nor the button below it in the second row.
    /// </summary>
    protected void ShouldTouchTheFirstLoadedButtonWithTheHand(int level)
    {
        OpenStarted(level);
        foreach (var kind in Content.Holes.HoleFieldPlan.KindsOf(Registry.LevelRow))
            Registry.getScore!.CountOf(kind) = 1;
        ReachTheBoss();
        var hud = Registry.canvasmanager!;
        StepUntil(() => hud.btnTips!.Owner.IsActiveInTree, seconds: 5);
        var tip = hud.finger!.Owner.GetComponentInChildren<Image>()!.Transform.Position;
        var buttons = hud.AttackBtn!.Children.Where(button => button.Owner.GetComponent<HoleAttackPress>() is not null);
        var touched = buttons.Where(button => ((LayoutRect)button).ContainsScreenPoint(new(tip.X, tip.Y), null));
        Assert.Equal(
            [buttons.First(button => HoleHud<TGame>.CountText(button)?.Text != " ").Name],
            touched.Select(button => button.Name)
        );
    }

    /// <summary>
    /// A hole driven into a corner of its field stops on a line that is drawn on the ground, and that line shows in
    /// the hole's own view: the ground beyond looks the same, and a hole stopped at a bare edge would seem stuck.
    /// </summary>
    protected void ShouldDrawTheEdgeWhereTheHoleStops(int level)
    {
        OpenStarted(level);
        var manager = Registry.levelManager!;
        var hole = Registry.blackHole!.Transform;
        var edge = manager.Transform.Find(HoleLevelManager<TGame>.FieldEdgeName)?.Owner;
        Assert.NotNull(edge);
        var drawn = edge.GetComponent<Renderer>()!;
        foreach (var corner in new[] { new Vector3(-50, 0, -50), new Vector3(50, 0, 50) })
        {
            hole.Position = manager.KeepOnField(hole.Position + corner);
            Step(2);
            var (low, high) = (drawn.Bounds.Min, drawn.Bounds.Max);
            var line = corner.X < 0 ? low : high;
            Assert.InRange(MathF.Abs(line.X - hole.Position.X), 0, EdgeSlack);
            Assert.InRange(MathF.Abs(line.Z - hole.Position.Z), 0, EdgeSlack);
            Assert.True(drawn.IsVisible, $"The edge is not in view of the hole at {hole.Position}.");
            var body = Registry.blackHole.Body!;
            var discTop = body.Position.Y + HoleLevelTemplate<TGame>.DiscTop * body.WorldScale.Y;
            Assert.True(high.Y < discTop, $"The edge's top {high.Y} stands over the hole's disc at {discTop}.");
        }
        ReachTheBoss();
        Assert.False(edge.IsActiveInTree, "The field's edge stays in the boss stage.");
    }

    private const float EdgeSlack = 0.02f;

    /// <summary>
    /// The guide's hand that points at one attack button leaves that button's count, every other button and the hint
    /// over them to be read.
    /// </summary>
    protected void ShouldLeaveTheOtherButtonsClearOfTheHand(int level)
    {
        OpenStarted(level);
        foreach (var kind in Content.Holes.HoleFieldPlan.KindsOf(Registry.LevelRow))
            Registry.getScore!.CountOf(kind) = 1;
        ReachTheBoss();
        var hud = Registry.canvasmanager!;
        StepUntil(() => hud.btnTips!.Owner.IsActiveInTree, seconds: 5);
        var picture = hud.finger!.Owner.GetComponentInChildren<Image>()!.Transform;
        var (hand, tip) = (Bounds(picture), new Vector2(picture.Position.X, picture.Position.Y));
        var buttons = hud.AttackBtn!.Children.Where(button =>
            button.Owner.IsActiveInTree && button.Owner.GetComponent<HoleAttackPress>() is not null
        );
        var pointed = buttons.Single(button => ((LayoutRect)button).ContainsScreenPoint(tip, null));
        var read = buttons
            .Where(button => button != pointed)
            .Append(HoleHud<TGame>.CountText(pointed)!.Transform)
            .Append(hud.btnTips!);
        Assert.Empty(read.Where(element => Overlap(hand, Bounds(element))).Select(element => element.Name));
    }

    private static (Vector2 Low, Vector2 High) Bounds(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        var xs = corners.Select(corner => corner.X).ToList();
        var ys = corners.Select(corner => corner.Y).ToList();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;

    /// <summary>
    /// Weapons that lie in one another fall in together once the hole stands under them and may take them, and so does
    /// a weapon that lies alone: none is left standing over the opening, jammed against another across it or never let
    /// go, after its kind is unlocked.
    /// </summary>
    protected void ShouldSwallowWhatItIsParkedUnder(int level, int growthSteps)
    {
        const int mostOfEach = 8;
        OpenStarted(level);
        for (var step = 0; step < growthSteps; step++)
            Registry.playerMove!.PlayerLevelUp();
        Step(60);
        var release = Registry.getDown!;
        var pairs = Apart(OverlappingPairs(release)).Take(mostOfEach).ToList();
        var singles = Takeable(release).Select(item => new[] { item });
        var lone = Apart(pairs.Concat(singles)).Skip(pairs.Count).Take(mostOfEach).ToList();
        Isolate(lone.Select(group => group[0]));
        Assert.True(
            pairs.Count >= 3 && lone.Count >= 3,
            $"only {pairs.Count} pairs of weapons lying in one another and {lone.Count} alone"
        );
        var groups = pairs.Concat(lone);
        var (parked, left) = (0, new List<string>());
        foreach (var group in groups.Where(group => Array.TrueForAll(group, Resting)))
        {
            parked++;
            MoveHoleTo(group.Aggregate(Vector3.Zero, (sum, item) => sum + item.Position) / group.Length);
            Step(90);
            left.AddRange(group.Where(StandsUp).Select(item => item.Name));
        }
        Assert.True(parked >= 6, $"only {parked} places were parked under");
        Assert.True(left.Count == 0, $"left standing over the hole at {parked} places: {string.Join(", ", left)}");
    }

    private static bool Resting(Transform item) =>
        item.Owner.IsActive && item.Owner.GetComponent<Body>() is { IsKinematic: true };

    /// <summary>Let go and neither swallowed nor sunk below the ground.</summary>
    private static bool StandsUp(Transform item) => item.Owner.IsActive && item.Position.Y > 0;

    /// <summary>Resting weapons that the hole may take, the biggest kinds first.</summary>
    private static List<Transform> Takeable(HoleRelease<TGame> release) =>
        [
            .. Pickups
                .Where(item => Resting(item) && release.BOnTag(item))
                .OrderByDescending(item => WeaponKinds.KindOf(item.Owner.Tag)),
        ];

    /// <summary>Pairs of weapons that the hole may take whose boxes lie in one another.</summary>
    private static IEnumerable<Transform[]> OverlappingPairs(HoleRelease<TGame> release)
    {
        var items = Takeable(release);
        foreach (var (first, i) in items.Select((item, i) => (item, i)))
            if (items.Skip(i + 1).FirstOrDefault(other => Overlap(first, other)) is { } second)
                yield return [first, second];
    }

    /// <summary>Makes each weapon lie alone: what lies near it is put away.</summary>
    private static void Isolate(IEnumerable<Transform> items)
    {
        foreach (var item in items)
        foreach (var other in Pickups.Where(other => other != item && Near(item, other)))
            other.Owner.SetActive(false);
    }

    /// <summary>The groups far enough from one another that parking under one lets go of no other.</summary>
    private static List<Transform[]> Apart(IEnumerable<Transform[]> groups)
    {
        var chosen = new List<Transform[]>();
        foreach (var group in groups)
            if (!chosen.Exists(other => other.Any(item => group.Any(mine => Near(item, mine)))))
                chosen.Add(group);
        return chosen;
    }

    /// <summary>Within reach of one opening, for the sizes that these tests park at.</summary>
    private static bool Near(Transform first, Transform second) =>
        Vector3.Distance(first.Position, second.Position) < NearReach;

    private const float NearReach = 0.15f;

    private static bool Overlap(Transform first, Transform second)
    {
        static float Half(Transform item) => item.Owner.GetComponent<BoxCollider>()!.Size.X / 2;
        var apart = new Vector2(first.Position.X - second.Position.X, first.Position.Z - second.Position.Z);
        return apart.Length() < Half(first) + Half(second);
    }

    /// <summary>Puts the hole at a point of the field, as the stick would, with its opening.</summary>
    protected static void MoveHoleTo(Vector3 point)
    {
        var hole = Registry.blackHole!;
        hole.Transform.Position = point with { Y = hole.Transform.Position.Y };
        hole.CreateMesh();
    }

    /// <summary>Where the first level's stick is held, in screenshot pixels.</summary>
    private static readonly Vector2 StickAt = new(360, 1000);

    /// <summary>Opens the first level, passes its guide and puts a finger on the stick.</summary>
    private Pointer HoldTheFirstLevelsStick()
    {
        OpenStarted(1);
        var finger = new Pointer(this);
        finger.Tap(Pointer.PixelOf((LayoutRect)Registry.canvasmanager!.Guide!.Find("Start")!));
        finger.Wait(30);
        finger.Down(StickAt);
        return finger;
    }

    /// <summary>Holds the first level's stick leaning one way for so many seconds of play.</summary>
    protected void HoldTheStick(Vector2 lean, float seconds)
    {
        var finger = HoldTheFirstLevelsStick();
        var start = Registry.countDown!.fcountime;
        while (start - Registry.countDown.fcountime < seconds && Registry.countDown.fcountime > 0)
            finger.Move(StickAt + lean);
        finger.Up(StickAt + lean);
    }

    /// <summary>Holds the first level's stick leaning one way, and gives the seconds until the hole first grows.</summary>
    protected float SecondsToTheFirstGrowth(Vector2 lean, float longest)
    {
        var finger = HoldTheFirstLevelsStick();
        var start = Registry.countDown!.fcountime;
        while (Registry.playerMove!.fSizeLevel <= 1 && start - Registry.countDown.fcountime < longest)
            finger.Move(StickAt + lean);
        finger.Up(StickAt + lean);
        return start - Registry.countDown.fcountime;
    }

    /// <summary>
    /// Opens a level past the first, holds the stick leaning one way for so many seconds of play, lets what fell land,
    /// and gives the hole's size level then.
    /// </summary>
    protected float SizeAfterADrive(int level, Vector2 lean, float seconds)
    {
        OpenStarted(level);
        var finger = new Pointer(this);
        finger.Down(StickAt);
        for (var frame = 0; frame < seconds * 60; frame++)
            finger.Move(StickAt + lean);
        finger.Up(StickAt + lean);
        finger.Wait(60);
        return Registry.playerMove!.fSizeLevel;
    }

    /// <summary>
    /// Plays the first level's swallowing as a newcomer does: the stick leans at the nearest weapon still lying on the
    /// ground, of whatever kind, and moves on to the next once the hole stands over it, until the time is up.
    /// </summary>
    /// <returns>The power swallowed.</returns>
    protected float SteerAtTheNearestWeapons()
    {
        const float lean = 60;
        const float pixelsPerUnit = 4000;
        var finger = HoldTheFirstLevelsStick();
        while (Registry.countDown!.fcountime > 0)
        {
            var hole = Registry.blackHole!;
            var centre = hole.Transform.Position;
            var beside = hole.detectRadius * hole.fscale;
            var away = Pickups
                .Where(item => item.Owner.IsActive && item.Position.Y >= 0)
                .Select(item => item.Position - centre)
                .Where(offset => new Vector2(offset.X, offset.Z).Length() > beside)
                .MinBy(offset => new Vector2(offset.X, offset.Z).Length());
            float Axis(float units) => Math.Clamp(units * pixelsPerUnit, -lean, lean);
            finger.Move(StickAt + new Vector2(Axis(away.X), -Axis(away.Z)));
        }
        finger.Up(StickAt);
        return Registry.getScore!.fprogress;
    }

    /// <summary>
    /// A player who looks, turns and drives on at a person's pace, steering only at what the screen shows, always sees
    /// something to swallow until the hole holds the boss's life, and ends with a little more than that, as a missed
    /// throw asks.
    /// </summary>
    protected void ShouldFindTheWayOnByTheScreenAlone(int level)
    {
        const float margin = 1.15f;
        var (power, blind) = SteerAtWhatTheScreenShows(level);
        var life = Registry.LevelRow.nBossLife;
        Assert.True(blind <= 1, $"{blind} looks found nothing to swallow, with {power} of {life} swallowed");
        Assert.True(power > life * margin, $"swallowed {power} of the boss's {life}");
    }

    /// <summary>
    /// Plays a level's swallowing as a person does who sees only the screen: every look, three quarters of a second
    /// apart, the stick leans at the nearest weapon in view that the hole can take (the screen says which are too big),
    /// and holds that way until the next look.
    /// </summary>
    /// <returns>The power swallowed, and how many looks, before that power was the boss's life, found nothing to steer at.</returns>
    protected (float Power, int BlindLooks) SteerAtWhatTheScreenShows(int level) =>
        SteerAtWhatTheScreenShows(level, framesBetweenLooks: 45, reactionFrames: 0);

    /// <summary>
    /// As above, but a look turns the stick only so many frames after it was taken, as a person's hand follows the eye;
    /// until then the stick keeps the heading that it had.
    /// </summary>
    protected (float Power, int BlindLooks) SteerAtWhatTheScreenShows(
        int level,
        int framesBetweenLooks,
        int reactionFrames
    )
    {
        const float lean = 60;
        const float aligned = 0.01f;
        OpenStarted(level);
        var finger = new Pointer(this);
        if (Registry.canvasmanager!.GuideActive())
            finger.Tap(Pointer.PixelOf((LayoutRect)Registry.canvasmanager.Guide!.Find("Start")!));
        finger.Wait(30);
        finger.Down(StickAt);
        var (heading, blind, frame) = (Vector2.Zero, 0, 0);
        var seen = new Queue<(int Frame, Vector2 Heading)>();
        while (Registry.countDown!.fcountime > 0)
        {
            if (frame % framesBetweenLooks == 0)
            {
                if (NearestInView() is { } away)
                {
                    float Axis(float units) => MathF.Abs(units) < aligned ? 0 : MathF.Sign(units) * lean;
                    seen.Enqueue((frame + reactionFrames, new Vector2(Axis(away.X), -Axis(away.Z))));
                }
                else if (Registry.getScore!.fprogress < Registry.LevelRow.nBossLife)
                    blind++;
            }
            while (seen.TryPeek(out var look) && look.Frame <= frame)
                heading = seen.Dequeue().Heading;
            finger.Move(StickAt + heading);
            frame++;
        }
        finger.Up(StickAt);
        Step(120);
        return (Registry.getScore!.fprogress, blind);
    }

    /// <summary>
    /// The nearest weapon that the hole can take, from the hole, among those drawn between the bars at the top and the
    /// finger on the stick.
    /// </summary>
    private static Vector3? NearestInView()
    {
        const float lowest = 0.12f;
        const float highest = 0.78f;
        var camera = Registry.cameraChange!._camera!;
        var hole = Registry.blackHole!;
        var centre = hole.Transform.Position;
        var release = Registry.getDown!;
        var beside = hole.detectRadius * hole.fscale * 0.5f;
        return Pickups
            .Where(item => item.Owner.IsActive && item.Position.Y >= 0 && release.BOnTag(item))
            .Where(item => Registry.levelManager!.Reaches(item, hole))
            .Where(item =>
                camera.WorldToViewportPoint(item.Position) is { Z: > 0, X: > 0 and < 1, Y: > lowest and < highest }
            )
            .Select(item => item.Position - centre)
            .Where(offset => new Vector2(offset.X, offset.Z).Length() > beside)
            .Select(offset => (Vector3?)offset)
            .MinBy(offset => new Vector2(offset!.Value.X, offset.Value.Z).Length());
    }

    protected static IEnumerable<Transform> Pickups =>
        Registry.levelManager!.Transform.GetChild(1).Children.SelectMany(group => group.Children);
}
