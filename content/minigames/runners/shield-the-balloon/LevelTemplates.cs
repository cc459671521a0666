using BalloonGuard;

namespace Krin.Content.ShieldTheBalloon;

/// <summary>
/// The levels, laid out from a seed each: rows of floating shapes, then planks, shapes that slide or turn, and shapes
/// that drop as the balloon comes near.
/// </summary>
internal static class LevelTemplates
{
    public const int Count = 12;
    private const float Placed = 24;
    private const float FirstRow = 8;
    private const float RowGap = 3.8f;

    /// <summary>The first level leaves a person time between one shape and the next: a late hand still clears each.</summary>
    private const float FirstLevelRowGap = 7.6f;

    /// <summary>
    /// From the second level the rows close up a little on each level, to the usual gap on the last: a person meets
    /// the first sweepers with time to turn from one shape to the next.
    /// </summary>
    private const float SecondLevelRowGap = 5.6f;

    /// <summary>
    /// The side walls stand well beyond the shield's reach: the drag keeps the shield's middle half a unit inside the
    /// view, so its rim never meets a wall and is never thrown off the finger, and a shape shoved against a wall rests
    /// out of view where the rim cannot touch it again and knock it back towards the balloon.
    /// </summary>
    private const float WallX = 6f;
    private const float PlankX = 2.9f;
    private const int FirstSeed = 500;

    /// <summary>
    /// Sweepers come from the third level on, more and faster on each level after it; on each of these levels the
    /// second row is one.
    /// </summary>
    private const int FirstSweeperLevel = 3;
    private const int FirstSweeperRow = 1;
    private const float SweepHalf = 2.3f;

    /// <summary>
    /// From this level a sweeper may come with a second one from the other side, a little higher and a little later:
    /// a shield swung to and fro without looking meets one of them going the wrong way.
    /// </summary>
    private const int FirstPairLevel = 9;
    private const double PairShare = 0.5;
    private const float PairAbove = 2.6f;
    private const int PairSeed = 7;
    private const float SweepSpeed = 0.6f;
    private const float SweepSpeedALevel = 0.04f;

    /// <summary>
    /// How long a waiting sweeper's one slide lasts, in curve time at the level's sweep speed: it passes the middle
    /// halfway, a little later than a slide to and fro would, so a person has time to turn to it once it sets off.
    /// </summary>
    private const float SlideKeys = 2.5f;

    /// <summary>
    /// How long after the balloon's middle comes level with a sweeper's row the sweeper crosses the middle: by then a
    /// shield held still just above the balloon has risen clear of it, and the balloon has not.
    /// </summary>
    private const float CrossingDelay = 0.35f;

    /// <summary>
    /// What a push on a sweeper adds to the shield's own movement: a flick at a hand's speed moves the shield a few
    /// tenths of a unit a frame, and this makes that a shove that sends the sweeper out of the balloon's way.
    /// </summary>
    private const float SweeperBounce = 2.4f;

    /// <summary>
    /// What a push on a shape that slides within its row adds to the shield's own movement: with that alone a flick only
    /// nudges it, and one just beyond the shield's reach is lifted a little by every sweep under it and rides up with
    /// the balloon; with this the flick sends it off to the side.
    /// </summary>
    private const float RowSliderBounce = 2;

    /// <summary>How far above the balloon's middle its round part is.</summary>
    private const float BalloonMiddle = 0.1f;

    /// <summary>
    /// A dropper lets go when the balloon is this far below it: well within the shield's reach, so a player who meets
    /// it while it floats has most of a second to push it aside before it drops.
    /// </summary>
    private const float DropperHeight = 3.5f;

    /// <summary>
    /// What a push on a dropper adds to the shield's own movement: without it a flick only nudges the dropper, which
    /// then falls on the balloon all the same; with it the flick sends the dropper clear of the balloon's way.
    /// </summary>
    private const float DropperBounce = 2;

    /// <summary>A gentle fall, so that a player who comes to it late still has about a second.</summary>
    private const float DropperGravity = 0.35f;

    private static readonly Dictionary<int, int> Reseeded = new()
    {
        [3] = 100,
        [4] = 100,
        [6] = 100,
        [8] = 100,
        [11] = 100,
        [12] = 813,
    };

