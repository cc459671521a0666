using Krin.Content.CutTheAnimalsLoose;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZevaVirizAdIvevuv;
using Rope = ZevaVirizAdIvevuv.Rope;

namespace Krin.MiniGames.PathDraw.Tests.CutTheAnimalsLoose;

/// <summary>The entry's contract and the verdict's rules, on levels made for each case.</summary>
public sealed class CutTheAnimalsLooseRulesTests : HostedGameTest<ZevaVirizAdIvevuvEnter>
{
    private static readonly Plan TwoDogs = new([new(Kind.Dog, -2.2f, 2.4f), new(Kind.Dog, 0.4f, 1.6f)]);
    private static readonly Plan OneDog = new([new(Kind.Dog, -1.2f, 2.2f)]);

    private readonly List<string> asked = [];
    private Plan plan = OneDog;

    protected override EngineObject? Asset(string path)
    {
        asked.Add(path);
        if (path == ZevaVirizAdIvevuvEnter.TablePath)
            return new TextAsset("LevelID,MinSpeed,MaxSpeed\r1,4,6\r");
        return path.StartsWith(ZevaVirizAdIvevuvEnter.LevelPath(0)[..^8], StringComparison.Ordinal)
            ? Levels.Level(1, plan)
            : null;
    }

    [Fact]
    public void OpeningAsksForTheLevelByNumberAndTheTableOnceAndTheLayersComeBackAfterClose()
    {
        World2D.IgnoreLayers(13, 13);
        // The table's rows stay for the whole run, so only the run's first opening asks for it.
        int tableLoads = CSVDataLoader<CSVABData>.Instance.CSVDataList.Count == 0 ? 1 : 0;
        Open(7);
        Assert.Contains("dezeverera/zevavirizadivevuv/prefab/levelenter_7.prefab", asked);
        Assert.All(ZevaVirizAdIvevuvEnter.OwnLayers, layer => Assert.True(World2D.IgnoresLayers(layer, layer)));
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Entry.Close();
        Assert.Equal([false, true, false], ZevaVirizAdIvevuvEnter.OwnLayers.Select(l => World2D.IgnoresLayers(l, l)));
        Assert.Equal(tableLoads, asked.Count(path => path == ZevaVirizAdIvevuvEnter.TablePath));
        World2D.IgnoreLayers(13, 13, false);
    }

    /// <summary>
    /// Each dog goes in at the door and counts once; the win is told only after the last one has gone in, not while
    /// it still runs.
    /// </summary>
    [Fact]
    public void EachDogGoesInAndTheWinWaitsForTheLastOne()
    {
        plan = TwoDogs;
        Open(2);
        var goal = Scenes.Find<Goal>()!;
        var (first, last) = (Scenes.FindAll<Dog>()[0], Scenes.FindAll<Dog>()[1]);
        SendHome(first);
        StepUntil(() => goal.count == 1);
        StepUntil(() => !first.Owner.IsActive, 2);
        Step(30);
        Assert.Equal(1, goal.count);

        SendHome(last);
        StepUntil(() => goal.count == 2);
        Assert.Null(Verdict);
        Assert.True(last.Owner.IsActive);
        StepUntil(() => Verdict is not null, 2);
        Assert.False(last.Owner.IsActive);
        Assert.Equal([true, 100], Assert.Single(Finishes)!);
    }

    [Fact]
    public void AFailureAfterTheWinIsNotReported()
    {
        plan = OneDog;
        Open(1);
        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.True(Verdict);
        Scenes.FindAll<Dog>(includeInactive: true).Single().die = true;
        Step(120);
        Assert.Equal([true, 100], Assert.Single(Finishes)!);
    }

    [Fact]
    public void ATapHarmsNothingAndArmsTheBrushAgain()
    {
        Open(1);
        var pointer = new Pointer(this);
        pointer.Tap(Pointer.PixelOf(Camera.Main!, new Vector3(-1.2f, Layout.BeamY - 1.1f, 0)));
        var brush = Scenes.Find<PathBrush>()!;
        StepUntil(() => brush.canDraw);
        Assert.All(Scenes.FindAll<Rope>(), rope => Assert.True(rope.hang));
        Assert.Null(Verdict);
    }

