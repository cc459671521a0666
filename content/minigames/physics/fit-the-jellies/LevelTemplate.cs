namespace Krin.Content.FitTheJellies;

/// <summary>
/// A level's template: the manager on its root with, in the order that the game reads them, the game camera, the UI
/// camera, the screen, the tray's holder, then the mould, the fill line, the jellies' parent, the hand, the
/// fireworks and the backdrop.
/// </summary>
internal static class LevelTemplate
{
    public const string HowToPlay =
        "Drag each jelly up into the mould; tap its arrow to turn it. Keep every jelly under the line!";

    /// <summary>The top of the mould's base, in world units.</summary>
    public const float BaseTop = -3.2f;

    /// <summary>Room left beside the cells, so that a jelly falls in without scraping the walls.</summary>
    public const float Slack = 0.2f;

    public const float TrayY = -4.9f;
    public const float TrayStartX = -2f;
    public const float SlotSpacing = 2f;

    private const float CameraHalfHeight = 7.5f;
    private const float WallThickness = 0.3f;
    private const float WallAboveLine = 1f;
    private const float LineAboveRows = 0.5f;
    private const float BaseThickness = 0.5f;
    private const float TrayDepth = 0.5f;
    private const float PieceDepth = -0.5f;
    private const float MaxGrabRadius = 1.5f;
    private const float GrabMargin = 0.1f;
    private const int JellyOrder = 10;
    private const int PieceOrder = JellyDrag.RestingOrder;
    private const int HudOrder = 10;

    // The level and then the line on how to play stand just below the top bar, where the pause band leaves them in
    // view.
    private const float LevelTop = -(Ui.TopBar + 4);
    private static readonly Xy HintPlace = (0, LevelTop - 66);
    private static readonly Xy HintSize = (600, 80);
    private const string TrayCueText = "More jellies off the screen: slide the tray left.";
    private static readonly Xy TrayCuePlace = (0, 40);
    private static readonly Xy TrayCueSize = (660, 40);

    /// <summary>Under the piece's right, and nearer the camera than the piece, so that a tap on it turns rather than takes.</summary>
    private static readonly Vector3 ButtonPlace = new(0.62f, -0.95f, PieceDepth - 0.1f);

    // The turn hint's hand picture inside its hand, and its ring's size: the hint places and pulses both, the hand
    // between scales 1 and 0.8 and the ring between 0.5 and 0.7.
    private static readonly Vector3 TurnHintTip = new(-0.73f, 0.84f, 0);
    private const float TurnHintRingSize = 1.9f;

    /// <summary>The left side of the mould's first cell.</summary>
    public static float CellsLeft(int width) => -width * Looks.Cell / 2;

    public static float LineY(LevelPlan plan) => BaseTop + (plan.Rows + LineAboveRows) * Looks.Cell;

