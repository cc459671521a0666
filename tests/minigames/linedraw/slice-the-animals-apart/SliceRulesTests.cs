/*
 * Plays three small levels in the hosted game to pin down what counts as a cut, when the verdict
 * falls and what a reset restores. Asset serves the levels from TestLevels, with the shapes,
 * animals and backdrop made in code. A test opens a level, draws with Stroke in world coordinates,
 * and steps time on before it reads the pieces, the animals or the verdict. Halves take
 * PartSeconds to slide apart and the verdict takes VerdictDelay, so the amount stepped decides
 * what a test sees.
 */
using Krin.Content.SliceTheAnimalsApart;
using Krin.Testing;
using Krin.Testing.Games;
using ZudaVevoze;
using LevelEnter = ZudaVevoze.LevelEnter;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The cutting rules, on small levels of their own, played through the pointer.</summary>
public sealed class SliceRulesTests : HostedGameTest<ZudavevozeEnter>
{
    private const string Square = "Slicer_Square";
    private const string Missing = "Slicer_Missing";

    private readonly Pointer pointer;

    public SliceRulesTests() => pointer = new Pointer(this);

    /// <summary>
    /// Positions are in world units, and the tests' strokes are chosen to fit them. Moving an item
    /// here means checking the strokes, guide paths and piece counts below.
    /// </summary>
    private static readonly Dictionary<int, LvList> TestLevels = new()
    {
        // Three squares in a row; two animals apart on the first, so that no stroke along the row can win.
        [1] = Level(
            cuts: 3,
            (Square, -2, 2, 0.7f),
            (Square, 0, 2, 0.7f),
            (Square, 2.3f, 2, 0.7f),
            ("Animal_Sheep", -2.3f, 2.35f, 1),
            ("Animal_Dog", -1.7f, 2.35f, 1)
        ),
        // One cut allowed, between two animals above each other.
        [2] = Level(cuts: 1, (Square, 0, 0, 2), ("Animal_Sheep", 0, 1, 1), ("Animal_Dog", 0, -1, 1)),
        // The same with another cut, and a shape whose template never comes.
        [3] = Level(
            cuts: 2,
            (Square, 0, 0, 2),
            (Missing, 2, 2, 1),
            ("Animal_Sheep", 0, 1, 1),
            ("Animal_Dog", 0, -1, 1)
        ),
    };

    private static SliceController Cutter => Scenes.Find<SliceController>()!;
    private static LevelEnter LevelOf => Entry.curLevelEnter!;

    [Fact]
    public void A_stroke_splits_exactly_the_pieces_it_crosses_and_their_halves_move_apart()
    {
        Open(1);
        var entered = Cutter.Pieces.Last().WorldOutline;
        // The stroke crosses the first two squares but ends at x 2.0, inside the third, which is
        // centred on 2.3 and so stays whole.
        Stroke(new(-3.4f, 2), new(2.0f, 2));
        StepSeconds(SliceController.PartSeconds);

        var pieces = Cutter.Pieces.ToArray();
        // Two squares become four halves and the third is left as it was, which makes five.
        Assert.Equal(5, pieces.Length);
        Assert.Equal(entered, pieces[^1].WorldOutline);
        var (upper, lower) = (pieces[0].WorldOutline, pieces[1].WorldOutline);
        // Either half may come first in the list. One difference is the gap and the other is
        // negative, so the larger is the gap whichever way round they are. It is twice Gap because
        // each half moves by Gap.
        float gap = MathF.Max(upper.Min(c => c.Y) - lower.Max(c => c.Y), lower.Min(c => c.Y) - upper.Max(c => c.Y));
        Assert.Equal(2 * SliceBoard.Gap, gap, 3);
        Assert.Equal(1, LevelOf.curDrawCount);
        // Both animals stood at 2.35, above the cut at 2, so they ride up with the upper half.
        Assert.All(Cutter.mAnimals, animal => Assert.True(animal.Transform.Position.Y > 2.35f));
        Assert.Null(Verdict);
    }