    [Fact]
    public void TheGateHoldsADogUntilTheCatHasPassedAndTheStandADogRightOfItsOwn()
    {
        plan = new(
            [new(Kind.Cat, 0.6f, 2.0f), new(Kind.Dog, -2.6f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            StopAt: 1.6f
        );
        Open(8);
        AssertHeldBack(Scenes.FindAll<Dog>().Single());
        Entry.Close();

        plan = new([new(Kind.Dog, -2.6f, 2.2f), new(Kind.Dog, 0.6f, 2.0f)], StandUnder: 1);
        Open(6);
        AssertHeldBack(Scenes.FindAll<Dog>().OrderBy(dog => dog.Transform.Position.X).First());
        Assert.NotNull(Scenes.Find<Stand>());
    }

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, Plans.All.Length)];

    /// <summary>
    /// A level with a mouse says from its start that the mouse must run home first, and a level with a gate says
    /// what the gate holds, so that a person who opens a late level meets those rules before a loss names them.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_level_with_a_mouse_or_a_gate_shows_its_rule_from_the_start(int number)
    {
        plan = Plans.All[number - 1];
        Open(number);
        Step(2);
        var shown = string.Join("\n", DrawnTexts.All());
        if (plan.Ropes.Any(rope => rope.Kind == Kind.Mouse))
            Assert.Contains(Krin.Content.CutTheAnimalsLoose.Screen.MouseRule, shown);
        if (plan.StopAt is not null)
            Assert.Contains(Krin.Content.CutTheAnimalsLoose.Screen.GateRule, shown);
    }

    /// <summary>The tip panel says what its wait is for, and its close key closes it.</summary>
    [Fact]
    public void TheTipPanelSaysWhatItWaitsForAndItsCloseKeyClosesIt()
    {
        Open(1);
        Step();
        var pointer = new Pointer(this);
        var tips = Scenes.Find<UITip>()!;
        pointer.Tap(Pointer.PixelOf(tips.tipBtn!.GetComponent<LayoutRect>()!));
        Assert.True(tips.tip!.IsActive);
        Assert.Contains(
            tips.tip.GetComponentsInChildren<Label>(),
            label => label.Text == Krin.Content.CutTheAnimalsLoose.Screen.WaitText
        );
        pointer.Tap(Pointer.PixelOf(tips.tip.Transform.Find("Card/Close")!.Owner.GetComponent<LayoutRect>()!));
        Assert.False(tips.tip.IsActive);
    }

    /// <summary>
    /// A stroke whose end lies next to its start cuts nothing, even where its dot runs across the rope: a tap on the
    /// rope, a swipe shorter than a finger's width across it, and a loop drawn round it back to where it began. The
    /// hint line says so, and once a line that ends farther on is drawn, it cuts and the level's own hint comes back.
    /// </summary>
    [Theory]
    [InlineData("tap")]
    [InlineData("short swipe")]
    [InlineData("loop")]
    public void A_stroke_that_ends_where_it_began_cuts_nothing_and_the_hint_line_says_why(string how)
    {
        Open(1);
        Step();
        var camera = Camera.Main!;
        var rope = Scenes.Find<Rope>()!;
        var (top, bottom) = (rope.Transform.Position, rope.targetAnimal!.Transform.Position);
        float y = (top.Y + bottom.Y) / 2;
        Vector2[] stroke = how switch
        {
            "tap" => [new(top.X, y), new(top.X, y)],
            "short swipe" => [new(top.X - 0.08f, y), new(top.X + 0.08f, y)],
            _ =>
            [
                new(top.X - 0.6f, y + 0.4f),
                new(top.X + 0.6f, y + 0.4f),
                new(top.X + 0.6f, y - 0.4f),
                new(top.X - 0.6f, y - 0.4f),
                new(top.X - 0.6f, y + 0.3f),
                new(top.X - 0.55f, y + 0.38f),
            ],
        };
        var pointer = new Pointer(this);
        pointer.Down(Pointer.PixelOf(camera, stroke[0].WithZ(0)));
        foreach (var corner in stroke.Skip(1))
            pointer.Move(Pointer.PixelOf(camera, corner.WithZ(0)));
        pointer.Up(Pointer.PixelOf(camera, stroke[^1].WithZ(0)));
        Step(180);

        Assert.Null(Verdict);
        Assert.True(rope.hang);
        Assert.Contains(PathBrush.CutNothing, DrawnTexts.All());

        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw([
            new(top.X - 0.8f, y),
            new(top.X + 0.8f, y),
        ]);
        Assert.True(Verdict);
        Assert.DoesNotContain(PathBrush.CutNothing, DrawnTexts.All());
    }