    public static Template Make(LevelPlan plan, IReadOnlyList<Template> jellies)
    {
        var manager = new RarovArorManager { jellyList = [.. jellies], sfxList = [.. JellySounds.Effects] };
        var gameCamera = Stage.FlatCamera(CameraHalfHeight, Palette.Sand).As(out var gameCameraObject);
        var uiCamera = new Template("UI Camera")
            .At(0, 0, -10)
            .With(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = CameraHalfHeight,
                    Depth = 1,
                    ClearMode = ClearMode.Depth,
                    CullingMask = new LayerMask(0),
                }
            )
            .As(out var uiCameraObject);
        var screen = Screen(plan).As(out var screenObject);
        var tray = Tray(plan, out var firstPiece);
        var (mould, left, right) = Mould(plan);
        var line = Line(plan).As(out var lineObject);
        var parent = new Template("Jellies").As(out var parentObject);
        // The hand's pivot is its fingertip, which presses the middle of the first piece, where a press lifts it.
        var hand = Skin
            .Hand.ToTemplate("Guide Hand", order: HudOrder + 20)
            .At(firstPiece.X, firstPiece.Y, -1)
            .Inactive()
            .As(out var handObject);
        var fireworks = Fireworks(plan).As(out var fireworksObject);
        manager.jellyGameCamera = gameCameraObject.GetComponent<Camera>();
        manager.jellyUICamera = uiCameraObject.GetComponent<Camera>();
        manager.jellyCanvas = (LayoutRect)screenObject.Transform;
        manager.jellyPrefabParent = parentObject.Transform;
        manager.line = lineObject.Transform;
        (manager.leftWall, manager.rightWall) = (left.Transform, right.Transform);
        manager.guideHand = handObject;
        manager.vfxFairWork = fireworksObject;
        return new Template($"Level {plan.Number}")
            .With(manager, new SoundSource())
            .WithChildren(gameCamera, uiCamera, screen, tray, mould, line, parent, hand, fireworks, Backdrop());
    }

    private static Template Screen(LevelPlan plan)
    {
        var label = Ui.Title("Text", "Level", 44).Pin(Alignment.Top, (0, LevelTop), (400, 64));
        var panel = Ui.Group("Gaming Panel", label).With(new GamingPanel());
        return Ui.Screen("Screen", HudOrder).WithChildren(panel, HowTo(), SlideCue());
    }

    /// <summary>The line on how to play, which steps aside while a piece is held up across it.</summary>
    private static Template HowTo()
    {
        var line = Ui.Text("How To Play", HowToPlay, 23, Palette.Ink)
            .Pin(Alignment.Top, HintPlace, HintSize)
            .As(out var lineObject);
        return Ui.Group("How To", line).With(new HowToLine { line = lineObject });
    }

    /// <summary>A line under the tray, shown while more pieces lie off the screen, that says the tray slides.</summary>
    private static Template SlideCue()
    {
        var line = Ui.Text("Cue", TrayCueText, 24, Palette.Ink)
            .Pin(Alignment.Bottom, TrayCuePlace, TrayCueSize)
            .Inactive()
            .As(out var lineObject);
        return Ui.Group("Tray Cue", line).With(new TrayCue { cue = lineObject });
    }

    private static Template Tray(LevelPlan plan, out Vector2 firstPiece)
    {
        firstPiece = new Vector2(TrayStartX, TrayY);
        var slots = plan.Pieces.Select((piece, index) => Slot(piece, index, plan)).ToArray();
        float length = SlotSpacing * plan.Pieces.Length;
        var tray = new Template("Tray")
            .OnLayer(RarovArorManager.PieceLayer)
            .At(TrayStartX, TrayY, TrayDepth)
            .With(
                new InteractionObjDrag(),
                new BoxCollider2D
                {
                    IsTrigger = true,
                    Size = new Vector2(length, 2.6f),
                    Center = new Vector2(length / 2 - SlotSpacing / 2, -0.2f),
                }
            )
            .WithChildren(slots);
        var shelf = new Template("Shelf")
            .At(0, TrayY - 0.2f, 1)
            .With(
                new SpriteRenderer
                {
                    Sprite = Looks.Tray,
                    SortingOrder = PieceOrder - 2,
                    DrawMode = SpriteDrawMode.Sliced,
                    Size = new Vector2(8.2f, 2.7f),
                }
            );
        return new Template("Tray Holder").WithChildren(tray, shelf);
    }

    private static Template Slot(TrayPiece piece, int index, LevelPlan plan)
    {
        var shape = piece.Shape;
        int level = plan.Number;
        var previews = PreviewAngles.Select(angle => Preview(shape, angle, DropHeight(plan))).ToArray();
        var jelly = new Template("Piece")
            .OnLayer(RarovArorManager.PieceLayer)
            .At(0, 0, PieceDepth)
            .Turned(0, 0, piece.Angle)
            .With(
                new SpriteRenderer { Sprite = Looks.Jelly(shape), SortingOrder = PieceOrder },
                new CircleCollider2D { IsTrigger = true, Radius = GrabRadius(shape) },
                new JellyDrag { jellyType = piece.Type }
            )
            .WithChildren(previews);
        var button = Looks
            .TurnButton.ToTemplate("Turn", order: PieceOrder + 2)
            .OnLayer(RarovArorManager.PieceLayer)
            .At(ButtonPlace)
            .Scaled(0.8f)
            .With(new CircleCollider2D { IsTrigger = true, Radius = 0.45f }, new JellyRotate());
        if (level == 2 && index == 0)
            button.WithChildren(TurnHintHand(), TurnHintRing());
        return new Template($"Slot {index + 1}").At(index * SlotSpacing, 0, 0).WithChildren(jelly, button);
    }

    /// <summary>
    /// The second level's hand. The hint stands it below and right of the turn button, where a hand drawn round its
    /// wrist would reach the button; this hand is drawn round its fingertip, so the picture sits up and left inside
    /// it, and the fingertip presses the button's middle while the hand pulses.
    /// </summary>
    private static Template TurnHintHand() =>
        new Template("Hint Hand")
            .Scaled(1.2f)
            .Inactive()
            .WithChildren(Skin.Hand.ToTemplate("Hand", order: PieceOrder + 4).At(TurnHintTip));

    /// <summary>The ring that pulses round the turn button, drawn wide enough to stay outside the button's face.</summary>
    private static Template TurnHintRing() =>
        new Template("Hint Circle")
            .Scaled(0.5f)
            .Inactive()
            .WithChildren(Looks.Circle.ToTemplate("Ring", order: PieceOrder + 3).Scaled(TurnHintRingSize));

    /// <summary>
    /// The turn that each of a piece's four columns is drawn for, in the order of its children, as the piece picks
    /// them: its second child at 90 degrees (or -270), its last at -90 (or 270).
    /// </summary>
    private static readonly float[] PreviewAngles = [0, 90, 180, -90];

    /// <summary>Where a lifted piece's middle stands: the drop line, above the walls.</summary>
    private static float DropHeight(LevelPlan plan) => LineY(plan) + WallAboveLine + RarovArorManager.DropAboveWall;

    /// <summary>
    /// The column under a lifted piece at one of its angles, as wide as the piece then is and reaching down to the
    /// mould's floor. It hangs straight down whatever the piece's turn, so it is turned back against the angle that
    /// shows it.
    /// </summary>
    private static Template Preview(Shape shape, float angle, float dropHeight)
    {
        var cells = shape.Turned(angle);
        float left = cells.Min(cell => cell.X) - 0.5f;
        float right = cells.Max(cell => cell.X) + 0.5f;
        float bottom = cells.Min(cell => cell.Y) - 0.5f;
        float length = dropHeight + bottom * Looks.Cell - BaseTop;
        var middle = new Vector3((left + right) / 2 * Looks.Cell, bottom * Looks.Cell - length / 2, 0.1f);
        var back = Quaternion.Euler(0, 0, -angle);
        var guide = Looks
            .Guide.ToTemplate($"Preview {angle}", order: JellyOrder - 1)
            .At(back * middle)
            .Turned(0, 0, -angle)
            .Scaled((right - left) * Looks.Cell / 0.16f, length / 0.16f, 1)
            .Inactive();
        return guide;
    }

    private static (Template Mould, Template Left, Template Right) Mould(LevelPlan plan)
    {
        float inner = plan.Width * Looks.Cell + Slack;
        float cellsLeft = CellsLeft(plan.Width);
        float wallTop = LineY(plan) + WallAboveLine;
        float wallHeight = wallTop - BaseTop;
        var left = new Template("Left Wall Mark").At(-inner / 2, wallTop, 0);
        var right = new Template("Right Wall Mark").At(inner / 2, wallTop, 0);
        var mould = new Template("Mould").WithChildren(
            Wall("Left Wall", -inner / 2 - WallThickness / 2, wallHeight),
            Wall("Right Wall", inner / 2 + WallThickness / 2, wallHeight),
            Piece(Looks.Base, "Base", 0, BaseTop - BaseThickness / 2, inner + 2 * WallThickness, BaseThickness),
            left,
            right
        );
        for (int column = 0; column < plan.Width; column++)
        for (int row = 0; row < plan.Floor[column]; row++)
            mould.WithChildren(
                Piece(
                    Looks.Block,
                    $"Block {column}.{row}",
                    cellsLeft + (column + 0.5f) * Looks.Cell,
                    BaseTop + (row + 0.5f) * Looks.Cell,
                    Looks.Cell,
                    Looks.Cell,
                    sliced: false
                )
            );
        return (mould, left, right);
    }

    /// <summary>A side wall, slippery, so that a jelly slides down it rather than catching.</summary>
    private static Template Wall(string name, float x, float height) =>
        Piece(Looks.Wall, name, x, BaseTop + height / 2, WallThickness, height, surface: Surface.Slippery);

    /// <summary>A static block of the mould, of a size in world units.</summary>
    private static Template Piece(
        Sprite sprite,
        string name,
        float x,
        float y,
        float width,
        float height,
        bool sliced = true,
        Surface? surface = null
    )
    {
        var renderer = new SpriteRenderer { Sprite = sprite, SortingOrder = JellyOrder - 2 };
        if (sliced)
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, new Vector2(width, height));
        var template = new Template(name)
            .At(x, y, 0)
            .With(
                renderer,
                new BoxCollider2D { Size = new Vector2(width, height), Surface = surface ?? Surface.Default }
            );
        return sliced ? template : template.Scaled(width / (sprite.Rect.Width / Looks.PixelsPerUnit));
    }

    private static Template Line(LevelPlan plan)
    {
        float cellsLeft = CellsLeft(plan.Width) - Slack / 2;
        var line = new Template("Fill Line").At(cellsLeft, LineY(plan), -0.2f);
        float length = plan.Width * Looks.Cell + Slack;
        int dashes = (int)MathF.Ceiling(length / 0.4f);
        for (int i = 0; i < dashes; i++)
            line.WithChildren(
                Looks
                    .Dash.ToTemplate($"Dash {i}", order: JellyOrder + 5, tint: Palette.White)
                    .At(0.02f + i * 0.4f + 0.18f * (i > 0 ? 1 : 0), 0, 0)
            );
        return line;
    }

    private static Template Fireworks(LevelPlan plan) =>
        new Template("Fireworks")
            .At(0, LineY(plan) + 1.5f, -1)
            .Inactive()
            .WithChildren(
                Effects.Confetti("Confetti", 2),
                Effects.Burst("Burst Left", Palette.Gold, 1.5f).At(-2, 0.5f, 0),
                Effects.Burst("Burst Right", Palette.Pink, 1.5f).At(2, 1, 0),
                Effects.Sparkle("Sparkle", Palette.Yellow, 2).At(0, 1.5f, 0)
            );

    private static Template Backdrop() =>
        Looks.Backdrop.ToTemplate("Backdrop", order: -20).At(0, 0, 5).Scaled(9.4f, 9.4f, 1);

    /// <summary>
    /// A piece is taken anywhere within a circle round its middle, at any turn: wide enough for its cells at rest in the
    /// tray, and short of the next slot.
    /// </summary>
    private static float GrabRadius(Shape shape) =>
        Math.Min(MaxGrabRadius, Math.Max(shape.Width, shape.Height) * Looks.Cell / 2 + GrabMargin);

    /// <summary>
    /// Each cell of a shape as a path of its own, centred on the shape's pivot, in world units, with its corners cut
    /// by <paramref name="bevel"/>.
    /// </summary>
    public static Vector2[][] CellPaths(Shape shape, float shrink, float bevel = 0)
    {
        float half = Looks.Cell / 2 - shrink;
        float cut = half - bevel;
        Vector2[] corners =
            bevel <= 0
                ? [new(-half, -half), new(half, -half), new(half, half), new(-half, half)]
                :
                [
                    new(-cut, -half),
                    new(cut, -half),
                    new(half, -cut),
                    new(half, cut),
                    new(cut, half),
                    new(-cut, half),
                    new(-half, cut),
                    new(-half, -cut),
                ];
        return
        [
            .. shape
                .Cells.Select(cell => shape.Offset(cell) * Looks.Cell)
                .Select(centre => corners.Select(corner => centre + corner).ToArray()),
        ];
    }
}
