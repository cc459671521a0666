using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>The pieces that stand in a room, each a picture with its area and its animations.</summary>
internal static class Pieces
{
    public const float HoleWidth = 70;
    private const float OnFloor = 20;
    private const float OpeningDepth = 68;

    /// <summary>A portal floats this high, so that the walker it sends comes out standing on the floor.</summary>
    private const float PortalFloat = 25;

    /// <summary>How much of a piece's width is deadly or active, so that a brush past its edge does nothing.</summary>
    private const float AreaShare = 0.7f;

    /// <summary>The width and height of the area over a broken ledge that drops the walker.</summary>
    private const float LedgeWidth = 20;

    private const float LedgeReach = 40;

    public static Template? Make(Piece piece, float height) =>
        piece.Kind switch
        {
            "toilet" => Toilet(piece, needKey: false),
            "toilet-locked" => Toilet(piece, needKey: true),
            "lock" => Standing(
                "Lock",
                piece.X,
                40,
                Looks.Lock,
                new ZeviVezeza.Lock(),
                Animated("Lock", "lock_idle", "lock_open")
            ),
            "key" => Standing("Key", piece.X, 0, Looks.Key, new ZeviVezeza.Key()).Twirl(),
            "trap" => Standing(
                "Trap",
                piece.X,
                0,
                Looks.Trap,
                new Trap(),
                Animated("Trap", "trap_idle", "trap_attack")
            ),
            "cogs" => Standing("Cogs", piece.X, 0, Looks.Cogs, new Cogs()).Spinning(),
            "stake" => Standing("Stake", piece.X, 0, Looks.Stake, new Stake()),
            "crate" => Standing("Crate", piece.X, 0, Looks.Crate, new Obstacle()),
            "hole" => Hole(piece.X),
            "ladder" => Ladder(piece.X, height),
            "portal" => Portal(piece),
            "snare" => Standing("Snare", piece.X, 0, Looks.Snare, new Snare { isRed = piece.Red })
                .WithChildren(Part("Jaws", Looks.SnareJaws), Part("Sprung", Looks.SnareSprung, shown: false))
                .With(
                    Showing(
                        "Snare",
                        ("snare_red_attack", "Jaws", "Sprung"),
                        ("snare_red_idle", "Sprung", "Jaws"),
                        ("snare_green_attack", "Jaws", "Sprung"),
                        ("snare_green_idle", "Sprung", "Jaws")
                    )
                ),
            "switch" => Standing("Switch", piece.X, 0, Looks.Switch, new TouchObject { isRed = piece.Red })
                .WithChildren(Part("Up", Looks.KnobUp), Part("Down", Looks.KnobDown, shown: false))
                .With(
                    Showing(
                        "Switch",
                        ("touch_red_close", "Up", "Down"),
                        ("touch_red_open", "Down", "Up"),
                        ("touch_green_close", "Up", "Down"),
                        ("touch_green_open", "Down", "Up")
                    )
                ),
            "edge" => Ledge(piece.X),
            "chute" => Opening("Chute", piece.X, Looks.Chute, new ForwardStairs()),
            "slope" => Opening("Slope", piece.X, Looks.Slope, new UpStairs()),
            _ => null,
        };

    /// <summary>A picture standing on the floor at x, with its area over its middle, from its foot to its top.</summary>
    private static Template Standing(string name, float x, float lift, Sprite sprite, params Component[] parts)
    {
        var size = sprite.Rect.Size;
        return BoardBuilder
            .Corner(name, new Vector2(x - size.X / 2, OnFloor + lift), size)
            .With(new Image { Sprite = sprite, RaycastTarget = false })
            .With(parts)
            .With(new RectTrigger { Offset = size / 2, Size = new Vector2(size.X * AreaShare, size.Y) });
    }

