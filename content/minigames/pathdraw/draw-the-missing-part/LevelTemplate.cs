using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// A level: a camera and its canvas with the picture, its hidden colour map, the hint and the check mark; the drawing
/// in the world in front of the canvas; the manager and the sounds.
/// </summary>
internal static class LevelTemplate
{
    public const string HowToPlay = "Trace all the way round each dashed outline, all in one stroke.";
    public const string MissText = "Not quite! Go all the way round the outline.";

    /// <summary>Said on a picture of several missing parts, where one stroke must go round every one of them.</summary>
    public const string MissEveryText = "Not quite! Trace every outline in one stroke.";

    /// <summary>The goal on a picture of several missing parts, which a single stroke must go round before its first try.</summary>
    public const string EveryPartGoal = "Draw every missing part in one stroke!";
    public const string OnePartGoal = "Draw the missing part!";
    private const float CameraHalfHeight = 6.4f;
    private const float CanvasDistance = 20;
    private const float PictureSide = 560;
    private const float HintSeconds = 8;
    private const float ReportDelay = 1.5f;

    /// <summary>
    /// The share of the map's pixels that a stroke's samples on the white round the parts must stay below: forty
    /// samples, two thirds of a second at sixty frames. A trace, even a finger's width wide of the outlines, falls
    /// there hardly at all; a scrawl over the whole picture, however quick, falls there for longer.
    /// </summary>
    private const float StrayShare = 0.004f;

    /// <summary>Any share of the black ground passes: the stroke's samples never reach the whole map.</summary>
    private const float FreeShare = 1;
    private static readonly Vector2 PictureCentre = new(0, -20);

    // The guide's hand: a press, then a step along the outline at a comfortable pace.
    private const float GuidePress = 0.3f;
    private const float GuideStep = 24;
    private const float GuideStepSeconds = 0.09f;