    [Fact]
    public void The_sounds_play_at_the_effect_volume_that_the_host_set()
    {
        float before = Entry.EffectVolume;
        Entry.EffectVolume = 0.5f;
        try
        {
            Open(1);
            var source = LevelOf.mSoundManager!.mOneShotSource!;
            Assert.Same(Entry.Context.Sound.Effects, source.Output);
            // The source's own volume and the gain of its output multiply, so the product is what
            // must match the host's setting.
            Assert.Equal(0.5f, source.Volume * source.Output!.Gain);
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void A_stroke_that_splits_nothing_or_is_too_short_does_not_count()
    {
        Open(1);
        // The squares lie in a row at height 2, so a stroke at -3 passes below them all.
        Stroke(new(-3.4f, -3), new(3.4f, -3));
        var middle = Pointer.PixelOf(LevelOf.mCamera!, new Vector3(0, 2, 0));
        // This one runs through the centre of the middle square but is only 38 pixels long, 19 to
        // either side.
        pointer.Drag(middle - new Vector2(0, 19), middle + new Vector2(0, 19));
        pointer.Wait(2);
        Assert.Equal(3, Cutter.Pieces.Count());
        Assert.Equal(0, LevelOf.curDrawCount);
    }

    [Fact]
    public void A_stroke_that_stops_inside_a_shape_cuts_nothing_and_the_hint_says_to_swipe_across_until_a_cut_lands()
    {
        Open(2);
        var hint = LevelOf.battleView!.Text_Hint!;
        string howTo = hint.Text;
        // Begins outside the square and is let go at its centre.
        Stroke(new(-3, 0), new(0, 0));
        Assert.Single(Cutter.Pieces);
        Assert.Equal(0, LevelOf.curDrawCount);
        Assert.Equal(BattleView.MissedCut, hint.Text);

        Stroke(new(-3, 0), new(3, 0));
        Assert.Equal(2, Cutter.Pieces.Count());
        Assert.Equal(howTo, hint.Text);
    }

    /// <summary>
    /// The first row begins inside the edge, the second ends inside it, and the third does both on
    /// a slant.
    /// </summary>
    [Theory]
    [InlineData(-1.85f, 0, 3, 0)]
    [InlineData(-3, 0, 1.85f, 0)]
    [InlineData(-1.85f, -0.5f, 1.85f, 0.5f)]
    public void A_stroke_begun_or_let_go_a_finger_width_inside_the_edge_still_cuts_across(
        float fromX,
        float fromY,
        float toX,
        float toY
    )
    {
        Open(2);
        Stroke(new(fromX, fromY), new(toX, toY));
        Assert.Equal(2, Cutter.Pieces.Count());
        Assert.Equal(1, LevelOf.curDrawCount);
    }

    [Fact]
    public void The_result_waits_until_the_pieces_have_slid_apart_and_no_cut_counts_meanwhile()
    {
        Open(2);
        var sheep = Cutter.mAnimals[0].Transform;
        float before = sheep.Position.Y;
        Stroke(new(-3, 0), new(3, 0));
        // Stroke waits only two frames after the drag, so the sheep may have set off but must not
        // have arrived yet.
        Assert.InRange(sheep.Position.Y, before, before + SliceBoard.Gap * 0.99f);
        Assert.Null(Verdict);

        // This would cross the upper half, but the deciding cut is already made, so the count
        // stays at two.
        Stroke(new(-3, 1.5f), new(3, 1.5f));
        Assert.Equal(2, Cutter.Pieces.Count());
        StepSeconds(SliceController.PartSeconds);
        Assert.Equal(before + SliceBoard.Gap, sheep.Position.Y, 3);
        Assert.Null(Verdict);
        // Together with the PartSeconds already stepped, this makes up the whole VerdictDelay.
        StepSeconds(LevelEnter.VerdictDelay - SliceController.PartSeconds);
        Assert.True(Verdict);
    }

    [Fact]
    public void A_restart_while_the_result_is_on_its_way_starts_afresh_and_owns_its_own_verdict()
    {
        Open(2);
        Stroke(new(-3, 0), new(3, 0));
        Entry.Reset();
        // Twice the delay leaves time for a verdict from before the reset to show itself, were it
        // still pending.
        StepSeconds(LevelEnter.VerdictDelay * 2);
        Assert.Null(Verdict);
        Assert.Single(Cutter.Pieces);
        Assert.Equal(GameState.Playing, LevelOf.mGameState);
    }

    [Fact]
    public void The_last_allowed_cut_wins_when_it_parts_the_animals_and_a_reset_then_changes_nothing()
    {
        Open(2);
        Stroke(new(-3, 0), new(3, 0));
        StepSeconds(LevelEnter.VerdictDelay);
        Assert.True(Verdict);
        Assert.Equal([true, 100], FinishValues);
        Assert.Single(Finishes);
        Assert.Equal(GameState.Resaulting, LevelOf.mGameState);

        // After a win the reset keeps the two halves. The entry reports PLAYING, yet a further
        // stroke neither cuts nor brings a second finish.
        Entry.Reset();
        Step();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(2, Cutter.Pieces.Count());
        Stroke(new(-3, 1.5f), new(3, 1.5f));
        Assert.Equal(2, Cutter.Pieces.Count());
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_loss_says_the_cuts_ran_out_and_a_restart_after_it_brings_the_pieces_and_animals_back_on_the_same_backdrop()
    {
        Open(2);
        var backdrop = Scenes.Find<StyleCtrl>()!;
        // The cut at 1.5 passes above both animals, at 1 and -1, so they stay together and the
        // only cut is spent.
        Stroke(new(-3, 1.5f), new(3, 1.5f));
        StepSeconds(LevelEnter.VerdictDelay);
        Assert.False(Verdict);
        Assert.Equal([false, 51], FinishValues);
        Assert.Equal(LevelEnter.OutOfCutsLoss, Entry.LossReason);

        Entry.Reset();
        Step();
        Assert.Single(Cutter.Pieces);
        Assert.Equal(2, Cutter.mAnimals.Count);
        Assert.Equal((0, 1), (LevelOf.curDrawCount, LevelOf.TotalDrawCount));
        // Compared by reference: the restart must keep the very same backdrop object, not build an
        // equal one.
        Assert.Same(backdrop, Scenes.Find<StyleCtrl>());
        Assert.Equal(GameState.Playing, LevelOf.mGameState);
    }

    [Fact]
    public void The_guide_sweeps_across_the_way_two_animals_stand_and_goes_once_they_are_apart()
    {
        Open(1);
        var guide = Scenes.Find<GuideManager>()!;
        // The animals stand side by side at -2.3 and -1.7, so the path runs down the line midway
        // between them, x = -2. In level 2 they stand one above the other at 1 and -1, so it runs
        // along y = 0.
        Assert.Equal((new Vector3(-2, 3, 0), new Vector3(-2, -3, 0)), guide.Path);
        // After one and a half sweeps the guide is halfway along its path from 3 to -3, near
        // height 0.
        StepSeconds(guide.costTime * 1.5f);
        Assert.Equal(-2, guide.Transform.Position.X, 3);
        Assert.InRange(guide.Transform.Position.Y, -0.1f, 0.1f);

        Entry.Close();
        Open(2);
        // The guide is looked up again after each opening, since the earlier one belonged to the
        // closed level.
        guide = Scenes.Find<GuideManager>()!;
        Assert.Equal((new Vector3(-3, 0, 0), new Vector3(3, 0, 0)), guide.Path);
        Stroke(new(-3, 0), new(3, 0));
        Assert.Null(guide.Path);
        StepSeconds(LevelEnter.VerdictDelay);
        Assert.True(Verdict);

        Entry.Close();
        Open(3);
        // Level 3 has the same two animals as level 2, yet no guide path is expected there.
        Assert.Null(Scenes.Find<GuideManager>()!.Path);
    }

    [Fact]
    public void A_template_that_does_not_come_is_left_out_and_the_level_goes_on()
    {
        Open(3);
        Assert.Single(Cutter.Pieces);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Missing));
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    /// <summary>
    /// Answers the game's requests by path. The null at the end is what Slicer_Missing gets, as no
    /// shape or animal has that name.
    /// </summary>
    protected override EngineObject? Asset(string path)
    {
        if (path == ZudavevozeEnter.GamePath)
            return GameTemplate.Root();
        // With no match, FirstOrDefault gives 0 for an int, so the test levels must be numbered
        // from 1.
        if (TestLevels.Keys.FirstOrDefault(level => LoadManager.LevelPath(level) == path) is var level and > 0)
            return new TextAsset(TestLevels[level].ToJson());
        if (path == LoadManager.TemplatePath(Scenery.Backdrop))
            return Scenery.Item();
        if (Shapes.All.Keys.FirstOrDefault(name => LoadManager.TemplatePath(name) == path) is { } shape)
            return Shapes.Piece(shape);
        return Animals.All.Keys.FirstOrDefault(name => LoadManager.TemplatePath(name) == path) is { } animal
            ? Animals.Animal(animal)
            : null;
    }

    /// <summary>
    /// Projects both ends from the plane z = 0 to pixels through the level's camera, then waits two
    /// frames so that the game can act on the drag.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to)
    {
        var camera = LevelOf.mCamera!;
        pointer.Drag(Pointer.PixelOf(camera, new Vector3(from, 0)), Pointer.PixelOf(camera, new Vector3(to, 0)));
        pointer.Wait(2);
    }

    /// <summary>
    /// The backdrop goes in first and the items follow in the order given. Tests rely on that
    /// order: the sheep is the first animal, and the last square the last piece.
    /// </summary>
    private static LvList Level(int cuts, params (string Name, float X, float Y, float Size)[] items) =>
        new()
        {
            TotalDrawCount = cuts,
            mLvInfo =
            [
                lvInfo.Of(Scenery.Backdrop, new Vector3(0, 0, 8), Vector3.Zero, Vector3.One),
                .. items.Select(item =>
                    lvInfo.Of(
                        item.Name,
                        new Vector3(item.X, item.Y, 0),
                        Vector3.Zero,
                        new Vector3(item.Size, item.Size, 1)
                    )
                ),
            ],
        };
}
