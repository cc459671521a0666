/*
 * Plays the bridge game on its real physics and checks how a bridge is laid, split, undone,
 * deleted and run, down to the pooled objects behind it. A test starts a level with StartPlaying,
 * puts pieces down through Lay or the pointer, steps the game and then reads the managers. Lay
 * takes its joints from GridMgr and hands them to BarCreatorUIMgr, and the pieces then stand in
 * Supports.connections. A run goes from Progress.BeginRun either to a verdict or to EndRun, after
 * which the state must come back to Drawing. Tests step the game after a deletion before they look
 * for its effects.
 */
using System.Numerics;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The bridge on the real physics, and the layouts that undo and the runs put back.</summary>
public sealed class BridgeRulesTests : PlayTest
{
    private const string Game = "build-the-bridge";
    private const int TrussLevel = 3;

    /// <summary>
    /// These properties ask RuvGame at each read instead of keeping a manager in a static field, so
    /// none is carried over from a game that an earlier test started.
    /// </summary>
    private static GridMgr Grid => RuvGame.GetMgr<GridMgr>()!;
    private static SupportsMgr Supports => RuvGame.GetMgr<SupportsMgr>()!;
    private static SnapshotMgr Snapshots => RuvGame.GetMgr<SnapshotMgr>()!;
    private static ProgressMgr Progress => RuvGame.GetMgr<ProgressMgr>()!;
    private static ZuriLevel Level => RuvGame.GetMgr<ZuriLevelMgr>()!.curLevel!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_truss_within_the_budget_carries_the_car_and_a_bare_deck_breaks(bool trussed)
    {
        StartPlaying(Game, TrussLevel);
        Lay(trussed ? BridgePlans.Truss(3) : BridgePlans.Deck(3));
        Supports.RecacMoney(0);
        // The cost is checked before the run, for the bare deck as well, so a win never comes from
        // a bridge that the level's money could not pay for.
        Assert.InRange(Supports.curMoney, 0, Level.config.money);

        Progress.BeginRun();
        bool won = AwaitVerdict().Won;

        // A broken road leaves the bridge at once, queued for deletion; a broken beam stays listed.
        var bars = Supports.connections.Values.Concat(Supports.toDelete.Select(item => item.GetComponent<Supports>()));
        Assert.Equal(trussed, won);
        // OfType drops ropes and any null that GetComponent gave, so only bars are judged. The
        // truss must come through with no broken bar, while the deck must lose with at least one.
        Assert.Equal(!trussed, bars.OfType<Bar>().Any(bar => bar.isBroken));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void Each_level_is_won_by_its_plan_within_its_budget(int level)
    {
        StartPlaying(Game, level);
        Lay(BridgePlans.For(level));
        Supports.RecacMoney(0);
        Assert.InRange(Supports.curMoney, 0, Level.config.money);
        Progress.BeginRun();
        // A loss on the real physics says little by itself, so the message carries the last thirty
        // logged lines to show what happened in the run.
        Assert.True(AwaitVerdict().Won, $"level {level} is lost: {string.Join("\n", Logged.TakeLast(30))}");
    }

    [Fact]
    public void Undo_returns_each_earlier_layout_exactly()
    {
        StartPlaying(Game, TrussLevel);
        // The first entry is the empty level, so n laid pieces give n + 1 layouts and the last
        // undo has something to be compared with.
        var layouts = new List<string> { Live() };
        foreach (var member in BridgePlans.Truss(3))
        {
            Lay([member]);
            // One snapshot for each piece makes one undo step for each piece; laying all of them
            // before a single snapshot would take them away together.
            Snapshots.Snapshot();
            layouts.Add(Live());
        }
        Supports.RecacMoney(0);
        var money = Supports.curMoney;

        // The newest layout is the one on screen, so the walk starts one before it: with two
        // pieces the layouts are 0, 1 and 2, and the undos must show 1 and then 0.
        for (int back = layouts.Count - 2; back >= 0; back--)
        {
            Snapshots.PreStop();
            Step();
            Assert.Equal(layouts[back], Live());
        }
        Assert.Empty(Supports.connections);
        // One undo more than there are pieces finds nothing left to take back and must leave the
        // empty level as it is.
        Snapshots.PreStop();
        Assert.Equal(layouts[0], Live());
        Assert.True(money > 0);
    }

    [Fact]
    public void After_a_run_the_layout_returns_as_it_was_laid()
    {
        StartPlaying(Game, 2);
        Lay(BridgePlans.Truss(2));
        Snapshots.Snapshot();
        // Live is the layout as a snapshot records it and Places is where the objects really
        // stand. Both are kept, because a piece could return to the record and still be drawn or
        // simulated elsewhere.
        var laid = Live();
        var places = Places();

        Progress.BeginRun();
        StepUntil(() => Progress.state == ProgressMgr.Running, 5);
        StepSeconds(2.5f);
        // The run must have moved something by now; otherwise the equal places at the end would
        // prove nothing about putting the layout back.
        Assert.NotEqual(places, Places());
        Progress.EndRun();
        StepUntil(() => Progress.state == ProgressMgr.Drawing, 5);
        Step();

        Assert.Equal(laid, Live());
        Assert.Equal(places, Places());
        // A restored piece must not fall while the player draws, so its body has to be static
        // again. A support without a body of its own counts as static here.
        Assert.All(
            Supports.connections.Values,
            support => Assert.Equal(BodyKind.Static, support.rb?.Kind ?? BodyKind.Static)
        );
        // A run stopped by EndRun is neither won nor lost, so it must leave no verdict behind.
        Assert.False(IsDecided);
    }

    [Fact]
    public void The_drawing_view_stands_at_the_level_placement_and_the_grid_rings_the_reach_of_a_drawn_piece()
    {
        StartPlaying(Game, TrussLevel);
        var camera = RuvGame.GetMgr<CameraMgr>()!.camMain!;
        Assert.Equal(Level.cam2D!.Position, camera.Transform.Position);
        Assert.NotNull(Level.cam3D);
        var creator = RuvGame.GetMgr<BarCreatorUIMgr>()!;
        // The ring is set through gridMat, so the grid's image must draw with that very instance;
        // a separate copy of the material would never show the changes.
        Assert.Same(creator.gridMat, creator.gridImage!.SharedMaterial);
        var grid = creator.gridMat!.Properties;

        var joint = Pointer.PixelOf(camera, new(-3, 0, 0));
        Pointer.Down(joint);
        Pointer.Move(joint + new Vector2(40, -40));
        Pointer.Wait(3);
        // The ring is centred on the joint where the piece starts, not on the finger, and its
        // radius is the longest piece that may be drawn.
        Assert.Equal(1, grid.GetFloat("_ClampToggle"));
        Assert.Equal(new Vector4(-3, 0, 0, 0), grid.GetVector("_PointWorldPos"));
        Assert.Equal(RuvGame.GetMgr<BarCreatorUIMgr>()!.maxLength, grid.GetFloat("_ClampDistance"));

        Pointer.Up(joint + new Vector2(40, -40));
        Pointer.Wait(3);
        Assert.Equal(0, grid.GetFloat("_ClampToggle"));
    }

    /// <summary>
    /// A piece pulled past its reach stops on the ring, and the ring turns red while the finger is beyond it, so that
    /// the screen says why the piece grows no longer; back within reach the ring is its own colour again.
    /// </summary>
    [Fact]
    public void A_piece_pulled_past_its_reach_stops_on_the_ring_and_the_ring_says_so()
    {
        StartPlaying(Game, TrussLevel);
        var camera = RuvGame.GetMgr<CameraMgr>()!.camMain!;
        var creator = RuvGame.GetMgr<BarCreatorUIMgr>()!;
        var grid = creator.gridMat!.Properties;
        var joint = Pointer.PixelOf(camera, new(-3, 0, 0));
        // Pixels to one unit of the grid, measured between two neighbouring points, so that the
        // pulls below can be given in cells whatever the screen size.
        var cell = Pointer.PixelOf(camera, new(-2, 0, 0)).X - joint.X;

        Pointer.Down(joint);
        // The finger goes out in stages, ending 6 cells from the joint. That must lie beyond
        // maxLength, or the ring would have no reason to change colour.
        foreach (var step in new[] { 0.3f, 3, 6 })
        {
            Pointer.Move(joint + new Vector2(cell * step, 0));
            Pointer.Wait(2);
        }
        // The end point is held to the reach while the finger is far past it: it stays between 1
        // and maxLength from the joint at (-3, 0).
        Assert.InRange(Vector2.Distance(creator.curEndPoint!.posInGrid, new(-3, 0)), 1, creator.maxLength);
        Assert.Equal(creator.pastReachColor, grid.GetColor(BarCreatorUIMgr.RingColor));

        Pointer.Move(joint + new Vector2(cell, 0));
        Pointer.Wait(2);
        Assert.Equal(creator.reachColor, grid.GetColor(BarCreatorUIMgr.RingColor));
        Pointer.Up(joint + new Vector2(cell, 0));
        Pointer.Wait(3);
    }

    /// <summary>
    /// A road laid from (-3, 0) to (-1, 0) is split in two at (-2, 0), by a point put on it or by a shorter road laid
    /// along it; the money is then the cost of both halves, each at its length.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_split_support_costs_what_its_two_halves_cost(bool overlapped)
    {
        StartPlaying(Game, TrussLevel);
        Lay([new(Kind.Road, new(-3, 0), new(-1, 0))]);
        var whole = Supports.connections.Keys.Single();
        // The splitting point must exist and be initialised before either way of splitting is
        // tried; in the overlapped case the shorter road then ends on this same joint.
        Grid.GetOrCreatePoint(new Vector2(-2, 0), out var middle);
        middle.Init();
        if (overlapped)
        {
            Lay([new(Kind.Road, new(-3, 0), new(-2, 0))]);
            // Two roads lie on the same line now, of lengths 2 and 1. Splitting the longer at the
            // shorter's end must leave two of length 1, not three pieces.
            var part = Supports.connections.Keys.Single(connection => connection != whole);
            Assert.True(Supports.TryReConnection(whole, part));
        }
        else
            Assert.True(Supports.TryReConnectPointInConnection(whole, middle));

        var halves = Supports.connections.Values.ToList();
        Assert.Equal(2, halves.Count);
        Assert.All(halves, half => Assert.Equal(1, half.curLength, 3));
        // The total is read without a call to RecacMoney, so the split itself has to bring it up
        // to date; a long road still counted at length 2 would make it too high.
        Assert.Equal(halves.Sum(half => half.moneyCost), Supports.curMoney, 3);
    }

    [Fact]
    public void A_double_tap_deletes_its_piece_and_a_first_tap_whose_time_ran_out_is_forgotten()
    {
        StartPlaying(Game, TrussLevel);
        Lay([new(Kind.Road, new(-3, 0), new(-1, 0)), new(Kind.Road, new(-1, 0), new(1, 0))]);
        var camera = RuvGame.GetMgr<CameraMgr>()!.camMain!;
        // Each pixel lies at the middle of one road: (-2, 0) on the road from -3 to -1, and (0, 0)
        // on the road from -1 to 1.
        var (left, middle) = (Pointer.PixelOf(camera, new(-2, 0, 0)), Pointer.PixelOf(camera, new(0, 0, 0)));

        // The wait lets the first tap on the left road run out. The next two taps come close
        // together but on different roads, so neither they nor the expired tap may pair up into a
        // double tap, and both roads stay.
        Pointer.Tap(left);
        Pointer.Wait(30);
        Pointer.Tap(middle);
        Pointer.Tap(left);
        Pointer.Wait(30);
        Assert.Equal(2, Supports.connections.Count);

        // Two taps on the same road only two frames apart do count as a double tap, so just the
        // road that starts at (-3, 0) remains.
        Pointer.Tap(middle);
        Pointer.Wait(2);
        Pointer.Tap(middle);
        Pointer.Wait(2);
        Assert.Equal([new Vector2(-3, 0)], Supports.connections.Keys.Select(c => c.a.posInGrid));
    }

    [Fact]
    public void Beams_ropes_and_joints_are_copied_behind_the_road_until_they_go()
    {
        StartPlaying(Game, 7);
        Lay([.. BridgePlans.Truss(2), new(Kind.Rope, new(-4, 3.5f), new(-2, 0))]);
        Step();
        var copies = RuvGame.GetMgr<CopyMgr>()!;
        var beam = Supports.connections.Values.OfType<Bar>().First(bar => !bar.isRoad);
        // Equal values here mean that a road has no copy and that each other bar has one.
        Assert.All(Supports.connections.Values.OfType<Bar>(), bar => Assert.Equal(bar.isRoad, bar.copy == null));
        Assert.NotNull(Supports.connections.Values.OfType<VoVudeRozire.Rope>().Single().copy2D);
        Assert.All(Grid.allPoints.Values, point => Assert.NotNull(point.copy));
        Assert.Equal(beam.Transform.Position + Copy2D.CopyOffset, beam.copy!.Transform.Position);
        // The copy is only there to be seen: a body on it would let it take part in the physics
        // beside the beam it stands for.
        Assert.Null(beam.copy.GetComponent<Body2D>());
        // The copy is held in a local because the beam's own field may not lead to it once the
        // beam is deleted.
        var held = beam.copy;
        // The beam's field already holds a copy, so a second request must make none and return
        // null; otherwise one beam could own two.
        Assert.Null(copies.CreateCopy2("Wood-Copy", beam.meshRenderer!, null, ref beam.copy));

        RuvGame.GetMgr<BarCreatorUIMgr>()!.OnDoubleClickDestroySupport(beam);
        Step(2);
        Assert.DoesNotContain(held, copies.copies);
        // Leaving the manager's list is not the end of the copy: it must be marked as pooled,
        // ready to serve another piece.
        Assert.True(held.isPool);
    }

    [Fact]
    public void A_rope_is_laid_taut_with_links_shorter_than_its_parts_are_apart()
    {
        StartPlaying(Game, 7);
        Lay([new(Kind.Rope, new(-4, 3.5f), new(-2, 0))]);
        var rope = Supports.connections.Values.OfType<VoVudeRozire.Rope>().Single();
        // The span is the square root of 2² + 3.5², about 4.03, and both the number of parts and
        // the length of a link are worked out from it.
        float span = Vector2.Distance(new(-4, 3.5f), new(-2, 0));
        Assert.Equal(VoVudeRozire.Rope.PartCount(span), rope.ropeParts.Count);

        foreach (var (part, next) in rope.ropeParts.Zip(rope.ropeParts.Skip(1)))
        {
            var link = part.springJoint2D!;
            Assert.Equal(VoVudeRozire.Rope.LinkLength(span), link.Distance!.Value, 4);
            // A link starts at the part's anchor, not at its centre. Measured from there, the next
            // part stands at exactly the link's length, so the springs neither pull nor push when
            // the rope is laid.
            var from = part.Transform.TransformPoint(link.Anchor.WithZ(0)).XY;
            Assert.Equal(link.Distance.Value, Vector2.Distance(from, next.Transform.Position.XY), 3);
            Assert.Same(next.rb, link.ConnectedBody);
        }
    }

    /// <summary>A rope from the tower down to the deck hangs across the car's way; one to the truss's top does not.</summary>
    [Theory]
    [InlineData(-2, 0, true)]
    [InlineData(-3, 1, false)]
    public void A_car_tears_a_rope_across_its_way(float x, float y, bool torn)
    {
        StartPlaying(Game, 7);
        Lay([.. BridgePlans.Truss(4), new(Kind.Rope, new(-4, 3.5f), new(x, y))]);
        var rope = Supports.connections.Values.OfType<VoVudeRozire.Rope>().Single();

        Progress.BeginRun();
        // The car must get across in both cases: a rope in its way is torn, and does not stop it.
        Assert.True(AwaitVerdict().Won);
        Assert.Equal(torn, rope.isBroken);
    }

    [Fact]
    public void Rope_parts_come_from_their_pool_and_go_back_unless_broken()
    {
        StartPlaying(Game, 7);
        var pools = RuvGame.GetMgr<RuvPoolMgr>()!;
        var partPool = pools.prefabLookup["RopePart"];
        Lay([new(Kind.Rope, new(-4, 3.5f), new(-2, 0)), new(Kind.Rope, new(4, 3.5f), new(2, 0))]);
        var ropes = Supports.connections.Values.OfType<VoVudeRozire.Rope>().ToList();
        var parts = ropes.SelectMany(rope => rope.ropeParts).ToList();
        Assert.All(parts, part => Assert.Same(partPool, pools.instanceLookup[part.Owner.Id]));
        // Destroying one spring breaks the second rope at its first part, while the first rope
        // stays whole for comparison.
        var broken = ropes[1].ropeParts[0];
        broken.springJoint2D!.DestroyNow();

        foreach (var rope in ropes)
            RuvGame.GetMgr<BarCreatorUIMgr>()!.OnDoubleClickDestroySupport(rope);
        Step(2);

        // No part may still count as in use, the broken one included, though that one is destroyed
        // and not returned to the pool.
        Assert.Equal(0, partPool.CountUsedItems);
        Assert.All(parts.Where(part => part != broken), part => Assert.False(part.Owner.IsActive));
        Assert.Contains(parts[0], partPool.Items.Select(item => item.GetComponent<RopePart>()));
        Assert.True(broken.Owner == null, "a broken part is not kept");
    }

    [Fact]
    public void Ropes_laid_again_after_a_run_from_pooled_parts_still_hold()
    {
        StartPlaying(Game, 6);
        Lay(BridgePlans.For(6));
        Snapshots.Snapshot();
        Progress.BeginRun();
        // The run has to be truly under way before it is stopped, so that the ropes laid
        // afterwards are made while used parts are coming back to the pool.
        StepUntil(() => Progress.state == ProgressMgr.Running, 5);
        StepSeconds(1.5f);
        Progress.EndRun();
        StepUntil(() => Progress.state == ProgressMgr.Drawing, 5);
        Step();

        var pools = RuvGame.GetMgr<RuvPoolMgr>()!;
        var ropes = Supports.connections.Values.OfType<VoVudeRozire.Rope>().ToList();
        Assert.Equal(2, ropes.Count);
        Assert.All(
            ropes.SelectMany(rope => rope.ropeParts),
            part => Assert.Contains(part.Owner.Id, pools.instanceLookup)
        );
        // The second run is the real check: a pooled part that kept a slack link or an old speed
        // could still look right in the layout and then lose the level.
        Progress.BeginRun();
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void A_struck_rope_part_takes_its_rope_away_once_and_its_copy_back_to_its_pool()
    {
        StartPlaying(Game, 7);
        Lay([.. BridgePlans.Truss(4), new(Kind.Rope, new(-4, 3.5f), new(-3, 1))]);
        var rope = Supports.connections.Values.OfType<VoVudeRozire.Rope>().Single();
        var world = RuvGame.GetMgr<Physic3DWorldMgr>()!;
        var (first, last) = (rope.ropeParts[0], rope.ropeParts[^1]);
        var pools = RuvGame.GetMgr<RuvPoolMgr>()!;
        // The copy is taken before the strike, because afterwards the part may no longer lead to
        // it.
        var copy = first.p3d!.Owner;
        Assert.Same(pools.prefabLookup["RopePart-P3D"], pools.instanceLookup[copy.Id]);
        int before = Supports.connections.Count;

        // Both ends of one rope are struck before the same step, so its removal is asked for
        // twice; the count of connections may still fall by only one.
        world.Destro(first.p2d!);
        world.Destro(last.p2d!);
        Step();

        Assert.Equal(before - 1, Supports.connections.Count);
        // The local still holds its reference, so this can be true only through the type's own ==
        // operator, which reports a destroyed object as null. Assert.Null would look at the bare
        // reference.
        Assert.True(rope == null, "the struck rope is gone");
        Assert.DoesNotContain(copy.Id, pools.instanceLookup);
        Assert.False(copy == null, "the struck copy is kept by its pool");
    }

    [Fact]
    public void A_bar_shows_a_pooled_stress_line_only_while_it_runs()
    {
        StartPlaying(Game, TrussLevel);
        Lay(BridgePlans.Truss(3));
        Step();
        var bars = Supports.connections.Values.OfType<Bar>().ToList();
        var lines = RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup["PressureBar"];
        // While the bridge is drawn each bar already holds a line from the pool, but a hidden one;
        // the run only has to show it.
        Assert.All(bars, bar => Assert.False(bar.pressureBarView!.Owner.IsActive));
        Assert.Equal(bars.Count, lines.CountUsedItems);

        Progress.BeginRun();
        Step(2);
        Assert.All(bars, bar => Assert.True(bar.pressureBarView!.Owner.IsActive));
        Assert.All(
            bars,
            bar => Assert.Same(RuvGame.GetMgr<CopyMgr>()!.Transform, bar.pressureBarView!.Transform.Parent)
        );

        var gone = bars[0];
        var view = gone.pressureBarView!;
        // Deleting the bar must give its line back: one fewer is in use, and the line itself still
        // exists.
        RuvGame.GetMgr<SupportsMgr>()!.DeleteSupport(gone);
        Step();
        Assert.Equal(bars.Count - 1, lines.CountUsedItems);
        Assert.False(view == null, "the line is kept by its pool");
    }

    [Fact]
    public void A_tools_label_shows_when_pressed_fades_and_goes()
    {
        StartPlaying(Game, TrussLevel);
        var undo = RuvGame.GetMgr<ZuriUIMgr>()!.prestepBtn!;
        var label = undo.showTextRect!;
        Assert.False(label.Owner.IsActive);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)undo.Transform));
        Pointer.Wait(30);
        // Thirty frames after the tap the label is partly faded, and after thirty more it is gone,
        // so both waits depend on how long the fade lasts.
        Assert.True(label.Owner.IsActive);
        Assert.InRange(label.Alpha, 0.01f, 0.99f);
        Pointer.Wait(30);
        Assert.False(label.Owner.IsActive);
    }

    [Theory]
    [InlineData("undo")]
    [InlineData("clear")]
    public void A_tools_label_covers_no_price_button_or_figure_and_stays_on_screen(string tool)
    {
        StartPlaying(Game, 12);
        var ui = RuvGame.GetMgr<ZuriUIMgr>()!;
        var button = tool == "undo" ? ui.prestepBtn! : ui.clearAllBtn!;
        Pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
        Pointer.Wait(2);
        var label = button.showTextRect!;
        // A hidden label would pass the checks below without proving anything, so it must be
        // showing when its box is measured.
        Assert.True(label.Owner.IsActiveInTree);

        var hud = ui.overlayCanvas!;
        // All boxes are taken in the coordinates of the one overlay canvas, which makes them
        // comparable whatever their parents are.
        var tip = ((LayoutRect)label.Transform).RectIn(hud);
        var screen = ((LayoutRect)hud).RectIn(hud);
        Assert.True(
            tip.X >= screen.X && tip.XMax <= screen.XMax && tip.Y >= screen.Y && tip.YMax <= screen.YMax,
            $"the label {tip} leaves the screen {screen}"
        );
        Component[] read =
        [
            ui.roadBtn!,
            ui.woodBtn!,
            ui.steelBtn!,
            ui.ropeBtn!,
            ui.roadBtn!.extraInfoText!,
            ui.woodBtn!.extraInfoText!,
            ui.steelBtn!.extraInfoText!,
            ui.ropeBtn!.extraInfoText!,
            ui.prestepBtn!,
            ui.clearAllBtn!,
            ui.autoConnectToggle!,
            ui.gridToggle!,
            ui.StartBtn!,
            ui.consumptionText!,
            ui.budgetText!,
        ];
        // The tapped button is left out because the label belongs to it, and so is anything that
        // this level does not show.
        foreach (var other in read.Where(other => other != button && other.Owner.IsActiveInTree))
        {
            var rect = ((LayoutRect)other.Transform).RectIn(hud);
            Assert.False(tip.Overlaps(rect), $"the label {tip} covers {other.Owner.Name} at {rect}");
        }
    }

    /// <summary>Lays pieces through the creator, as a release does, without the gesture.</summary>
    private static void Lay(IEnumerable<Member> members)
    {
        var creator = RuvGame.GetMgr<BarCreatorUIMgr>()!;
        foreach (var member in members)
        {
            Grid.GetOrCreatePoint(member.From, out var from);
            Grid.GetOrCreatePoint(member.To, out var to);
            from.Init();
            to.Init();
            // A connection that the rules refuse is skipped without an error, so a test that
            // depends on the number of pieces has to count them itself.
            if (Supports.CanAddConnection(from, to))
                creator.CreateBar(Template(member.Kind), from, to);
        }
    }

    /// <summary>
    /// The last arm takes Kind.Rope and also any kind without an arm of its own, so a new kind
    /// would be laid as a rope until it gets one.
    /// </summary>
    private static RuvReferObject Template(Kind kind) =>
        kind switch
        {
            Kind.Road => Supports.roadPrefab,
            Kind.Wood => Supports.woodPrefab,
            Kind.Steel => Supports.steelPrefab,
            _ => Supports.ropePrefab,
        };

    /// <summary>
    /// Comparing this text compares everything that a snapshot records, and nothing that it leaves
    /// out, such as a body's state.
    /// </summary>
    private static string Live() => new SnapshotMap(Supports, Grid).ToJson();

    /// <summary>Where every piece and joint stands, rounded to a hundredth.</summary>
    private static string Places() =>
        string.Join(
            ";",
            Supports
                .connections.Values.Select(support => support.Transform.Position)
                .Concat(Grid.allPoints.Values.Select(point => point.Transform.Position))
                .Select(p => $"{MathF.Round(p.X, 2)},{MathF.Round(p.Y, 2)}")
        );
}
