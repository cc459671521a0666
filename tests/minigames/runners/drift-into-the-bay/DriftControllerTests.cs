using Krin.Content.DriftIntoTheBay;
using Krin.Engine;
using Krin.Engine.Motion;
using Krin.Testing.Games;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The car controller under the finger: the lesson's sweep, taps, and releases that come too early.</summary>
public sealed class DriftControllerTests : HostedGameTest<ZuvazIvezEnter>
{
    private const float AimDepth = -11;
    private const float StrayPixels = 20;
    private const float LeastForgiveness = 0.5f;

    private static ZuvazIvezControllerCar Controller => ZuvazIvezControllerCar.Ins!;

    [Theory]
    [InlineData(1, 46, 1)]
    [InlineData(2, 276, 2)]
    public void On_the_first_levels_the_hand_sweeps_until_the_first_press_and_the_line_gets_its_colours_back(
        int level,
        float reach,
        float seconds
    )
    {
        Open(level);
        var hand = Controller.HandTrans!;
        var seen = new List<Vector2>();
        for (int frame = 0; frame < (int)(2.5f * seconds * 60); frame++)
        {
            Step();
            seen.Add(hand.AnchoredPosition);
        }
        Assert.All(seen, at => Assert.Equal(ZuvazIvezControllerCar.HandHeight, at.Y));
        Assert.InRange(seen.Max(at => at.X), reach - 3, reach);
        Assert.InRange(seen.Min(at => at.X), -reach, -reach + 3);
        Assert.NotSame(Controller.LrGradient, Controller.lineRenderer!.ColorGradient);

        new Pointer(this).Tap(Pixel(1));
        Assert.Null(Controller.courseTween);
        Assert.Same(Controller.LrGradient, Controller.lineRenderer.ColorGradient);
        var stopped = hand.AnchoredPosition;
        Step(30);
        Assert.Equal(stopped, hand.AnchoredPosition);
    }

    /// <summary>
    /// A car parks when a person would call it parked: most of its body within the bay's lines. Standing crossways, or
    /// with much of it over a line, it is not, wherever its centre stands.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(-0.7f, 0.5f, 0, true)]
    [InlineData(0, 0, 180, true)]
    [InlineData(0.3f, 0.3f, 12, true)]
    [InlineData(0, 2.7f, 0, false)]
    [InlineData(1.9f, 0, 0, false)]
    [InlineData(0, 2, 0, false)]
    [InlineData(1.1f, 0, 90, false)]
    [InlineData(0, 0, 90, false)]
    public void A_car_parks_in_a_bay_only_when_it_stands_mostly_inside(
        float across,
        float along,
        float turn,
        bool parks
    )
    {
        Open(3);
        StepUntil(() => Controller.CarTrans is not null);
        var bay = Scenes.FindAll<ZuvazIvezKuang>().First(bay => bay.Owner.IsActiveInTree);
        var car = Controller.CarTrans!;
        car.Rotation = bay.Transform.Rotation * Quaternion.Euler(0, turn, 0);
        car.Position = bay.Transform.TransformPoint(new Vector3(across, 0.1f, along));
        Step(5);
        Assert.Equal(parks, Controller.CurrentCar!.IsEnterKuang);
    }

    /// <summary>
    /// A car at rest partly on a bay, too far over its lines to be parked, looks nearly parked: its loss says that it
    /// stands over the lines, where a car at rest clear of every bay is told it stopped outside one.
    /// </summary>
    [Theory]
    [InlineData(true, ZuvazIvezGameManager.OverTheLinesReason)]
    [InlineData(false, ZuvazIvezGameManager.StandstillReason)]
    public void A_car_at_rest_is_told_whether_it_stands_over_a_bays_lines(bool overTheLines, string reason)
    {
        // Two thirds of the car's width within the bay: over the line, not parked.
        const float OverTheLine = 1.2f;
        Open(3);
        StepUntil(() => Controller.CarTrans is not null);
        var car = Controller.CarTrans!;
        if (overTheLines)
        {
            var bay = Scenes.FindAll<ZuvazIvezKuang>().First(bay => bay.Owner.IsActiveInTree);
            car.Rotation = bay.Transform.Rotation;
            car.Position = bay.Transform.TransformPoint(new Vector3(OverTheLine, 0.1f, 0));
        }
        Controller.CurrentCar!.IsTweenEnd = true;
        StepUntil(() => Verdict is not null, 5);

        Assert.False(Verdict);
        Assert.False(Controller.CurrentCar.IsEnterKuang);
        Assert.Equal(reason, Entry.LossReason);
    }