    /// <summary>
    /// A line let go over the tip button is not run: no dot sets off and the rope stays whole, and the hint line says
    /// why, rather than the level standing still with the line on it. The next line runs as ever, and the hint line
    /// shows the how-to again.
    /// </summary>
    [Fact]
    public void A_line_let_go_on_the_tip_button_says_that_it_did_not_run_and_the_next_one_runs()
    {
        Open(1);
        Step();
        var camera = Camera.Main!;
        var rope = Scenes.Find<Rope>()!;
        var (top, bottom) = (rope.Transform.Position, rope.targetAnimal!.Transform.Position);
        float y = (top.Y + bottom.Y) / 2;
        var button = Pointer.PixelOf(Scenes.Find<UITip>()!.tipBtn!.GetComponent<LayoutRect>()!);
        var player = new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null);
        var pointer = new Pointer(this);
        pointer.Down(Pointer.PixelOf(camera, new(top.X - 0.8f, y, 0)));
        foreach (float x in new[] { -0.4f, 0, 0.4f, 0.8f })
            pointer.Move(Pointer.PixelOf(camera, new(top.X + x, y, 0)));
        pointer.Move(button);
        pointer.Up(button);
        Step(120);

        Assert.Null(Verdict);
        Assert.True(rope.hang);
        Assert.Contains(PathBrush.LetGoOnButton, DrawnTexts.All());

