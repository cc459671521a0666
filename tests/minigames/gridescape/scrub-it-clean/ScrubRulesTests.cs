/*
 * Checks the scrubbing game on its built levels, from single brush hits up to whole wins and
 * restarts. Each test starts a level, then either drives it through ScrubPlayer and the seat or
 * calls the dirt component directly with a hit made by HitAt. PixelOf and AlphaAt turn such a hit
 * into a texel index and read its alpha back, so a test can follow one texel through several hits.
 * Manager, Level and Dirt follow the running game; a test that must recognise an earlier level or
 * step keeps its own reference first.
 */
using Chores;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>The brush, the stages, the progress bar and the level's buttons, on the built levels.</summary>
public sealed class ScrubRulesTests : PlayTest
{
    private const string Game = "scrub-it-clean";

    private ScrubPlayer Player => field ??= new ScrubPlayer(Pointer);
    private static GameManager Manager => GameManager.Instance!;
    private static Level Level => Manager.Level!;
    /// <summary>
    /// Follows the current step, so after a reset or a stage change it yields another component;
    /// tests that hit the same texture repeatedly hold it in a local.
    /// </summary>
    private static DirtyRenderComponent Dirt => Level.CurStep!._dirtyRender!;

    [Fact]
    public void APauseFromTheLauncherStopsTimeAndTheResumeBringsBackTheScaleThatRanBefore()
    {
        StartPlaying(Game, 1);
        // A scale other than 1 tells a restored value apart from a plain return to normal speed.
        Time.Scale = 0.5f;
        Seat.Pause();
        float paused = Time.Scale;
        Seat.Resume();
        Assert.Equal((0f, 0.5f), (paused, Time.Scale));
    }

    [Fact]
    public void APixelCountsAtTheProbeThatTakesItBelowZeroAndNeverAgain()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var (dirt, hit) = (Dirt, HitAt(0.5f, 0.5f));
        (dirt.radius, dirt.cleanEveryTime) = (1, 1);
        // With a brush one texel wide and a strength of 1, the first hit takes this texel's alpha
        // from 1 to exactly 0, which does not count yet. The second takes it below zero, so it
        // counts and its alpha becomes CleanAlpha; the third must change neither.
        int pixel = PixelOf(hit, dirt.BlendTexture!);

        dirt.OnStartClean(hit);
        Assert.Equal((0, 0f), (dirt.CurCleanCount, AlphaAt(dirt, pixel)));
        dirt.OnStartClean(hit);
        Assert.Equal(1, dirt.CurCleanCount);
        // The texture keeps eight bits of alpha.
        Assert.Equal(DirtyRenderComponent.CleanAlpha, AlphaAt(dirt, pixel), 1 / 255f);
        dirt.OnStartClean(hit);
        Assert.Equal(1, dirt.CurCleanCount);
        Assert.Equal(1, dirt.BlendTexture!.GetPixels().Count(color => color.A < 1));