    /// <summary>Frames of a slow machine: a bay that took the car keeps it, however far one frame's run would carry it.</summary>
    [Fact]
    public void A_car_that_a_bay_takes_mid_run_stays_in_it_through_long_frames()
    {
        const float LongFrame = 0.2f;
        Open(3);
        StepUntil(() => Controller.CarTrans is not null);
        var bay = Scenes.FindAll<ZuvazIvezKuang>().First(bay => bay.Owner.IsActiveInTree);
        var car = Controller.CarTrans!;
        car.Rotation = bay.Transform.Rotation;
        car.Position = bay.Transform.TransformPoint(new Vector3(0, 0.1f, 0));
        var onward = bay.Transform.TransformPoint(new Vector3(4, 0.1f, 0));
        Controller.LastCar = Controller.CurrentCar;
        car.FollowPath([car.Position, onward], 0.5f);

        for (int frame = 0; frame < 5; frame++)
            Runtime.Step(LongFrame);

        Assert.True(Controller.CurrentCar!.IsEnterKuang);
        Assert.True(
            bay.IsMostlyIn(car.Position, car.Rotation, Controller.CurrentCar.Footprint),
            $"the parked car stands at {bay.Transform.InverseTransformPoint(car.Position)} of its bay"
        );
    }

    [Fact]
    public void A_finger_that_strays_twenty_pixels_moves_the_aim_less_than_half_a_unit()
    {
        Open(3);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        var pointer = new Pointer(this);
        var at = Pixel(2);
        pointer.Down(at);
        pointer.Move(at + new Vector2(StrayPixels, 0));
        float from = Controller.endPos.X;
        pointer.Move(at + new Vector2(2 * StrayPixels, 0));
        Assert.InRange(MathF.Abs(Controller.endPos.X - from), 0.1f, LeastForgiveness);
    }

    [Fact]
    public void A_later_level_has_no_sweep()
    {
        Open(3);
        Step(30);
        Assert.Null(Controller.courseTween);
        Assert.False(ZuvazIvezUIManager.Ins!.HandImg!.Owner.IsActiveInTree);
    }

    /// <summary>
    /// A ramp is painted yellow as a bay is, and throws a car that runs onto it: the level where ramps first stand says
    /// so at the bottom of the screen, where the levels before it show the line about the slide.
    /// </summary>
    [Theory]
    [InlineData(ZuvazIvezEnter.FirstRampLevel, true)]
    [InlineData(ZuvazIvezEnter.FirstRampLevel - 1, false)]
    public void The_level_where_ramps_first_stand_tells_what_a_ramp_does(int level, bool ramps)
    {
        Open(level);
        Step(30);
        var line = ZuvazIvezUIManager.Ins!.CourseText!;
        Assert.True(line.Owner.IsActiveInTree);
        Assert.True(
            ramps == line.Text.Contains("ramp", StringComparison.OrdinalIgnoreCase),
            $"the line reads \"{line.Text}\""
        );
        Assert.Equal(ramps, line.Text != ZuvazIvezGameManager.GetLang(ZuvazIvezUIManager.CourseTextId));
    }

    /// <summary>
    /// The car that drives across the lot does not stop for the player's car, and nothing in the lot looks as if it
    /// moves until it does: the level where it first drives says so, and to let go once it has passed.
    /// </summary>
    [Theory]
    [InlineData(ZuvazIvezEnter.FirstTrafficLevel, true)]
    [InlineData(ZuvazIvezEnter.FirstTrafficLevel - 1, false)]
    public void The_level_where_traffic_first_drives_says_that_it_will_not_wait(int level, bool traffic)
    {
        Open(level);
        Step(30);
        var line = ZuvazIvezUIManager.Ins!.CourseText!;
        Assert.True(line.Owner.IsActiveInTree);
        Assert.True(
            traffic == line.Text.Contains("passed", StringComparison.OrdinalIgnoreCase),
            $"the line on level {level} reads \"{line.Text}\""
        );
    }

