using VoVididOv;

namespace Krin.Content.BreakTheCups;

/// <summary>The pieces that levels are made of: balls, cups, boards, walls, ropes, knives, balloons and movers.</summary>
internal static class Pieces
{
    public const int WallLayer = 4;
    public const int KnifeLayer = 11;
    public const int BalloonLayer = 12;
    public const int RopeLayer = 13;
    public const int ShardLayer = 14;

    /// <summary>
    /// A whole cup's colliders lie on the knives' layer, the one that meets balls, boards, walls and knives but not
    /// shards: a shard of a cup broken before must not prop up a cup that falls over, so that it never touches its
    /// board and stays whole on its side.
    /// </summary>
    public const int CupLayer = KnifeLayer;

    public const float GroundTop = -6;
    public const float WallX = 4.65f;
    public const float BoardThickness = 0.25f;
    public const float CupHalfHeight = 0.36f;
    public const float BallRadius = 0.32f;

    /// <summary>The knife's handle as its picture draws it, behind the blade, in world units.</summary>
    public const float KnifeHandleWidth = 0.16f;

    public const float KnifeHandleLength = 0.38f;
    private const int PieceOrder = 5;
    private const int ShardsPerVariant = 5;

    private const float ShardMass = 0.05f;

    /// <summary>Air that slows a shard, so that a break's impulse does not throw it off beyond the ground.</summary>
    private const float ShardDrag = 2;

    /// <summary>The ground reaches well past the view, so that whatever falls beside it comes to rest.</summary>
    private const float GroundWidth = 200;

    /// <summary>The ball that a level copies for each of its balls, coloured by its place in the queue.</summary>
    public static Template Ball()
    {
        var guide = Looks.Guide.ToTemplate("Indicator", order: PieceOrder - 1).At(0, -3.3f, 0).As(out var indicator);
        var relay = new RuvFunc_OnCollideEnter2D();
        var sprite = new SpriteRenderer { Sprite = Looks.Ball, SortingOrder = PieceOrder + 2 };
        return new Template("Ball")
            .With(
                new Body2D { Mass = 1.5f, GravityScale = 0 },
                new CircleCollider2D { Radius = BallRadius },
                sprite,
                relay,
                new RollOffCupTops(),
                new VididOvBall
                {
                    sprite = sprite,
                    ballColor = Palette.Purple,
                    indicator = indicator,
                    ballCollideEnter2D = relay,
                }
            )
            .WithChildren(guide);
    }

    /// <summary>A cup standing with its foot at the given height: whole, with two broken variants beside it.</summary>
    public static Template Cup(float x, float bottom) => Cup(x, bottom, out _);

    public static Template Cup(float x, float bottom, out Body2D body)
    {
        var (bodyEnter, bodyStay) = (new RuvFunc_OnCollideEnter2D(), new RuvFunc_OnCollideStay2D());
        var (footEnter, footStay) = (new RuvFunc_OnCollideEnter2D(), new RuvFunc_OnCollideStay2D());
        body = new Body2D { Mass = 0.3f };
        var intact = new Template("IntactCup")
            .With(body, new SpriteRenderer { Sprite = Looks.Cup, SortingOrder = PieceOrder })
            .WithChildren(
                new Template("Body")
                    .OnLayer(CupLayer)
                    .At(0, 0.07f, 0)
                    .With(new BoxCollider2D { Size = new(0.54f, 0.58f) }, bodyEnter, bodyStay),
                new Template("Foot")
                    .OnLayer(CupLayer)
                    .At(0, -0.29f, 0)
                    .With(new BoxCollider2D { Size = new(0.42f, 0.14f) }, footEnter, footStay)
            )
            .As(out var intactObject);
        var variants = new[] { Broken("Broken A", 0), Broken("Broken B", 1) };
        return new Template("Cup")
            .At(x, bottom + CupHalfHeight, 0)
            .With(
                new VididOvCup
                {
                    IntactCup = intactObject,
                    listBreakCup = [.. variants],
                    cupBodyColliderEnter = bodyEnter,
                    cupFootColliderEnter = footEnter,
                    cupBodyColliderStay = bodyStay,
                    cupFootColliderStay = footStay,
                }
            )
            .WithChildren(intact)
            .WithChildren(variants);
    }

    private static Template Broken(string name, int variant)
    {
        var broken = new Template(name).Inactive();
        for (int i = 0; i < ShardsPerVariant; i++)
        {
            float angle = (i * 72 + variant * 36) * MathF.PI / 180;
            broken.WithChildren(
                Looks
                    .Shard.ToTemplate($"Shard {i}", order: PieceOrder)
                    .OnLayer(ShardLayer)
                    .At(0.16f * MathF.Cos(angle), 0.2f * MathF.Sin(angle), 0)
                    .Turned(0, 0, i * 67 + variant * 20)
                    .With(
                        new Body2D { Mass = ShardMass, Drag = ShardDrag },
                        new BoxCollider2D { Size = new(0.22f, 0.2f) }
                    )
            );
        }
        return broken;
    }