        player.Draw([new(top.X - 0.8f, y), new(top.X + 0.8f, y)]);
        Assert.True(Verdict);
        Assert.DoesNotContain(PathBrush.LetGoOnButton, DrawnTexts.All());
    }

    /// <summary>The line that takes the countdown's place at its end stands whole, clear of the close key.</summary>
    [Fact]
    public void TheTipsLineAtTheEndOfTheCountdownKeepsClearOfTheCloseKey()
    {
        Open(1);
        StepSeconds(41);
        var tips = Scenes.Find<UITip>()!;
        Assert.Equal(Krin.Content.CutTheAnimalsLoose.Screen.TipText, tips.timeText!.Text);
        var close = Extent(tips.tip!.Transform.Find("Card/Close")!.Owner.GetComponent<LayoutRect>()!);
        var laidOut = new TextLayout();
        laidOut.Generate(tips.timeText.Text, tips.timeText.Settings);
        var toWorld = tips.timeText.Transform.LocalToWorld;
        var rightmost = laidOut.Vertices.ToArray().Max(glyph => Vector3.Transform(glyph.Position, toWorld).X);
        Assert.True(rightmost < close.X, $"the line reaches {rightmost}, under the close key from {close.X}");
    }

    private static Rect Extent(LayoutRect element)
    {
        var corners = element.WorldCorners;
        var (least, most) = (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
        return new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }

    /// <summary>A loss says why: the rope left whole, the line through an animal, or an animal caught.</summary>
    [Theory]
    [InlineData("a line that misses the rope", VirtoryCheck.RopeLeft)]
    [InlineData("a line through the dog", VirtoryCheck.LineTouched)]
    [InlineData("a cat caught", VirtoryCheck.CatCaught)]
    public void ALossSaysWhy(string how, string reason)
    {
        plan = new([new(Kind.Cat, 0.6f, 2.0f), new(Kind.Dog, -1.6f, 2.2f)]);
        Open(1);
        var line = new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null);
        var dog = Layout.AnimalAt(plan.Ropes[1]);
        switch (how)
        {
            case "a line that misses the rope":
                line.Lose();
                break;
            case "a line through the dog":
                line.Draw([new(dog.X - 1, dog.Y), new(dog.X + 1, dog.Y)]);
                break;
            default:
                var cat = Scenes.FindAll<Cat>().Single();
                (PathBrush.beginPos, PathBrush.lastPos) = (Vector2.Zero, Vector2.One);
                cat.die = true;
                cat.Owner.Destroy();
                break;
        }
        StepUntil(() => Verdict is not null, 10);
        Assert.False(Verdict);
        Assert.Equal(reason, Entry.LossReason);
    }

    /// <summary>
    /// A straight line below the beam crosses both ropes, but the stone between them stops the dot after the first:
    /// the loss names the stone, not a line begun too late or a rope that was never crossed.
    /// </summary>
    [Fact]
    public void A_dot_stopped_by_a_stone_loses_and_the_loss_names_the_stone()
    {
        plan = new([new(Kind.Dog, -2.4f, 2.0f), new(Kind.Dog, 1.0f, 2.6f)], Pillars: [-0.6f]);
        Open(3);
        float y = Layout.BeamY - 1;
        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw([
            new(Layout.Left + 0.4f, y),
            new(Layout.Right - 0.6f, y),
        ]);

        StepUntil(() => Verdict is not null, 10);
        Assert.False(Verdict);
        Assert.Equal(VirtoryCheck.StoneStopped, Entry.LossReason);
    }

    /// <summary>
    /// A line drawn clear of the dog, across its rope and then round and round below it, where the dog falls onto the
    /// running dot: the loss tells of the dot and of where the animals fall, not of a line through an animal.
    /// </summary>
    [Fact]
    public void A_dog_that_falls_onto_the_running_dot_loses_and_the_loss_says_so()
    {
        const int Loops = 8;
        const int CornersALoop = 12;
        const float LoopRadius = 0.25f;
        plan = OneDog;
        Open(1);
        var dog = Layout.AnimalAt(plan.Ropes[0]);
        var below = dog with { Y = dog.Y - 0.9f };
        var line = new List<Vector2> { new(dog.X - 0.6f, dog.Y + 0.9f), new(dog.X + 0.6f, dog.Y + 0.9f) };
        for (int corner = 0; corner <= Loops * CornersALoop; corner++)
        {
            float angle = corner * 2 * MathF.PI / CornersALoop;
            line.Add(below + LoopRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw(line);
        StepUntil(() => Verdict is not null, 10);
        Assert.False(Verdict);
        Assert.True(Scenes.Find<Dog>()!.die);
        Assert.Contains("dot", Entry.LossReason);
        Assert.Contains("fall", Entry.LossReason);
    }

    /// <summary>The first level's guide slides across the rope above the dog, and never hides the dog on its way.</summary>
    [Fact]
    public void The_first_levels_guide_crosses_the_rope_and_leaves_the_dog_in_view()
    {
        const int Frames = 3 * 60;
        plan = Plans.All[0];
        Open(1);
        var hand = Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "Hand" && rect.Owner.IsActiveInTree);
        var dog = Scenes.Find<Dog>()!.Owner.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(dog);
        var rope = Scenes.Find<Rope>()!.Transform.Position;
        var camera = Camera.Main!;
        var ropePixel = Pointer.PixelOf(camera, rope);
        var (fromX, toX, overlaps) = (float.MaxValue, float.MinValue, 0);
        for (int frame = 0; frame < Frames; frame += 5)
        {
            var (handMin, handMax) = Pointer.PixelBoxOf(hand);
            overlaps += dog.Select(part => Pointer.PixelBoxOf(camera, part.Bounds))
                .Any(box =>
                    handMin.X < box.Max.X && box.Min.X < handMax.X && handMin.Y < box.Max.Y && box.Min.Y < handMax.Y
                )
                ? 1
                : 0;
            var tip = Pointer.PixelOf(hand);
            (fromX, toX) = (Math.Min(fromX, tip.X), Math.Max(toX, tip.X));
            Step(5);
        }
        Assert.True(
            overlaps == 0,
            $"The guide hid the dog in {overlaps} of {Frames / 5} looks; the hand at {Pointer.PixelBoxOf(hand)}."
        );
        Assert.InRange(ropePixel.X, fromX, toX);
    }

    /// <summary>
    /// The dot sets off from the line's second point, so a quick line begun right beside a rope passes it by: the rope
    /// stays whole, and the panel says where to begin.
    /// </summary>
    [Fact]
    public void A_line_begun_right_beside_a_rope_leaves_it_whole_and_the_loss_says_to_begin_before_it()
    {
        Open(1);
        var rope = Scenes.Find<Rope>()!;
        var (top, bottom) = (rope.Transform.Position, rope.targetAnimal!.Transform.Position);
        float y = (top.Y + bottom.Y) / 2;
        // A quick hand's first frame of movement: from just left of the rope to a third of a unit past it.
        var pointer = new Pointer(this);
        var camera = Camera.Main!;
        pointer.Down(Pointer.PixelOf(camera, new(top.X - 0.1f, y, 0)));
        foreach (float x in new[] { 0.35f, 0.8f, 1.3f })
            pointer.Move(Pointer.PixelOf(camera, new(top.X + x, y, 0)));
        pointer.Up(Pointer.PixelOf(camera, new(top.X + 1.3f, y, 0)));
        StepUntil(() => Verdict is not null, 10);
        Assert.False(Verdict);
        Assert.True(rope.hang);
        Assert.Contains("before the first rope", Entry.LossReason, StringComparison.Ordinal);
    }

    /// <summary>
    /// A dog let fall long before the cat reaches the gate first and stays held there for good, so the level is lost
    /// rather than left standing with every rope cut.
    /// </summary>
    [Fact]
    public void A_dog_that_reaches_the_gate_before_the_cat_loses_the_level_and_says_why()
    {
        plan = new(
            [new(Kind.Cat, 0.6f, 2.0f), new(Kind.Dog, -2.6f, 1.1f, UnderLedge: true)],
            HasLedge: true,
            StopAt: 1.6f
        );
        Open(8);
        var cutDog = CutTheAnimalsLoosePlayer.CutOrder().Reverse().ToList();
        var line = CutTheAnimalsLoosePlayer.CutThrough(cutDog[0]).ToList();
        // A long wait in the empty lane above the beam before the cat's rope is crossed.
        for (int pass = 0; pass < 16; pass++)
            line.Add(new(pass % 2 == 0 ? -1.2f : Layout.Left + 0.2f, Layout.Lane + (pass % 4 < 2 ? 0 : 0.3f)));
        line.AddRange(CutTheAnimalsLoosePlayer.CutThrough(cutDog[1]));
        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw(line);

        StepUntil(() => Verdict is not null, 20);
        Assert.False(Verdict);
        Assert.Equal(VirtoryCheck.DogHeld, Entry.LossReason);
    }

    /// <summary>
    /// A dog let fall long before the stand's own runs under it and is held there; it stays held when the stand's dog
    /// lands and the crate breaks, so the level is lost, and the loss names the crate rather than the gate.
    /// </summary>
    [Fact]
    public void A_dog_that_reaches_the_stand_before_its_own_dog_stays_held_and_the_loss_says_why()
    {
        plan = new([new(Kind.Dog, -2.6f, 2.2f), new(Kind.Dog, 0.6f, 2.0f)], StandUnder: 1);
        Open(6);
        var leftFirst = Scenes.FindAll<Rope>().OrderBy(rope => rope.Transform.Position.X).ToList();
        var line = CutTheAnimalsLoosePlayer.CutThrough(leftFirst[0]).ToList();
        // A long wait in the empty lane above the beam, so that the first dog reaches the stand before the second falls.
        for (int pass = 0; pass < 16; pass++)
            line.Add(new(pass % 2 == 0 ? -0.6f : Layout.Left + 0.2f, Layout.Lane + (pass % 4 < 2 ? 0 : 0.3f)));
        line.AddRange(CutTheAnimalsLoosePlayer.CutThrough(leftFirst[1]));
        new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw(line);

        StepUntil(() => Verdict is not null, 20);
        Assert.False(Verdict);
        Assert.Equal(VirtoryCheck.DogHeldByStand, Entry.LossReason);
    }

    [Theory]
    [InlineData("Suspend", true, 51)]
    [InlineData("Fail", false, 51)]
    [InlineData("Success", true, 100)]
    public void EachReportSendsItsValues(string report, bool won, int value)
    {
        Open(1);
        Entry.Operations(winName: nameof(ZevaVirizAdIvevuvEnter.Success))[report]();
        if (report == "Fail")
            Entry.Fail();
        Assert.Equal([won, value], Finishes.Last()!);
    }

    /// <summary>Sends the dog home and wants it stopped on the way, with no verdict.</summary>
    private void AssertHeldBack(Dog dog)
    {
        SendHome(dog);
        Step(120);
        Assert.False(dog.canMove);
        Assert.True(dog.rigidbody2D!.Position.X < Layout.HomeX - 1);
        Assert.Null(Verdict);
    }

    /// <summary>Puts the dog on the ground a little way from home, running.</summary>
    private static void SendHome(Dog dog)
    {
        foreach (var rope in Scenes.FindAll<Rope>().Where(rope => rope.targetAnimal == dog.Owner))
            (rope.joint!.Enabled, rope.hang) = (false, false);
        dog.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        dog.rigidbody2D!.Position = new Vector2(Layout.HomeX - 3.5f, Layout.GroundTop + 0.32f);
        dog.canMove = true;
    }
}