    /// <summary>
    /// A bay holds the car the moment most of its body is within the lines, wherever the slide would carry it on to, and
    /// on its curve as well as on its slide. On a bay that lies at an angle to the slides that reach it, no slide ends in
    /// its middle: those that park end towards its far side, and one that ends near the middle leaves the car over a
    /// line. A curve that swings wide passes through a bay beside the start before its slide begins, and one that swings
    /// wider strikes the wall before it gets there. The way that takes the car into a bay turns green and ends where the
    /// car stops; one that does not, or that strikes something first, stays blue, and the hint asks for green wherever it shows.
    /// </summary>
    [Theory]
    [InlineData(32, 492f, true)]
    [InlineData(32, 510f, true)]
    [InlineData(32, 528f, false)]
    [InlineData(32, 546f, false)]
    [InlineData(64, 376f, true)]
    [InlineData(64, 328f, false)]
    [InlineData(32, 320f, true)]
    [InlineData(32, 296f, false)]
    [InlineData(1, 450f, true)]
    [InlineData(1, 396f, false)]
    public void A_way_that_takes_the_car_into_a_bay_turns_green_and_ends_where_the_car_stops(
        int level,
        float aimX,
        bool parks
    )
    {
        const float Tolerance = 0.8f;
        Open(level);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        // The traffic is kept out of the way: only the bay decides here.
        foreach (var traffic in Scenes.FindAll<ZuvazIvezEnemyCar>())
            traffic.Owner.SetActive(false);
        var hint = ZuvazIvezUIManager.Ins!.CourseText!.Text;
        new Pointer(this).Drag(new Vector2(360, 740), new Vector2(aimX, 740), 20, hold: 10);
        var slide = Controller.slideRenderer!;
        var end = Flat(slide.Transform.TransformPoint(slide.GetPosition(1)));
        var colour = slide.ColorGradient!.Evaluate(1);
        bool green = colour.G > colour.R && colour.G > colour.B;
        var car = Controller.CurrentCar!;
        StepUntil(() => Verdict is not null || car.IsEnterKuang, 8);

        Assert.Equal(parks, car.IsEnterKuang);
        Assert.True(
            green == parks,
            $"the slide is drawn {colour} for a car that {(parks ? "parks" : car.IsCollision ? "crashes" : "stops over a line")}"
        );
        if (parks)
        {
            float off = Vector2.Distance(Flat(car.Transform.Position), end);
            Assert.True(off < Tolerance, $"the parked car stands {off:0.00} from the slide's end");
        }
        // Green shows on the curve as well as on the slide, so the hint asks for the way to turn green, not the slide.
        Assert.Contains("until it turns green", hint);
        Assert.DoesNotContain("slide", hint);
    }

    /// <summary>
    /// A car whose green way ends in a bay on its curve parks there at any frame rate: a slow machine's frame carries it
    /// past the bay and swings it round at once, so that no frame need find it standing within the lines.
    /// </summary>
    [Theory]
    [InlineData(492f, 1 / 60f)]
    [InlineData(492f, 0.05f)]
    [InlineData(480f, 0.2f)]
    [InlineData(510f, 0.25f)]
    public void A_way_green_on_its_curve_parks_the_car_whatever_the_frame_rate(float aimX, float frame)
    {
        Open(32);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        foreach (var traffic in Scenes.FindAll<ZuvazIvezEnemyCar>())
            traffic.Owner.SetActive(false);
        var pointer = new Pointer(this);
        var (from, to) = (new Vector2(360, 740), new Vector2(aimX, 740));
        pointer.Down(from);
        for (int step = 1; step <= 20; step++)
        {
            pointer.Move(Vector2.Lerp(from, to, step / 20f));
            Step();
        }
        Step(10);
        Assert.True(Controller.SlideParks, "the way is not drawn green");
        pointer.Up(to);
        var car = Controller.CurrentCar!;
        for (int each = 0; each < 3 / frame && !car.IsEnterKuang && !car.IsCollision; each++)
            Runtime.Step(frame);

        Assert.True(
            car.IsEnterKuang,
            $"with frames of {frame:0.000} s the car stands outside the bay at {car.Transform.Position}"
        );
    }