    public static Template Build(int level)
    {
        var random = new Random(Seed(level));
        // The second sweepers draw from a stream of their own, so the rest of the level lies as it did without them.
        var pairs = new Random(Seed(level) + PairSeed);
        var root = new Template($"level{level}").With(new Level());
        float gap = Gap(level);
        int rows = Rows(level);
        for (int row = 0; row < rows; row++)
        {
            float y = FirstRow + row * gap - Placed;
            if (IsSweeperRow(random, level, row))
            {
                bool fromLeft = random.Next(2) == 0;
                var sweeper = Sweeper(random, level, fromLeft, y + Placed, waits: row != FirstSweeperRow);
                root.WithChildren(sweeper.At(fromLeft ? -SweepHalf : SweepHalf, y, 0));
                if (level >= FirstPairLevel && pairs.NextDouble() < PairShare)
                {
                    float above = y + PairAbove;
                    var other = Sweeper(pairs, level, !fromLeft, above + Placed, waits: row != FirstSweeperRow);
                    root.WithChildren(other.At(fromLeft ? SweepHalf : -SweepHalf, above, 0));
                }
                continue;
            }
            int count = 1 + random.Next(0, Math.Min(2, 1 + level / 4));
            foreach (var x in Places(random, count))
            {
                var piece = Piece(random, level, row);
                // A turning plank keeps to the sides, where it bars the shield's way but not the balloon's.
                float at = piece.GetComponent<RotationObstacle>() is null ? x : (x < 0 ? -PlankX : PlankX);
                root.WithChildren(piece.At(at, y + (float)random.NextDouble(), 0));
            }
        }
        float end = EndHeight(level) - Placed;
        root.WithChildren(
            new Template("End")
                .At(0, end, 0)
                .WithChildren(
                    Pictures
                        .Flag.ToTemplate("EndCollider", order: 1)
                        .OnLayer(LayerDefine.LAYER_END)
                        .With(new BoxCollider2D { Size = new(9, 0.6f), IsTrigger = true })
                ),
            Wall("WallL", -WallX, end),
            Wall("WallR", WallX, end)
        );
        return root;
    }

    /// <summary>How high the end marker of a level stands once the level is placed.</summary>
    public static float EndHeight(int level) => FirstRow + Rows(level) * Gap(level) + 2;

    private static int Rows(int level) => (int)((22 + 3 * level) / Gap(level));

    private static float Gap(int level) =>
        level == 1 ? FirstLevelRowGap : SecondLevelRowGap + (RowGap - SecondLevelRowGap) * (level - 2) / (Count - 2);

    // A level's layout comes from its seed; its height and the kinds, speeds and counts of its pieces come from its
    // number. Where the usual seed laid out a level that a player was not shown to win, the level takes another seed.
    private static int Seed(int level) => FirstSeed + level + (Reseeded.TryGetValue(level, out int more) ? more : 0);

    private static IEnumerable<float> Places(Random random, int count)
    {
        float lane = 7f / count;
        for (int i = 0; i < count; i++)
            yield return -3.5f + lane * (i + 0.2f + 0.6f * (float)random.NextDouble());
    }

    private static bool IsSweeperRow(Random random, int level, int row) =>
        level >= FirstSweeperLevel && (row == FirstSweeperRow || random.NextDouble() < SweeperShare(level));

    /// <summary>
    /// A shape that slides right across the balloon's way, faster on each level, timed to cross the middle just after
    /// the balloon comes up to its row. The first of a level slides to and fro from the start, so the player sees what
    /// its arrows mean; every later one waits at its side, beyond the reach of a shield above the balloon's middle, slides
    /// across once and rests at the other side. A shield that only rises with the balloon, at whatever height, passes a
    /// waiting shape's row while it still waits, and it comes in under the shield: the player has to meet it and push it
    /// off.
    /// </summary>
    private static Template Sweeper(Random random, int level, bool fromLeft, float height, bool waits)
    {
        float speed = SweepSpeed + SweepSpeedALevel * (level - FirstSweeperLevel);
        float crossingAt = (height - BalloonMiddle) / GameTemplate.Rise + CrossingDelay;
        float span = fromLeft ? 2 * SweepHalf : -2 * SweepHalf;
        return waits
            ? Lurker(random, span, SlideKeys / speed, crossingAt)
            : Slider(random, span, CrossingSpeed(speed, crossingAt), bounce: SweeperBounce);
    }

    /// <summary>
    /// The least speed from <paramref name="wanted"/> up at which a slide that starts at one side with the rise
    /// crosses the middle at <paramref name="crossingAt"/> seconds: its slide takes 1 / speed seconds to the middle,
    /// and 2 / speed more to each crossing after that.
    /// </summary>
    private static float CrossingSpeed(float wanted, float crossingAt)
    {
        int crossing = Math.Max(0, (int)MathF.Ceiling((wanted * crossingAt - 1) / 2));
        return (2 * crossing + 1) / crossingAt;
    }

