using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// A level: a camera and its canvas with the picture, its hidden colour map, the hint and the check mark; the drawing
/// in the world in front of the canvas; the manager and the sounds.
/// </summary>
internal static class LevelTemplate
{
    public const string HowToPlay = "Draw over each missing part of the picture in one stroke.";
    private const float CameraHalfHeight = 6.4f;
    private const float CanvasDistance = 20;
    private const float PictureSide = 560;
    private const float HintSeconds = 8;
    private const float ReportDelay = 1.5f;
    private const float StrayShare = 0.02f;
    private static readonly Vector2 PictureCentre = new(0, -20);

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
                                    word = new Word { EN = "Draw the missing part!", CN = NameCode.TipsText },
                                }
                            )
                    )
            );
        var check = Ui.Picture("Check", Icons.Check, Green).Pin(Alignment.Centre, PictureCentre, 260);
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
            check
        );
        canvas.With(new UIMgr { checkImg = check.RequireComponent<Image>() });
        if (hand is not null)
            canvas.WithChildren(hand);

        var drawing = Drawing(subject, camera.RequireComponent<Camera>(), map.RequireComponent<MatchImage>());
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
        var image = new Image
        {
            Sprite = Pictures.Map(subject),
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
                    successColors = [.. subject.Parts.Select(part => part.Colour).Distinct()],
                    failedColorPercent = [new(MatchImage.White, StrayShare)],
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

    /// <summary>A hand that slides over the first missing part.</summary>
    private static Template Guide(Subject subject)
    {
        var (left, right) = Across(subject);
        return Ui.Hand("Hand", slide: right - left).Pin(Alignment.Centre, PictureCentre + left, 0);
    }

    /// <summary>The leftmost and rightmost points of the first part's middle row, from the picture's middle.</summary>
    private static (Vector2 Left, Vector2 Right) Across(Subject subject)
    {
        float scale = PictureSide / Subject.Size;
        var inside = Enumerable
            .Range(0, Subject.Size / 4)
            .SelectMany(i => Enumerable.Range(0, Subject.Size / 4).Select(j => new Vector2(i * 4, j * 4)))
            .Where(point => subject.Covers(point.X, point.Y, out var colour) && colour == subject.Parts[0].Colour)
            .ToList();
        float middle = inside.Average(point => point.Y);
        var row = inside.Where(point => MathF.Abs(point.Y - middle) < 4).OrderBy(point => point.X).ToList();
        Vector2 Place(Vector2 point) =>
            new((point.X - Subject.Size / 2f) * scale, (Subject.Size / 2f - point.Y) * scale);
        return (Place(row[0]), Place(row[^1]));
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