    /// <summary>
    /// Every free bay of a stage turns the way green over a stretch of the drag that a hand can hold, not over a few
    /// pixels that only a steady finger finds: swept across the lower screen, where a thumb drags.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(32, 0)]
    [InlineData(32, 1)]
    [InlineData(64, 0)]
    [InlineData(64, 1)]
    [InlineData(64, 2)]
    public void Each_bay_turns_the_way_green_over_a_hand_s_width_of_drag(int level, int stage)
    {
        const int HandWidth = 30;
        const float DragHeight = 1000;
        Open(level);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        for (var levels = ZuvazIvezLevelManager.Ins!; levels.GetLevelIndex < stage; )
            ParkWhereItStands(FreeBays().First());
        var bays = FreeBays();
        var widest = bays.ToDictionary(bay => bay, _ => 0);
        var pointer = new Pointer(this);
        pointer.Down(new Vector2(0, DragHeight));
        var (taking, from) = ((ZuvazIvezKuang?)null, 0);
        for (int x = 0; x <= Screen.Width; x += 2)
        {
            pointer.Move(new Vector2(x, DragHeight));
            Step();
            var start = Controller.CarTrans!.Position with { Y = Controller.CurveHeight };
            var bay = Controller.ParkedOnWay(start, Controller.path, Controller.SlideRest(Controller.path[^1]))?.Bay;
            if (bay != taking)
                (taking, from) = (bay, x);
            if (bay is not null)
                widest[bay] = Math.Max(widest[bay], x - from + 2);
        }

        Assert.All(
            bays,
            bay =>
                Assert.True(
                    widest[bay] >= HandWidth,
                    $"the bay at {bay.Transform.Position} is green over {widest[bay]} px of drag at most"
                )
        );
    }

    private static List<ZuvazIvezKuang> FreeBays() =>
        [
            .. ZuvazIvezLevelManager
                .Ins!.Stage!.Owner.GetComponentsInChildren<ZuvazIvezKuang>()
                .Where(bay => bay.IsIn && bay.Outline != Vector2.Zero),
        ];

    /// <summary>Sets the held car down in a bay, which parks it, and waits for the next car to be handed over.</summary>
    private void ParkWhereItStands(ZuvazIvezKuang bay)
    {
        var parked = Controller.CurrentCar!;
        Controller.EccState = EControllerCarState.Change;
        Controller.CarTrans!.Rotation = bay.Transform.Rotation;
        Controller.CarTrans.Position = bay.Transform.TransformPoint(new Vector3(0, 0.1f, 0));
        StepUntil(
            () =>
                Controller.EccState == EControllerCarState.Prepare
                && Controller.CurrentCar != parked
                && Controller.CarTrans!.Owner.IsActiveInTree,
            4
        );
    }

    [Fact]
    public void A_tap_without_a_drag_leaves_the_car_where_it_stands()
    {
        Open(3);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        var car = Controller.CarTrans!;
        var before = car.Position;
        var pointer = new Pointer(this);
        pointer.Down(Pixel(2));
        Assert.Equal(EControllerCarState.UseCar, Controller.EccState);
        pointer.Up(Pixel(2));
        Step(30);
        Assert.Equal(EControllerCarState.Prepare, Controller.EccState);
        Assert.Equal(before, car.Position);
    }

    /// <summary>A flick whose last stretch comes with the release sends the car on the aim where the finger let go.</summary>
    [Fact]
    public void A_quick_drag_aims_where_the_finger_let_go()
    {
        Open(3);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        var pointer = new Pointer(this);
        pointer.Down(Pixel(0));
        pointer.Move(Pixel(0.6f));
        pointer.Up(Pixel(2));

        Assert.Equal(EControllerCarState.Change, Controller.EccState);
        Assert.InRange(Controller.endPos.X, 1.9f, 2.1f);
    }