    /// <summary>A board, static, whose top is at the given height; the given width, centred on x.</summary>
    public static Template Board(float x, float top, float width, float degrees = 0) =>
        Looks
            .Board.ToTemplate("Board", order: PieceOrder - 1)
            .At(x, top - BoardThickness / 2, 0)
            .Turned(0, 0, degrees)
            .Scaled(width, 1, 1)
            .With(
                new BoxCollider2D { Size = new(1, BoardThickness) },
                new VididOvBarrier { type = EBarrierType.board }
            );

    /// <summary>A board that no cup breaks on: a stop, a gate or a paddle.</summary>
    public static Template Plank(string name, float x, float y, float width) =>
        Looks
            .Board.ToTemplate(name, order: PieceOrder - 1, tint: Palette.Slate.Lighter(0.4f))
            .At(x, y, 0)
            .Scaled(width, 1, 1)
            .With(new BoxCollider2D { Size = new(1, BoardThickness) });

    public static Template Ground() =>
        Looks
            .Ground.ToTemplate("Ground", order: PieceOrder - 2)
            .At(0, GroundTop - 0.75f, 0)
            .With(
                new BoxCollider2D { Size = new(GroundWidth, 1.5f) },
                new VididOvBarrier { type = EBarrierType.ground }
            );

    /// <summary>The side walls at the edges of the view, with their fitter, which levels and controls may call.</summary>
    public static Template Walls()
    {
        var left = Wall("AirWallLeft", -WallX).As(out var leftObject);
        var right = Wall("AirWallRight", WallX).As(out var rightObject);
        return new Template("Walls")
            .With(new CAirWallAdjust { AirWallLeft = leftObject, AirWallRight = rightObject })
            .WithChildren(left, right);
    }

    private static Template Wall(string name, float x) =>
        Looks
            .Wall.ToTemplate(name, order: PieceOrder - 1)
            .OnLayer(WallLayer)
            .At(x, 0, 0)
            .Scaled(1, 4, 1)
            .With(new BoxCollider2D { Size = new(0.3f, 4) }, new VididOvBarrier { type = EBarrierType.airWall });

    /// <summary>
    /// A rope from a fixed hook to a far end, which may carry a cup hung under it; hinged or springy.
    /// </summary>
    public static Template Rope(Xy from, Xy to, bool springy, out Body2D end)
    {
        end = new Body2D { Mass = 0.1f };
        var hook = Looks
            .Hook.ToTemplate("A", order: PieceOrder + 1)
            .At(from.X, from.Y, 0)
            .With(new Body2D { Kind = BodyKind.Static });
        var far = Point("B", springy, end).At(to.X, to.Y, 0);
        var segment = Point("HPoint", springy, new Body2D { Mass = 0.1f }).Inactive();
        var line = new LineRenderer
        {
            StartWidth = 0.1f,
            EndWidth = 0.1f,
            SortingOrder = PieceOrder,
            StartColor = Palette.Bark,
            EndColor = Palette.Bark,
        };
        line.SharedMaterial = Looks.Cord;
        RuvMono chain = springy
            ? new VididOvSpringRope
            {
                A = hook,
                B = far,
                HPoint = segment,
                order = PieceOrder,
                precision = 0.25f,
            }
            : new VididOvRope
            {
                A = hook,
                B = far,
                HPoint = segment,
                order = PieceOrder,
                precision = 0.25f,
            };
        return new Template("Rope").With(line, chain).WithChildren(hook, far, segment);
    }

    private static Template Point(string name, bool springy, Body2D body)
    {
        var knot = Looks.Knot.ToTemplate("Sprite", order: PieceOrder + 1).As(out var knotObject);
        Joint2D joint = springy ? new SpringJoint2D() : new HingeJoint2D();
        return new Template(name)
            .OnLayer(RopeLayer)
            .With(
                body,
                new CircleCollider2D { Radius = 0.08f },
                joint,
                new VididOvHPoint { sp = knotObject.GetComponent<SpriteRenderer>() }
            )
            .WithChildren(knot);
    }

    /// <summary>A cup hung by its top from the far end of a rope.</summary>
    public static Template HungCup(float x, float top, Body2D end)
    {
        var cup = Cup(x, top - 2 * CupHalfHeight, out var body);
        cup.Child("IntactCup").With(new HingeJoint2D { ConnectedBody = end, Anchor = new(0, CupHalfHeight) });
        return cup;
    }