        // A brush of no width must leave the texture alone, so the number of touched texels stays
        // at the one from before.
        dirt.radius = 0;
        dirt.OnStartClean(HitAt(0.3f, 0.3f));
        Assert.Equal(1, dirt.BlendTexture!.GetPixels().Count(color => color.A < 1));
    }

    [Fact]
    public void AHitAtTheBorderCleansOnlyThePartOfTheDiscInsideTheTexture()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var dirt = Dirt;
        (dirt.radius, dirt.cleanEveryTime) = (40, 2);
        // A strength of 2 takes alpha from 1 to below zero in one hit, so each touched texel
        // counts at once and the counter can be compared with the texture. The hit lies so near
        // the right edge that much of the 20-texel reach falls outside.
        var hit = HitAt(0.995f, 0.5f);
        var texture = dirt.BlendTexture!;
        int column = PixelOf(hit, texture) % texture.Width;

        dirt.OnStartClean(hit);

        var cleaned = Enumerable.Range(0, texture.Width * texture.Height).Where(i => AlphaAt(dirt, i) < 1).ToList();
        Assert.Equal(cleaned.Count, dirt.CurCleanCount);
        // A whole disc 40 texels wide covers about 1257 texels, so the limit of 800 fails if the
        // part beyond the border is counted too.
        Assert.InRange(cleaned.Count, 1, 40 * 40 / 2);
        // Nothing wraps round to the far side of the texture.
        Assert.All(cleaned, index => Assert.True(Math.Abs(index % texture.Width - column) <= 20));
    }

    [Fact]
    public void AFastStrokeCleansItsWholePathFromTheFirstTouch()
    {
        const float FastStroke = 80;
        const float Edge = 0.15f;
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var dirt = Dirt;
        var bounds = dirt.Owner.GetComponent<MeshRenderer>()!.Bounds;
        Vector2 PixelAt(float across) =>
            Pointer.PixelOf(
                Manager.gameCamera!,
                new Vector3(bounds.Min.X + across * bounds.Size.X, bounds.Center.Y, bounds.Min.Z)
            );
        var (from, to) = (PixelAt(Edge), PixelAt(1 - Edge));
        // The frame count makes the pointer cover at most 80 pixels a frame: a stroke of 500
        // pixels takes ceil(6.25) = 7 frames. Gaps between probes would show up if the game did
        // not fill in the path.
        Pointer.Drag(from, to, frames: (int)MathF.Ceiling(Vector2.Distance(from, to) / FastStroke), hold: 6);

        // Samples 21 points from 0.15 to 0.85 of the width, the tenth step being the middle at
        // 0.5. An alpha below 1 is enough, since one stroke has to touch the path, not finish it.
        var dirty = Enumerable
            .Range(0, 21)
            .Select(step => Edge + (1 - 2 * Edge) * step / 20f)
            .Where(across => AlphaAt(dirt, PixelOf(HitAt(across, 0.5f), dirt.BlendTexture!)) >= 1)
            .ToList();
        Assert.Empty(dirty);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void NothingInTheRoomIsDrawnOverTheLevelAndProgressBar(int level)
    {
        const int Frames = 12 * 60;
        const int Every = 10;
        StartPlaying(Game, level);
        var hud = new[] { "Level Badge", "Progress Back" }
            .Select(name => Pointer.PixelBoxOf((LayoutRect)Manager.uiGo!.Transform.Find(name)!))
            .ToList();
        var room = Level.Transform.Find("Room")!;
        var over = new HashSet<string>();
        // Takes 72 samples over 720 frames, so things that move are caught along their way and not
        // just where they start. Renderers under "Room" are left out, and the set names each
        // offender once.
        for (int frame = 0; frame < Frames; frame += Every)
        {
            foreach (var renderer in Scenes.FindAll<MeshRenderer>())
                if (renderer.Owner.IsActiveInTree && !renderer.Transform.IsChildOf(room))
                    if (hud.Any(box => Overlap(box, Pointer.PixelBoxOf(Manager.gameCamera!, renderer.Bounds))))
                        over.Add(renderer.Owner.Name);
            Pointer.Wait(Every);
        }
        Assert.Empty(over);
    }

    [Fact]
    public void TheShelfAnimalsStandWholeOnTheScreenAtEveryStopOfTheirWalk()
    {
        const int ScreenWidth = 720;
        StartPlaying(Game, 8);
        Pointer.Wait(2);
        var walkers = Scenes
            .FindAll<AnimalMoveComponent>()
            .Select(animal => (animal.Owner, animal.movePoints))
            .Concat(Scenes.FindAll<DogMoveComponent>().Select(dog => (dog.Owner, dog.movePoints)))
            .ToList();
        Assert.Equal(2, walkers.Count);
        var cut = new List<string>();
        foreach (var (animal, stops) in walkers)
        {
            // The body is measured once, where it stands now, and that box is then moved to each
            // stop instead of waiting for the walk.
            var body = animal
                .GetComponentsInChildren<MeshRenderer>()
                .Select(renderer => renderer.Bounds)
                .Aggregate((all, part) => all.Including(part));
            // It turns to face each stop, so its length may lie across the screen there.
            float reach = MathF.Max(body.Extents.X, body.Extents.Z);
            foreach (var stop in stops)
            {
                var at = stop.Transform.Position;
                // Keeps the body's own height and uses twice the longer horizontal half-length
                // both ways: half-lengths of 0.5 and 1.2 give a box 2.4 wide and deep, which
                // covers either facing.
                var there = new Bounds(
                    new Vector3(at.X, body.Center.Y, at.Z),
                    new Vector3(2 * reach, body.Size.Y, 2 * reach)
                );
                var (min, max) = Pointer.PixelBoxOf(Manager.gameCamera!, there);
                if (min.X < 0 || max.X > ScreenWidth)
                    cut.Add($"{animal.Name} at x {at.X}: pixels {min.X:0} to {max.X:0}");
            }
        }
        Assert.Empty(cut);
    }

    [Fact]
    public void TheBeeFliesItsWholeRoundAndStaysWholeOnTheScreen()
    {
        const int ScreenWidth = 720;
        const int Every = 10;
        StartPlaying(Game, 8);
        var route = Scenes.FindAll<GuideComponent>().Single();
        var bee = route.moveTarget!;
        var reached = new HashSet<int>();
        var cut = new List<string>();
        // Its round is some twelve units long, flown at half a unit a second.
        for (int frame = 0; frame < 40 * 60; frame += Every)
        {
            reached.Add(route.index);
            var body = bee.GetComponentsInChildren<MeshRenderer>()
                .Select(renderer => renderer.Bounds)
                .Aggregate((all, part) => all.Including(part));
            var (min, max) = Pointer.PixelBoxOf(Manager.gameCamera!, body);
            if (min.X < 0 || max.X > ScreenWidth)
                cut.Add($"frame {frame}: pixels {min.X:0} to {max.X:0}");
            Pointer.Wait(Every);
        }
        // Three entries are enough to show where it leaves the screen without flooding the failure
        // message.
        Assert.Empty(cut.Take(3));
        Assert.Equal(route.wayPoints.Count, reached.Count);
    }

    [Fact]
    public void ACleanStageHoldsTheBarAtItsShareUntilTheNextButtonIsPressed()
    {
        StartPlaying(Game, 3);
        Player.Win(stages: 1);
        var first = Level.CurStep!;
        // One stage's share of the bar in percent: with completeProgress 90, three steps and a
        // realRatio of 1 it is 0.9 / 3 * 100 = 30.
        var plan = (first.completeProgress / 100f) / Level.StepCount * Level.realRatio * 100;
        Pointer.Wait(30);
        Assert.Equal(plan, Level.RealProgress, 0.5f);
        Assert.True(Manager.levelView!.nextBtn!.IsActive);
        // Rubbing a finished stage again must neither raise the bar nor move on to the next step;
        // that takes the button.
        Player.Sweep(first);
        Assert.Equal(plan, Level.RealProgress, 0.5f);
        Assert.Equal(0, Level.CurStepIndex);

        Player.NextStage(1);
        Assert.NotSame(first, Level.CurStep);
        Assert.False(first.Owner.IsActive);
        Assert.False(Manager.levelView.nextBtn.IsActive);
    }

    [Fact]
    public void TheBarIsNeverNarrowerThanItsEndAndShowsWholePercentsUpToAHundred()
    {
        StartPlaying(Game, 1);
        var view = Manager.levelView!;
        // The width column has two meanings: a value above 1 is a width in itself, and any other
        // is a share of totalWidth to which 20 is added. With a totalWidth of 400, 57.2 percent
        // gives 228.8 + 20 = 248.8, while 130 percent stops at 400. The text rounds up, so 57.2
        // reads 58%.
        foreach (var (percent, width, text) in new[] { (0f, 20f, "0%"), (57.2f, 0.572f, "58%"), (130f, 1f, "100%") })
        {
            view.UpdateProgress(percent);
            float expected = width > 1 ? width : MathF.Min(view.totalWidth, width * view.totalWidth + 20);
            Assert.Equal(expected, view.progress!.SizeDelta.X, 0.01f);
            Assert.Equal(text, view.progressText!.Text);
        }
    }

    [Fact]
    public void TheResetButtonStartsTheLevelOverWithNothingCleaned()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(2);
        Player.Sweep(Level.CurStep!, rows: 2);
        var before = Level;
        Assert.True(Dirt.CurCleanCount > 0);

        Player.TapReset();
        // The old level may still be in place right after the tap, so the wait asks for a
        // different level that already has a step; Dirt below then reads the new one.
        StepUntil(() => Manager.Level is { } level && level != before && level.CurStep is not null, 5);

        Assert.Equal(0, Dirt.CurCleanCount);
        Assert.Equal(GameState.Idle, Manager.State);
        Assert.Equal("0%", Manager.levelView!.progressText!.Text);
        Assert.Null(Seat.Verdict);
    }

    [Fact]
    public void AfterAWinTheHostsResetIsIgnored()
    {
        StartPlaying(Game, 1);
        Player.Win();
        Assert.True(AwaitVerdict().Won);
        var level = Level;

        // The host's reset is called directly, not through the button, and the same level object
        // must survive it.
        ChoresEnter.Instance.Reset();
        Pointer.Wait(3);
        Assert.Same(level, Manager.Level);
        Assert.Equal(GameState.End, Manager.State);
    }

    [Fact]
    public void ARestartWhileTheWinPlaysStartsTheLevelAfreshAndTheEarlierWinDecidesNothing()
    {
        StartPlaying(Game, 1);
        Player.Win();
        Assert.Equal(GameState.End, Manager.State);
        // The game has ended but the win is reported only after a delay, and the restart has to
        // fall inside that gap for this test to mean anything.
        Assert.Null(Seat.Verdict);
        var won = Level;

        Seat.Pause();
        Seat.Restart();
        // Waits past the moment the first win would have been reported, so a report left pending
        // by the old run would show up as a verdict.
        StepSeconds(ChoresEnter.WinReportDelay + 2);
        Assert.Null(Seat.Verdict);
        StepUntil(() => GameManager.Instance?.Level is { CurStep: not null } level && level != won, 5);
        Assert.Equal(GameState.Idle, Manager.State);

        Player.Win();
        Assert.True(AwaitVerdict().Won);
    }

    // Boxes that only touch, as the badge and the frame's rim do, leave both to be read.
    private static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other)
    {
        // Pixels two boxes may share on an axis before they count as overlapping: if one ends at
        // 100, another starting at 97 only touches it, while one starting at 95 overlaps.
        const float Touch = 4;
        return one.Min.X + Touch < other.Max.X
            && other.Min.X + Touch < one.Max.X
            && one.Min.Y + Touch < other.Max.Y
            && other.Min.Y + Touch < one.Max.Y;
    }

    /// <summary>
    /// Shares run from 0 to 1 from the left and bottom edges of the dirt's bounds. The ray starts
    /// one unit in front of the centre plane, and a miss fails here instead of passing an empty hit
    /// on.
    /// </summary>
    private static RayHit HitAt(float across, float up)
    {
        var bounds = Dirt.Owner.GetComponent<MeshRenderer>()!.Bounds;
        var point = new Vector3(
            bounds.Min.X + across * bounds.Size.X,
            bounds.Min.Y + up * bounds.Size.Y,
            bounds.Center.Z
        );
        var origin = point - Vector3.Forward;
        Assert.True(World3D.Raycast(new Ray(origin, Vector3.Forward), out var hit, 5, LayerDefine.DirtyMask));
        return hit;
    }

    /// <summary>
    /// Texels are numbered row by row: Uv (0.25, 0.5) on a 100 by 80 texture is 40 * 100 + 25 =
    /// 4025, which AlphaAt splits back into column 25 and row 40. Both coordinates must be below 1.
    /// </summary>
    private static int PixelOf(RayHit hit, Texture texture) =>
        (int)MathF.Floor(hit.Uv.Y * texture.Height) * texture.Width + (int)MathF.Floor(hit.Uv.X * texture.Width);

    private static float AlphaAt(DirtyRenderComponent dirt, int index) =>
        dirt.BlendTexture!.GetPixel(index % dirt.BlendTexture.Width, index / dirt.BlendTexture.Width).A;
}