    [Fact]
    public void A_release_in_the_first_half_second_waits_for_it_with_the_aim_as_it_stood()
    {
        Open(3);
        StepUntil(() => Controller.CarTrans is not null);
        Assert.True(Controller.timer < ZuvazIvezControllerCar.PrepareTime);
        var pointer = new Pointer(this);
        pointer.Down(Pixel(1));
        pointer.Move(Pixel(2));
        pointer.Up(Pixel(2));
        float aim = Controller.endPos.X;
        Assert.Equal(EControllerCarState.UseCar, Controller.EccState);
        StepUntil(() => Controller.EccState == EControllerCarState.Change, 1);
        Assert.True(Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        Assert.Equal(aim, Controller.endPos.X);
    }

    /// <summary>
    /// The first car of a middle level, bent left into the bay at its side: on a slow machine a frame carries it past
    /// the bay's middle in one step, and the bay takes it all the same.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 12)]
    [InlineData(1f / 20)]
    [InlineData(1f / 10)]
    public void A_run_across_a_bay_parks_the_car_there_however_long_the_frames(float frame)
    {
        Open(30);
        FrameLengths = FrameTimes.Every(frame);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        // Until the traffic has gone by.
        StepSeconds(2.5f);
        var car = Controller.CurrentCar!;
        new Pointer(this).Drag(new Vector2(400, 1000), new Vector2(200, 1000), 20, hold: 30);
        StepUntil(() => car.IsCarEnd || car.IsCollision || ZuvazIvezGameManager.Ins is { AIsGameEnd: true }, 5);

        Assert.True(car.IsCarEnd, $"the car stopped at {car.Transform.Position}, crashed {car.IsCollision}");
        var bay = Scenes.FindAll<ZuvazIvezKuang>().Single(bay => !bay.IsIn);
        Assert.True(
            bay.IsMostlyIn(car.Transform.Position, car.Transform.Rotation, car.Footprint),
            $"the parked car stands at {bay.Transform.InverseTransformPoint(car.Transform.Position)} of its bay"
        );
    }

    /// <summary>
    /// The last stage of a middle level: a drag to the right, whose path folds back, slides the car sideways into the
    /// upright bay on the left. The bay holds the car where it took it; the slide does not carry it out again.
    /// </summary>
    [Fact]
    public void A_car_that_slides_into_a_bay_stays_in_it()
    {
        Open(30);
        new DriftPlayer(
            new Pointer(this),
            () =>
                Verdict is not null
                || ZuvazIvezLevelManager.Ins is { GetLevelIndex: 1 }
                    && Controller.EccState == EControllerCarState.Prepare
        ).Win();
        // Until the traffic has gone by.
        StepSeconds(3.5f);
        var car = Controller.CurrentCar!;
        new Pointer(this).Drag(new Vector2(450, 1000), new Vector2(700, 1000), 20, hold: 10);
        StepUntil(() => car.IsCarEnd || car.IsCollision || ZuvazIvezGameManager.Ins is { AIsGameEnd: true }, 5);
        Assert.True(
            car.IsCarEnd && car.IsTweenEnd,
            $"the car was not taken on its slide: parked {car.IsCarEnd}, crashed {car.IsCollision} at {car.Transform.Position}"
        );
        var bay = Scenes
            .FindAll<ZuvazIvezKuang>()
            .Where(bay => !bay.IsIn)
            .MinBy(bay => Vector3.Distance(bay.Transform.Position, car.Transform.Position))!;

        StepSeconds(0.5f);
        Assert.True(
            bay.IsMostlyIn(car.Transform.Position, car.Transform.Rotation, car.Footprint),
            $"half a second after it parked the car stands at {bay.Transform.InverseTransformPoint(car.Transform.Position)} of its bay"
        );
    }

    /// <summary>
    /// The curve shows the car's run, but the car slides on after it: the how-to says so, and the car comes to rest
    /// well away from the curve's end.
    /// </summary>
    [Fact]
    public void The_car_slides_on_past_the_end_of_its_curve_as_the_how_to_says()
    {
        Assert.Contains(
            "past the end of the path",
            Krin.Content.DriftIntoTheBay.Hud.HowToPlay,
            StringComparison.Ordinal
        );
        Open(32);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        StepSeconds(2.5f);
        var car = Controller.CurrentCar!;
        var (from, to) = (new Vector2(400, 1000), new Vector2(200, 1000));
        var pointer = new Pointer(this);
        pointer.Down(from);
        for (int frame = 1; frame <= 20; frame++)
        {
            pointer.Move(Vector2.Lerp(from, to, frame / 20f));
            Step();
        }
        Step(10);
        var line = Controller.lineRenderer!;
        var end = line.GetPosition(line.PositionCount - 1);
        pointer.Up(to);
        StepUntil(() => car.IsCarEnd || car.IsCollision || ZuvazIvezGameManager.Ins is { AIsGameEnd: true }, 5);

        float past = ((car.Transform.Position - end) with { Y = 0 }).Length();
        Assert.True(past > 1, $"the car came to rest {past:0.00} from the curve's end");
    }

    /// <summary>
    /// The slide drawn on from the curve's end is where the car goes after its run: a car that nothing stops comes to
    /// rest at the slide's end, and a car that a bay takes stands on the way drawn, the curve or its slide.
    /// </summary>
    [Theory]
    [InlineData(200f)]
    [InlineData(300f)]
    [InlineData(430f)]
    [InlineData(250f)]
    public void The_slide_drawn_after_the_curve_ends_where_the_car_comes_to_rest(float toX)
    {
        const float Tolerance = 0.6f;
        Open(32);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        StepSeconds(2.5f);
        var car = Controller.CurrentCar!;
        new Pointer(this).Drag(new Vector2(400, 1000), new Vector2(toX, 1000), 20, hold: 10);
        var slide = Controller.slideRenderer!;
        Assert.Equal(2, slide.PositionCount);
        var (from, rest) = (Flat(slide.GetPosition(0)), Flat(slide.GetPosition(1)));
        var way = Controller.path.Select(Flat).Append(rest).ToList();
        Assert.True(Vector2.Distance(from, Flat(Controller.path[^1])) < 0.01f, "the slide starts off the curve");
        StepUntil(() => car.IsCarEnd || car.IsCollision || ZuvazIvezGameManager.Ins is { AIsGameEnd: true }, 5);
        Assert.False(car.IsCollision, "the car crashed");

        var at = Flat(car.Transform.Position);
        float off = car.IsCarEnd
            ? way.Zip(way.Skip(1), (a, b) => DistanceToSegment(at, a, b)).Min()
            : Vector2.Distance(at, rest);
        Assert.True(off < Tolerance, $"the car stands {off:0.00} off the slide (parked {car.IsCarEnd})");
    }

    /// <summary>
    /// What the aim draws covers the car's whole body while it runs and slides, not only its middle: a car whose drawn
    /// way clears a wall or a parked car clears it with its sides too, however far it swings sideways. Bends both ways,
    /// a slight one and ones that swing the car right round.
    /// </summary>
    [Theory]
    [InlineData(200f)]
    [InlineData(330f)]
    [InlineData(430f)]
    [InlineData(560f)]
    public void The_way_drawn_covers_the_car_s_body_as_it_runs_and_slides(float toX)
    {
        const float Tolerance = 0.2f;
        Open(32);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        StepSeconds(2.5f);
        var car = Controller.CurrentCar!;
        var (from, to) = (new Vector2(400, 1000), new Vector2(toX, 1000));
        var pointer = new Pointer(this);
        pointer.Down(from);
        for (int frame = 1; frame <= 20; frame++)
        {
            pointer.Move(Vector2.Lerp(from, to, frame / 20f));
            Step();
        }
        Step(5);
        var drawn = Scenes
            .FindAll<LineRenderer>()
            .Where(line => line.Enabled && line.PositionCount > 1)
            .Select(DrawnBand.Of)
            .ToList();
        pointer.Up(to);

        var (worst, where) = (0f, Vector2.Zero);
        var stood = car.Transform.Position;
        for (int frame = 0; frame < 240 && !car.IsCarEnd && !car.IsCollision; frame++)
        {
            Step();
            // The curve begins ahead of the car, which runs its own length out of its start bay to meet it.
            if (Vector3.Distance(car.Transform.Position, stood) < car.Footprint.Y)
                continue;
            var half = car.Footprint / 2;
            foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                var corner = Flat(
                    car.Transform.Position + car.Transform.Rotation * new Vector3(x * half.X, 0, z * half.Y)
                );
                float outside = drawn.Min(band => band.OutsideBy(corner));
                if (outside > worst)
                    (worst, where) = (outside, corner);
            }
            if (
                car.IsTweenEnd
                && car.GetComponent<Krin.Engine.Physics.Body>() is { Velocity: var speed }
                && speed == Vector3.Zero
            )
                break;
        }
        Assert.True(
            worst < Tolerance,
            $"a corner of the car's body passed {worst:0.00} outside what was drawn, at {where}"
        );
    }