    private static Template Toilet(Piece piece, bool needKey)
    {
        var sprite = Looks.Toilet;
        var seat = BoardBuilder.Corner("seat", new Vector2(sprite.Rect.Size.X / 2, 24), Vector2.One);
        var toilet = Standing("Toilet", piece.X, 0, sprite, new ZeviVezeza.Toilet { needKey = needKey });
        if (needKey)
            toilet.With(Animated("Toilet", "toilet_idle", "toilet_open"));
        toilet.WithChildren(seat);
        toilet.GetComponent<ZeviVezeza.Toilet>()!.playerSit = seat.Transform;
        return toilet;
    }

    /// <summary>A way down through the floor, whose area reaches below the floor so that the walker is clear of it on leaving.</summary>
    private static Template Opening(string name, float x, Sprite sprite, ObjectBase piece)
    {
        var size = new Vector2(HoleWidth - 30, OpeningDepth);
        return BoardBuilder
            .Corner(name, new Vector2(x - size.X / 2, OnFloor + 8 - OpeningDepth), size)
            .With(
                new Image
                {
                    Sprite = sprite,
                    RaycastTarget = false,
                    PreserveAspect = false,
                },
                piece
            )
            .With(new RectTrigger { Offset = size / 2, Size = size });
    }

    /// <summary>A portal floats over the floor with its pivot at its foot, where the walker it sends comes out.</summary>
    private static Template Portal(Piece piece)
    {
        var sprite = Looks.Portal(piece.Red);
        var size = sprite.Rect.Size;
        var portal = BoardBuilder
            .Corner($"Portal {piece.Pair}", new Vector2(piece.X, OnFloor + PortalFloat), size)
            .With(
                new Image { Sprite = sprite, RaycastTarget = false },
                new ZeviVezeza.Portal { isRed = piece.Red },
                Animated("Portal", "portal_red", "portal_green"),
                new RectTrigger
                {
                    Offset = new Vector2(0, (size.Y - PortalFloat) / 2),
                    Size = new Vector2(size.X * AreaShare, size.Y + PortalFloat),
                }
            );
        ((LayoutRect)portal.Transform).Pivot = new Vector2(0.5f, 0);
        return portal;
    }

    private static Template Hole(float x)
    {
        var size = new Vector2(HoleWidth - 20, 38);
        return BoardBuilder
            .Corner("Hole", new Vector2(x - size.X / 2, -10), size)
            .With(new Image { Sprite = Looks.Hole, RaycastTarget = false }, new EmptyFloor())
            .With(new RectTrigger { Offset = size / 2, Size = size });
    }

    /// <summary>
    /// Broken boards on both sides of a gap in the floor, so that the walker is seen to drop through it. The area that
    /// drops the walker is a narrow post over the gap's middle, from the floor up to the walker's height.
    /// </summary>
    private static Template Ledge(float x)
    {
        var sprite = Looks.Edge;
        var size = sprite.Rect.Size;
        return BoardBuilder
            .Corner("Edge", new Vector2(x - size.X / 2, 0), size)
            .With(new Image { Sprite = sprite, RaycastTarget = false }, new EdgeObject())
            .With(
                new RectTrigger
                {
                    Offset = new Vector2(size.X / 2, OnFloor + LedgeReach / 2),
                    Size = new Vector2(LedgeWidth * AreaShare, LedgeReach),
                }
            );
    }

