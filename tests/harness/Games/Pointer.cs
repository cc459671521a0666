namespace Krin.Testing.Games;

/// <summary>
/// The only way in which a test player acts: the pointer, in pixels of the screenshot from its top left. It steps a
/// frame after each event and keeps every event as a line that --input replays. Its waits and drags are counted in
/// frames of 1/60 s but last as long in the engine's time whatever the frames' length, as a person's hand does.
/// </summary>
public sealed class Pointer(EngineTest test)
{
    /// <summary>The band at the top of the screen where the launcher keeps its own buttons over a game.</summary>
    private const int TopBar = 140;

    private const float HalfFrame = EngineTest.FrameTime / 2;

    private readonly List<InputLine> lines = [];

    public IReadOnlyList<InputLine> Lines => lines;

    /// <summary>The pixel of the screenshot at which a camera shows a point of the world.</summary>
    public static Vector2 PixelOf(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return InputLine.Flip(new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)));
    }

    /// <summary>
    /// The pixel at the middle of a piece of the interface. An overlay's world units are pixels; a canvas that fills a
    /// camera or stands in the world is seen through its camera.
    /// </summary>
    public static Vector2 PixelOf(LayoutRect element)
    {
        var corners = element.WorldCorners;
        var middle = (corners[0] + corners[2]) / 2;
        if (CameraOf(element) is { } camera)
            return PixelOf(camera, middle);
        return InputLine.Flip(new Vector2(MathF.Round(middle.X), MathF.Round(middle.Y)));
    }

    /// <summary>The box of pixels, least corner then greatest, in which a camera shows a box of the world.</summary>
    public static (Vector2 Min, Vector2 Max) PixelBoxOf(Camera camera, Bounds bounds)
    {
        var pixels = Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            ))
            .Select(corner => PixelOf(camera, corner))
            .ToList();
        return (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    /// <summary>The box of pixels, least corner then greatest, of a piece of an overlay, whose world units are pixels.</summary>
    public static (Vector2 Min, Vector2 Max) PixelBoxOf(LayoutRect overlayElement)
    {
        var corners = overlayElement
            .WorldCorners.Select(corner => InputLine.Flip(new Vector2(corner.X, corner.Y)))
            .ToList();
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    private static Camera? CameraOf(LayoutRect element)
    {
        Canvas? outermost = null;
        for (var canvas = element.GetComponentInParent<Canvas>(); canvas != null; )
            (outermost, canvas) = (canvas, canvas.Owner.Transform.Parent?.Owner.GetComponentInParent<Canvas>());
        return outermost is { Mode: not CanvasMode.Overlay, WorldCamera: { } camera } ? camera : null;
    }

    /// <summary>A pixel anywhere below the launcher's buttons, so that a random tap stays with the game.</summary>
    public static Vector2 RandomPixel(Random random) =>
        new(random.Next(Screen.Width), random.Next(TopBar, Screen.Height));

    public void Tap(Vector2 pixel)
    {
        Do(InputAction.Down, pixel);
        Do(InputAction.Up, pixel);
    }

    /// <param name="frames">How long the hand takes from one end to the other; it moves once in every frame of that.</param>
    /// <param name="hold">Frames to keep still before letting go, so that what was dragged does not fly on.</param>
    /// <param name="pause">Frames to wait after the first move, so that the drag begins there however slowly a replay runs.</param>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, int hold = 0, int pause = 0)
    {
        Do(InputAction.Down, from);
        float duration = Seconds(frames);
        for (float moved = 0; moved < duration - HalfFrame; )
        {
            bool first = moved == 0;
            // Where the hand is by the end of the frame that takes the move.
            moved += test.FrameLengths.Peek();
            bool arrives = moved >= duration - HalfFrame;
            Do(InputAction.Move, arrives ? to : Vector2.Lerp(from, to, moved / duration));
            if (first)
                Wait(pause);
        }
        Wait(hold);
        Do(InputAction.Up, to);
    }

    /// <summary>Presses and keeps still for some frames, still holding: the start of a long press, which may drag on.</summary>
    public void Press(Vector2 pixel, int frames)
    {
        Do(InputAction.Down, pixel);
        Wait(frames);
    }

    /// <summary>Presses, keeps still for some frames, and lets go where it pressed.</summary>
    public void LongPress(Vector2 pixel, int frames)
    {
        Press(pixel, frames);
        Do(InputAction.Up, pixel);
    }

    /// <summary>Presses and keeps holding, for a player that steers by what it sees while it holds.</summary>
    public void Down(Vector2 pixel) => Do(InputAction.Down, pixel);

    public void Move(Vector2 pixel) => Do(InputAction.Move, pixel);

    public void Up(Vector2 pixel) => Do(InputAction.Up, pixel);

    /// <summary>How long the frame that takes the pointer's next event lasts, for a player that times its gestures.</summary>
    public float NextFrameSeconds => test.FrameLengths.Peek();

    /// <summary>Lets the game run with the pointer still, for as long as so many frames of 1/60 s.</summary>
    public void Wait(int frames) => test.StepSeconds(Seconds(frames));

    /// <summary>Keeps the recording as artifacts/plays/GAME-LEVEL-win.input (or -loss), and gives its path.</summary>
    public string Save(string game, int level, bool won) => Recording.Save(game, level, won, lines);

    /// <summary>Keeps the recording as artifacts/plays/NAME.input, and gives its path.</summary>
    public string Save(string name, string about) => Recording.Save(name, about, lines);

    private static float Seconds(int frames) => frames * EngineTest.FrameTime;

    private void Do(InputAction action, Vector2 pixel)
    {
        // The line is fed in the frame that comes next, as a replay feeds it.
        var line = new InputLine(Play.Instance.Frame + 1, action, pixel);
        lines.Add(line);
        line.Feed(Input.Feed);
        test.Step();
    }
}
