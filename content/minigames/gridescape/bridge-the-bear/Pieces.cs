using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The level's pieces: blocks, ground, the bear, the honey, balloons, the dead zone and the tutorial hand.</summary>
internal static class Pieces
{
    public const float BearHalfHeight = 0.45f;
    private const float BearScale = 0.72f;
    private const int BlockOrder = 4;
    private const int BearOrder = 6;
    private const float HandScale = 0.6f;

    // More than a block's end may hang over the grass when it is let go a finger's width off its slot, and less than
    // keeps the flat of its underside on a ledge of the slot.
    private const float BlockBevel = 0.14f;

    // The flat of a narrow block's underside, however small, stays wide enough to stand on.
    private const float SmallestFlat = 0.12f;
    private static readonly int BlockLayer = Layers.Number(GameManager.BlockLayer);

    /// <summary>
    /// A block falls level, and its lower corners are cut off: one let go with an end over the grass lands with the cut
    /// on the ground's edge and slides off it into its slot, where a square corner would hang on the grass or tip the
    /// block up at a slant in front of the bear.
    /// </summary>
    public static Template Block(string name, float width, float height, Color color)
    {
        var marker = Looks.Cross(width, height).ToTemplate("Overlap", BlockOrder + 1).Inactive();
        var body = new Body2D { GravityScale = 0, FreezesRotation = true };
        var block = new Block { _rb = body };
        var template = new Template(name)
            .With(
                body,
                new PolygonCollider2D { Points = Bevelled(width, height), IsTrigger = true },
                block,
                new SpriteRenderer
                {
                    Sprite = Looks.Block(name, width, height, Cut(width), color),
                    SortingOrder = BlockOrder,
                }
            )
            .WithChildren(marker);
        template.Layer = BlockLayer;
        block.cuo = marker;
        return template;
    }

    /// <summary>The block's outline about its middle, its lower corners cut at 45 degrees.</summary>
    private static Vector2[] Bevelled(float width, float height)
    {
        float x = width / 2,
            y = height / 2,
            cut = Cut(width);
        return [new(-x, y), new(-x, -y + cut), new(-x + cut, -y), new(x - cut, -y), new(x, -y + cut), new(x, y)];
    }

    private static float Cut(float width) => MathF.Min(BlockBevel, (width - SmallestFlat) / 2);

    /// <summary>A box of earth with grass on top, from left to right and from top down to bottom.</summary>
    public static Template Earth(string name, float left, float right, float top, float bottom)
    {
        float width = right - left,
            height = top - bottom;
        return new Template(name)
            .At(left + width / 2, bottom + height / 2)
            .With(
                new BoxCollider2D { Size = new Vector2(width, height) },
                new SpriteRenderer { Sprite = Looks.Ground(name, width, height), SortingOrder = 2 }
            );
    }

    public static Template Bear(float speed)
    {
        var looks = new[]
        {
            Look("Normal", Looks.Bear("Bear", Palette.Earth), walks: true),
            Look("Death", Looks.Bear("Dead Bear", Slate, isDead: true)).Inactive(),
            Look("Fat", Looks.Bear("Fat Bear", Palette.Earth, isFat: true)).Inactive(),
        };
        var hand = new CircleCollider2D { Radius = 0.1f, Surface = Surface.Slippery };
        var bear = new BearController
        {
            _moveSpeed = speed,
            normalBear = looks[0],
            deathBear = looks[1],
            fatBear = looks[2],
            soul = Soul(),
            hand = hand,
        };
        var body = new Body2D { FreezesRotation = true };
        bear._rb = body;
        return new Template("Bear")
            .Tagged(BearController.BearTag)
            .With(
                body,
                new CapsuleCollider2D { Size = new Vector2(0.6f, 2 * BearHalfHeight), Surface = Surface.Slippery },
                bear
            )
            .WithChildren(
                looks
                    .Append(new Template("Arm").At(0.3f, -0.05f).With(hand))
                    .Append(
                        new Template("Head")
                            .At(0, BearHalfHeight - 0.02f)
                            .With(new CapsuleCollider2D { Size = new Vector2(0.5f, 0.24f) }, new BearHead())
                    )
            );
    }