    private static Template Ladder(float x, float height)
    {
        float scale = BoardBuilder.LadderScale(height);
        var ladder = new Template("Ladder").With(
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.Zero,
                Pivot = new Vector2(0.5f, 0.5f),
                SizeDelta = new Vector2(40, 207),
                AnchoredPosition = new Vector2(x, BoardBuilder.LadderFoot(height)),
            },
            new Image { Sprite = Looks.Ladder, RaycastTarget = false },
            new ZeviVezeza.Ladder(),
            new RectTrigger { Offset = new Vector2(-0.8f, 39), Size = new Vector2(4, 207) }
        );
        ladder.Transform.LocalScale = new Vector3(1, scale, 1);
        return ladder;
    }

    private static Template Twirl(this Template template) =>
        template.With(
            new ClipPlayer
            {
                PlayOnEnable = true,
                Clips =
                {
                    new AnimationClip("Bob")
                    {
                        Loops = true,
                        Channels = { Channel.Scale("", (0, 1), (0.6f, 1.12f), (1.2f, 1)) },
                    },
                },
            }
        );

    /// <summary>Turns about its middle, where its area stays.</summary>
    private static Template Spinning(this Template template)
    {
        var rect = (LayoutRect)template.Transform;
        var half = rect.SizeDelta / 2;
        (rect.Pivot, rect.AnchoredPosition) = (new Vector2(0.5f), rect.AnchoredPosition + half);
        template.RequireComponent<RectTrigger>().Offset = Vector2.Zero;
        return template.With(
            new ClipPlayer
            {
                PlayOnEnable = true,
                Clips =
                {
                    new AnimationClip("Spin")
                    {
                        Loops = true,
                        Channels = { Channel.Rotation("", (0, 0, 0, 0), (1, 0, 0, -180), (2, 0, 0, -360)) },
                    },
                },
            }
        );
    }

    /// <summary>A picture over the whole of its piece, for a part that a state shows or hides.</summary>
    private static Template Part(string name, Sprite sprite, bool shown = true)
    {
        var part = new Template(name).With(
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                SizeDelta = Vector2.Zero,
            },
            new Image { Sprite = sprite, RaycastTarget = false }
        );
        return shown ? part : part.Inactive();
    }

    /// <summary>
    /// An animator whose states each pulse, show one part of the piece and hide another. The first state is the resting
    /// one, since the animator falls back to it whenever its room is shown afresh.
    /// </summary>
    private static Animator Showing(string name, params (string State, string Shown, string Hidden)[] states) =>
        new()
        {
            Controller = new AnimationController(name)
            {
                States =
                [
                    .. states.Select(state =>
                    {
                        var clip = Pulse(state.State);
                        clip.Channels.Add(Channel.Active(state.Shown, (0, true)));
                        clip.Channels.Add(Channel.Active(state.Hidden, (0, false)));
                        return new ControllerState(state.State, clip);
                    }),
                ],
            },
        };

    /// <summary>An animator whose states are the names given, each a short pulse.</summary>
    public static Animator Animated(string name, params string[] states) =>
        new()
        {
            Controller = new AnimationController(name)
            {
                States = [.. states.Select(state => new ControllerState(state, Pulse(state)))],
            },
        };

    private static AnimationClip Pulse(string state) =>
        new(state) { Channels = { Channel.Scale("", (0, 1), (0.2f, 1.15f), (0.4f, 1)) } };

    /// <summary>The walker's walk, climb, win and fall.</summary>
    public static AnimationController WalkerMoves =>
        field ??= new AnimationController("Walker")
        {
            States =
            {
                new ControllerState(
                    "player_forward",
                    new AnimationClip("player_forward")
                    {
                        Loops = true,
                        Channels = { Channel.Rotation("Look", (0, 0, 0, -5), (0.2f, 0, 0, 5), (0.4f, 0, 0, -5)) },
                    }
                ),
                new ControllerState(
                    "player_climb",
                    new AnimationClip("player_climb")
                    {
                        Loops = true,
                        Channels = { Channel.Scale("Look", (0, 1), (0.2f, 0.92f), (0.4f, 1)) },
                    }
                ),
                new ControllerState(
                    "player_win",
                    new AnimationClip("player_win")
                    {
                        Channels =
                        {
                            Channel.Scale("Look", (0, 1), (0.3f, 1.25f), (0.6f, 1), (0.9f, 1.15f), (1.2f, 1)),
                        },
                    }
                ),
                new ControllerState(
                    "player_dead",
                    new AnimationClip("player_dead")
                    {
                        Channels =
                        {
                            Channel.Rotation("Look", (0, 0, 0, 0), (0.6f, 0, 0, 90)),
                            Channel.Scale("Look", (0, 1), (0.6f, 0.8f), (1, 0.8f)),
                        },
                    }
                ),
            },
        };
}