    /// <summary>
    /// A static blade, pointing the given way, that cuts the ropes it touches. A ball bounces off the whole knife as it
    /// is drawn, blade and handle: the blade's solid core lies inside the cutting edge, so a rope pushed against it is
    /// cut before it could rest there.
    /// </summary>
    public static Template Knife(float x, float y, float degrees)
    {
        var relay = new RuvFunc_OnTriggerEnter2D();
        var blade = new Template("Blade").With(new BoxCollider2D { Size = new(0.22f, 0.33f), Center = new(0, 0.22f) });
        var handle = new Template("Handle").With(
            new BoxCollider2D { Size = new(KnifeHandleWidth, KnifeHandleLength), Center = new(0, -0.24f) }
        );
        return Looks
            .Knife.ToTemplate("Knife", order: PieceOrder + 1)
            .OnLayer(KnifeLayer)
            .At(x, y, 0)
            .Turned(0, 0, degrees)
            .With(
                new BoxCollider2D
                {
                    Size = new(0.3f, 0.45f),
                    Center = new(0, 0.22f),
                    IsTrigger = true,
                },
                relay,
                new VididOvKnife { knifeCol = relay }
            )
            .WithChildren(blade, handle);
    }

    /// <summary>A balloon tied to a cup's body by a string; its lift is less than the cup's weight.</summary>
    public static Template Balloon(float x, float y, Body2D cup, Template cupTemplate, float lift)
    {
        var rig = new Body2D { Mass = 0.05f, Drag = 1 };
        var balloon = Looks
            .Balloon.ToTemplate("Balloon", order: PieceOrder + 1)
            .OnLayer(BalloonLayer)
            .At(x, y, 0)
            .With(
                rig,
                new CircleCollider2D { Radius = 0.32f, Center = new(0, 0.05f) },
                new DistanceJoint2D
                {
                    ConnectedBody = cup,
                    CanSlacken = true,
                    Anchor = new(0, -0.4f),
                },
                new VididOvBalloon { force = new(0, lift), balloonRig = rig }
            )
            .As(out var balloonObject);
        var line = new LineRenderer { SortingOrder = PieceOrder };
        line.SharedMaterial = Looks.String;
        var tiedTo = cupTemplate.Child("IntactCup");
        return new Template("Balloon String")
            .With(
                line,
                new VididOvDrawLine
                {
                    gameObject1 = tiedTo,
                    balloon = balloonObject,
                    line = line,
                }
            )
            .WithChildren(balloon);
    }

    /// <summary>A plank that goes back and forth between two points, after a delay.</summary>
    public static Template Mover(string name, Xy from, Xy to, float halfPeriod, float delay, float width)
    {
        var start = new Template("Start").At(from.X, from.Y, 0).As(out var startObject);
        var end = new Template("End").At(to.X, to.Y, 0).As(out var endObject);
        var plank = Plank(name, from.X, from.Y, width)
            .With(
                new CObjectPingPong
                {
                    time = halfPeriod,
                    PositionOnOff = true,
                    PositionStartTime = delay,
                    startPos = startObject,
                    endPos = endObject,
                }
            );
        return new Template(name + " Way").WithChildren(start, end, plank);
    }

    /// <summary>A board whose width pulses between nothing and its full width.</summary>
    public static Template Pulsing(float x, float top, float width, float halfPeriod) =>
        Board(x, top, width)
            .With(
                new CObjectPingPong
                {
                    time = halfPeriod,
                    ScaleOnOff = true,
                    XScaleOnOff = true,
                    TimeValue = 1,
                }
            );

    /// <summary>A paddle that turns about its middle.</summary>
    public static Template Spinner(float x, float y, float width, float degreesPerSecond) =>
        Plank("Spinner", x, y, width).With(new CObjectRotate { m_fZRotateSpeed = degreesPerSecond });

    /// <summary>The hand that shows the drag, from above the ball to where it should drop.</summary>
    public static Template Guide(Xy from, Xy to)
    {
        var start = new Template("Start").At(from.X, from.Y, 0).As(out var startObject);
        var end = new Template("End").At(to.X, to.Y, 0).As(out var endObject);
        var circle = Looks.Circle.ToTemplate("Circle", order: PieceOrder + 3).As(out var circleObject);
        var hand = Looks
            .Hand.ToTemplate("Hand", order: PieceOrder + 4)
            .At(from.X, from.Y, 0)
            .As(out var handObject)
            .WithChildren(circle);
        return new Template("Guide")
            .With(
                new CPlayerGuide
                {
                    goHand = handObject,
                    goCircle = circleObject,
                    startPoint = startObject,
                    endPoint = endObject,
                }
            )
            .WithChildren(start, end, hand);
    }
}