    /// <summary>
    /// A shape that stays put until its slide of <paramref name="span"/> begins, then slides it in
    /// <paramref name="slide"/> seconds and stays at its end, passing the middle of its slide at
    /// <paramref name="crossingAt"/> seconds into the rise. It draws a shape as a floating one does, so that the levels
    /// lie as they did before sliders had a picture of their own.
    /// </summary>
    private static Template Lurker(Random random, float span, float slide, float crossingAt)
    {
        _ = Shape(random);
        float start = Math.Max(0, crossingAt - slide / 2);
        CurveKey[] keys =
            start > 0 ? [new(0, 0), new(start, 0), new(start + slide, span)] : [new(0, 0), new(slide, span)];
        return Obstacle(
            Pictures.SweeperShape(0),
            new CircleCollider2D { Radius = 0.38f },
            new MoveObstacle
            {
                MoveType = BalloonGuard.MoveType.Horizontal,
                moveCurve = new Curve(keys),
                bounce = SweeperBounce,
            }
        );
    }

    /// <summary>
    /// A shape that slides sideways by <paramref name="span"/> and back, marked with its arrow. It draws a shape as a
    /// floating one does, so that the levels lie as they did before sliders had a picture of their own.
    /// </summary>
    private static Template Slider(Random random, float span, float speed, float bounce = 0)
    {
        _ = Shape(random);
        return Obstacle(
            Pictures.SweeperShape(0),
            new CircleCollider2D { Radius = 0.38f },
            new MoveObstacle
            {
                MoveType = BalloonGuard.MoveType.Horizontal,
                isPingPong = true,
                moveCurve = Curve.Smooth((0, 0), (2, span)),
                curveSpeed = speed,
                bounce = bounce,
            }
        );
    }

    private static double SweeperShare(int level) => 0.12 + 0.06 * (level - FirstSweeperLevel);

    private static Template Piece(Random random, int level, int row)
    {
        double roll = random.NextDouble();
        if (level >= 4 && roll < 0.15)
            return Obstacle(
                Pictures.Plank,
                new BoxCollider2D { Size = new(2.3f, 0.36f) },
                new RotationObstacle { Speed = 30 + 4 * level, Center = Vector3.Zero }
            );
        if (level >= 3 && roll < 0.3)
            return Slider(random, 1.4f, 0.6f, bounce: RowSliderBounce);
        if (level >= 6 && roll < 0.42)
            return Obstacle(
                Pictures.DropperShape(0),
                new CircleCollider2D { Radius = 0.38f },
                new Obstacle
                {
                    gravity = DropperGravity,
                    gravityHeight = DropperHeight,
                    bounce = DropperBounce,
                }
            );
        if (level >= 2 && roll < 0.52)
            return Obstacle(
                Pictures.Triangle,
                new PolygonCollider2D { Points = [new(0, 0.43f), new(0.48f, -0.43f), new(-0.48f, -0.43f)] },
                new Obstacle { bounce = 1 }
            );
        return Obstacle(
            Shape(random),
            new CircleCollider2D { Radius = 0.38f },
            new Obstacle { bounce = 0.5f, gravity = row % 2 == 0 ? 0.3f : 0 }
        );
    }

    private static Sprite Shape(Random random) =>
        Pictures.Shape(Pictures.Shapes[random.Next(Pictures.Shapes.Length)], 0);

    private static Template Obstacle(Sprite sprite, Collider2D collider, Obstacle obstacle) =>
        sprite
            .ToTemplate("Obstacle", order: 2)
            .OnLayer(LayerDefine.LAYER_OBSTACLE)
            .With(
                new Body2D
                {
                    GravityScale = 0,
                    Mass = 1,
                    Drag = 2,
                    AngularDrag = 2,
                },
                collider,
                obstacle
            );

    private static Template Wall(string name, float x, float top) =>
        new Template(name)
            .OnLayer(LayerDefine.LAYER_WALL)
            .At(x, (top - Placed) / 2, 0)
            .With(new BoxCollider2D { Size = new(0.4f, top + 2 * Placed) })
            .WithChildren(Pictures.Wall.ToTemplate("Look").Scaled(1, (top + 2 * Placed) / 4, 1));
}