    public static Template Build(int level, Subject subject, bool guided)
    {
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky.Lighter(0.3f));
        var canvas = Ui.Screen("Canvas");
        var screen = canvas.RequireComponent<Canvas>();
        (screen.Mode, screen.WorldCamera, screen.PlaneDistance) = (
            CanvasMode.Camera,
            camera.RequireComponent<Camera>(),
            CanvasDistance
        );
        var map = ColourMap(subject);
        var hand = guided ? Guide(subject) : null;
        var number = Ui.Title("Number", $"{level}", 40, Yellow).Pin(Alignment.Right, (-16, 0), (70, 56));
        var panel = Ui.Group("Panel")
            .With(new GamePanel { levelNumText = number.RequireComponent<Label>() })
            .WithChildren(
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (0, -160), (220, 64))
                    .WithChildren(
                        Ui.Title("Caption", "Level", 30, Cream).Pin(Alignment.Left, (16, 0), (120, 56)),
                        number
                    ),
                Ui.Box("Goal", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (0, -236), (640, 64))
                    .WithChildren(
                        Ui.Title("Text", "", 30, Cream)
                            .Stretch(8)
                            .With(
                                new Language
                                {
                                    word = new Word
                                    {
                                        EN = subject.Parts.Count > 1 ? EveryPartGoal : OnePartGoal,
                                        CN = NameCode.TipsText,
                                    },
                                }
                            )
                    )
            );
        var check = Ui.Picture("Check", CheckMark).Pin(Alignment.Centre, PictureCentre, 260);
        var miss = Miss(subject.Parts.Count > 1 ? MissEveryText : MissText);
        canvas.WithChildren(
            new Template("Backdrop")
                .With(
                    new LayoutRect(),
                    new Image { Sprite = Art.Backdrop(Sky.Lighter(0.3f), Grass), RaycastTarget = false }
                )
                .Stretch(),
            Ui.Box("Frame", Cream).Pin(Alignment.Centre, PictureCentre, new Vector2(PictureSide + 40)),
            Picture(subject),
            map,
            panel,
            Hint(subject),
            miss,
            check
        );
        canvas.With(new UIMgr { checkImg = check.RequireComponent<Image>() });
        if (hand is not null)
            canvas.WithChildren(hand);

        var drawing = Drawing(subject, camera.RequireComponent<Camera>(), map.RequireComponent<MatchImage>());
        drawing.RequireComponent<DrawLine>().m_MissNote = miss.RequireComponent<MissNote>();
        var manager = new GameMgr
        {
            countDown = HintSeconds,
            delayTime = ReportDelay,
            m_Hand = hand,
        };
        return new Template($"level{level}")
            .With(new SoundSource { Clip = Music.Calm, Loop = true }, new LevelEnter(), manager)
            .WithChildren(camera, canvas, drawing, Sounds());
    }

    /// <summary>The still picture with its gaps, and the whole one that springs in when the level is won.</summary>
    private static Template Picture(Subject subject)
    {
        var bounce = new AnimationClip("Done")
        {
            Loops = true,
            Channels = { Channel.Scale("Whole", (0, 1), (0.3f, 1.06f), (0.6f, 1)) },
        };
        var whole = Ui.Picture("Whole", Pictures.Whole(subject)).Stretch();
        return Ui.Group("Picture")
            .Pin(Alignment.Centre, PictureCentre, new Vector2(PictureSide))
            .With(new PlaySkelAni { m_AniAsser = "Done" })
            .WithChildren(
                Ui.Picture("Still", Pictures.Missing(subject)).Stretch(),
                Ui.Group("Done", whole).With(new Skeleton2D { Clips = { bounce } })
            );
    }

    /// <summary>The colour map, drawn nowhere, with its markers on its corners.</summary>
    private static Template ColourMap(Subject subject)
    {
        var bottom = new Template("BottomTran").With(new LayoutRect()).Pin(Alignment.BottomLeft, size: 0);
        var up = new Template("UpTran").With(new LayoutRect()).Pin(Alignment.TopRight, size: 0);
        var (sprite, targets) = Pictures.Map(subject);
        var image = new Image
        {
            Sprite = sprite,
            Color = Color.Clear,
            RaycastTarget = false,
        };
        return new Template("Match")
            .With(
                new LayoutRect(),
                image,
                new MatchImage
                {
                    m_Img = image,
                    successColors = [.. targets],
                    failedColorPercent = [new(TraceMap.Stray, StrayShare), new(TraceMap.Free, FreeShare)],
                    bottomObj = bottom,
                    upObj = up,
                }
            )
            .Pin(Alignment.Centre, PictureCentre, new Vector2(PictureSide))
            .WithChildren(bottom, up);
    }

    private static Template Drawing(Subject subject, Camera camera, MatchImage map)
    {
        var colour = subject.Parts[0].Colour;
        var stroke = new Template("Stroke").With(new LineRenderer { Rounded = true }, new Line());
        return new Template("Drawing")
            .Tagged(GetColorPrecent.SampleTag)
            .With(
                new BoxCollider2D { Size = new Vector2(20), IsTrigger = true },
                new GetColorPrecent { m_MatchImg = map },
                new DrawLine
                {
                    m_Camera = camera,
                    lineColor = Gradient.Through(colour.Lighter(0.2f), colour),
                    linePointsMinDistance = 0.05f,
                    lineWidth = 0.3f,
                }
            )
            .WithChildren(stroke, Effects.Sparkle("Sparkle", Yellow, 0.6f, loops: true).Inactive());
    }

    /// <summary>
    /// The check mark in colours of its own: the check image is tinted white as it fades in, so a white sign to be tinted
    /// would vanish over a pale picture. A white edge keeps it apart from a green one.
    /// </summary>
    private static Sprite CheckMark =>
        Art.Sprite(
            "Missing Part Check",
            100,
            100,
            pen => pen.Stroke(CheckPath, 22, White).Stroke(CheckPath, 13, Green)
        );

    private const string CheckPath = "M21 53 L41 73 L79 30";

    /// <summary>The line at the foot of the screen that says a stroke missed, hidden until one does.</summary>
    private static Template Miss(string text)
    {
        var note = Ui.Box("Note", Ink.WithAlpha(0.7f))
            .Pin(Alignment.Centre, (0, 0), (640, 64))
            .WithChildren(Ui.Text("Text", text, 28, White).Stretch(8))
            .Inactive();
        return Ui.Group("Miss", note).Pin(Alignment.Bottom, (0, 70), (640, 64)).With(new MissNote { note = note });
    }

    /// <summary>The hint button, usable once its countdown runs out, and the panel that shows the whole picture.</summary>
    private static Template Hint(Subject subject)
    {
        var button = Ui.IconButton("Hint", Icons.Question, Orange)
            .Pin(Alignment.BottomRight, (-70, 190))
            .WithChildren(
                new Template("Count Down")
                    .With(
                        new LayoutRect(),
                        new Image
                        {
                            Sprite = Skin.Disc,
                            Color = Red,
                            RaycastTarget = false,
                        },
                        new CountDown()
                    )
                    .Pin(Alignment.TopRight, (10, 10), 52)
                    .WithChildren(Ui.Text("Text", "", 28, White).Stretch())
            );
        var panel = Ui.Panel("Hint Panel")
            .Pin(Alignment.Centre, (0, 0), (520, 600))
            .With(new HintPanel { hintBtn = button.RequireComponent<Button>() })
            .WithChildren(
                Ui.IconButton("Close", Icons.Close, Red).Pin(Alignment.TopRight, (-20, -20)),
                Ui.Picture("Whole", Pictures.Whole(subject)).Pin(Alignment.Bottom, (0, 30), 440)
            );
        return Ui.Group("Hints", button, panel);
    }

    /// <summary>A hand that goes round the first missing part's outline, again and again.</summary>
    private static Template Guide(Subject subject)
    {
        float scale = PictureSide / Subject.Size;
        var around = subject.Around(0, GuideStep);
        Vector2 Place(Vector2 point) =>
            new((point.X - Subject.Size / 2f) * scale, (Subject.Size / 2f - point.Y) * scale);
        Keyframe[] keys =
        [
            (0, Place(around[0])),
            .. around
                .Append(around[0])
                .Select((point, i) => (Keyframe)(GuidePress + i * GuideStepSeconds, Place(point))),
        ];
        float end = GuidePress + around.Length * GuideStepSeconds;
        var hand = Ui.Picture("Hand", Skin.Hand);
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        var clip = new AnimationClip("Point")
        {
            Loops = true,
            Channels =
            {
                Channel.Scale("Hand", (0, 1), (GuidePress, 0.82f), (end, 0.82f), (end + 0.4f, 1)),
                Channel.Member<LayoutRect>("Hand", nameof(LayoutRect.AnchoredPosition), keys),
            },
        };
        return new Template("Hand")
            .With(
                new LayoutRect { SizeDelta = Vector2.Zero },
                new ClipPlayer
                {
                    Clips = { clip },
                    PlayOnEnable = true,
                    UpdateMode = UpdateMode.Unscaled,
                }
            )
            .Pin(Alignment.Centre, PictureCentre, 0)
            .WithChildren(hand);
    }

    private static Template Sounds() =>
        new Template("Audio").With(
            new SoundSource { PlayOnEnable = false },
            new AudioMgr
            {
                soundTypes =
                [
                    new SoundType { ClipType = AudioClipType.Completed, AudioClip = Krin.Content.Sounds.Win },
                    new SoundType { ClipType = AudioClipType.Drawing, AudioClip = Krin.Content.Sounds.Scrub },
                ],
            }
        );
}