    /// <summary>A line as it is drawn on the ground: its points and its width along it.</summary>
    private sealed record DrawnBand(Vector2[] Points, float[] Along, LineRenderer Line)
    {
        public static DrawnBand Of(LineRenderer line)
        {
            var points = line.Positions.Select(point => Flat(line.Transform.TransformPoint(point))).ToArray();
            var along = new float[points.Length];
            for (int i = 1; i < points.Length; i++)
                along[i] = along[i - 1] + Vector2.Distance(points[i], points[i - 1]);
            return new DrawnBand(points, [.. along.Select(each => each / along[^1])], line);
        }

        public float OutsideBy(Vector2 point)
        {
            float nearest = float.MaxValue;
            for (int i = 1; i < Points.Length; i++)
            {
                var (a, b) = (Points[i - 1], Points[i]);
                var way = b - a;
                float share =
                    way == Vector2.Zero ? 0 : Maths.Clamp(Vector2.Dot(point - a, way) / way.LengthSquared(), 0, 1);
                float fraction = float.Lerp(Along[i - 1], Along[i], share);
                float width =
                    Line.WidthMultiplier
                    * (Line.WidthCurve?.Evaluate(fraction) ?? float.Lerp(Line.StartWidth, Line.EndWidth, fraction));
                nearest = MathF.Min(nearest, Vector2.Distance(point, a + way * share) - width / 2);
            }
            return nearest;
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float share = Maths.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    /// <summary>
    /// A finger that moves fast, as on a slow machine where a frame sees it far from where it was, and then holds still:
    /// the curve that shows, and that the car runs, is the curve of the aim where the finger stands.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2.4f)]
    [InlineData(0.2f, -1.5f)]
    [InlineData(-2f, 1f)]
    public void The_curve_is_the_one_of_the_aim_where_the_finger_stopped(float from, float to)
    {
        const float Tolerance = 0.05f;
        Open(3);
        StepUntil(() => Controller.CarTrans is not null && Controller.timer > ZuvazIvezControllerCar.PrepareTime);
        var pointer = new Pointer(this);
        pointer.Down(Pixel(0));
        pointer.Move(Pixel(from));
        pointer.Move(Pixel(to));
        pointer.Wait(5);

        float aim = Controller.endPos.X;
        var shape = Controller.Shape;
        float endZ = ZuvazIvezAim.EndZ(ZuvazIvezAim.Yaw(aim, false, shape.RotateOffset), shape);
        var expected = new Vector3[Controller.path.Length];
        ZuvazIvezAim.Fill(expected, aim, false, shape, Controller.CurveStart, endZ, Controller.CurveHeight);
        Assert.True(
            Vector3.Distance(expected[^1], Controller.path[^1]) < Tolerance,
            $"the curve ends at {Controller.path[^1]}, the aim's curve at {expected[^1]}"
        );
        Assert.True(Vector3.Distance(expected[0], Controller.path[0]) < Tolerance, "the curve starts off the car");
    }

    /// <summary>
    /// The next car shows the level's look from the frame that hands it over, not every look at once for that frame,
    /// of which the last one drawn is all that a person sees.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(32)]
    public void A_car_handed_over_shows_its_level_look_at_once(int level)
    {
        Open(level);
        StepUntil(() => Controller.CarTrans is not null);
        var next = ZuvazIvezLevelManager.Ins!.levels.SelectMany(stage => stage).Last();
        Assert.False(next.Owner.IsActiveInTree);

        next.Owner.SetActive(true);

        var shown = next.CarModels.Where(model => model is { IsActiveInTree: true }).ToList();
        var look = next.CarModels[(level - 1) / ZuvazIvezCar.LevelsALook];
        Assert.Equal([look], shown);
    }

    private static Vector2 Pixel(float x) =>
        Pointer.PixelOf(Controller.TheCamera!, new Vector3(x, GameRoot.AimHeight, AimDepth));

    protected override EngineObject? Asset(string path) => DriftAssets.Of(path);
}