    public static Template Honey() =>
        new Template("Honey").With(
            new BoxCollider2D { Size = new Vector2(0.6f, 0.7f), IsTrigger = true },
            new Honey(),
            new SpriteRenderer { Sprite = Looks.HoneyPot, SortingOrder = BearOrder - 1 }
        );

    public static Template Balloon(Color color) =>
        new Template("Balloon")
            .With(new Animator { Controller = Flight }, new Balloon())
            .WithChildren(Looks.Balloon(color).ToTemplate("Look", BearOrder - 2));

    public static Template DeadZone(float width, float height)
    {
        var box = new BoxCollider2D { Size = new Vector2(width, height), IsTrigger = true };
        return new Template("Dead Zone").With(box, new DeadZone { _boxCollider2D = box });
    }

    /// <summary>The hand that shows where the two blocks go, and then the start button.</summary>
    public static Template Tutorial(Template block1, Template block2, Gap gap1, Gap gap2)
    {
        var (target1, target2) = (Target("Target 1", gap1), Target("Target 2", gap2));
        var hand = new Template("Hand")
            .With(
                new SpriteRenderer { Sprite = Skin.Hand, SortingOrder = 20 },
                new Animator { Controller = Pointing },
                new Hand()
            )
            .Scaled(HandScale);
        var start = new Template("Start Point");
        return new Template("Guide")
            .With(
                new Guide
                {
                    block1 = block1,
                    block2 = block2,
                    blockpos1 = target1.Transform,
                    blockpos2 = target2.Transform,
                    StartPos = start.Transform,
                    hand = hand.Transform,
                }
            )
            .WithChildren(target1, target2, start, hand);
    }

    /// <summary>Just above the slot, from where the block drops into it.</summary>
    private static Template Target(string name, Gap gap) =>
        Looks.Target(gap.Width - 0.04f).ToTemplate(name, 1).At(gap.Centre, Levels.GroundTop + 0.3f);

    private static Template Soul() =>
        new Template("Soul").With(new SpriteRenderer { Sprite = Looks.Ghost, SortingOrder = 30 }, new Soul());

    private static Template Look(string name, Sprite sprite, bool walks = false)
    {
        var look = sprite.ToTemplate(name, BearOrder).Scaled(BearScale);
        return walks ? look.With(new Animator { Controller = Walking }) : look;
    }

    private static AnimationController Walking =>
        field ??= Controller(
            "Bear",
            "walk",
            new AnimationClip("Stand"),
            new AnimationClip("Walk")
            {
                Loops = true,
                Channels = { Channel.Rotation("", (0, 0, 0, -6), (0.25f, 0, 0, 6), (0.5f, 0, 0, -6)) },
            }
        );

    private static AnimationController Flight =>
        field ??= Controller(
            "Balloon",
            "Fly",
            new AnimationClip("Float")
            {
                Loops = true,
                Channels = { Channel.Position("Look", (0, 0, 0, 0), (1, 0, 0.08f, 0), (2, 0, 0, 0)) },
            },
            new AnimationClip("Fly") { Channels = { Channel.Position("Look", (0, 0, 0, 0), (3, 0.6f, 9, 0)) } }
        );

    /// <summary>Taps the block, then calls the guide to slide towards its target; on "touch" it taps the start button.</summary>
    private static AnimationController Pointing
    {
        get
        {
            var tap = new AnimationClip("Tap")
            {
                Channels = { Channel.Scale("", (0, 1), (0.3f, 0.8f), (0.6f, 1)) },
                Events = { new AnimationEvent(0.6f, nameof(VazuzezeDedeza.Hand.Move)) },
            };
            var slide = new AnimationClip("Slide") { Loops = true, Channels = { Channel.Scale("", (0, 1)) } };
            return Controller("Hand", "move", tap, slide);
        }
    }

    /// <summary>Two states, the second while the flag is on.</summary>
    private static AnimationController Controller(string name, string flag, AnimationClip off, AnimationClip on) =>
        new(name)
        {
            States =
            {
                new ControllerState(off.Name, off)
                {
                    Transitions = { new Transition(on.Name, When.True(flag)) { Duration = 0.1f } },
                },
                new ControllerState(on.Name, on)
                {
                    Transitions = { new Transition(off.Name, When.False(flag)) { Duration = 0.1f } },
                },
            },
        };
}
