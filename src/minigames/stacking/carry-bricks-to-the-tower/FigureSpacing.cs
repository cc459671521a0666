namespace ZodizIrira;

/// <summary>
/// Keeps the health and tower figures that float over the arena readable: after the camera has moved, each figure
/// that the screen shows is slid down out of the button row and below any figure drawn before it, so that none covers
/// another. Only the figures' faces move; their canvases stay where the characters and towers put them.
/// </summary>
[ExecutionOrder(AfterTheCamera)]
public sealed class FigureSpacing : Component
{
    /// <summary>The name of the group inside a figure's canvas that holds what it shows.</summary>
    public const string FaceName = "Figures";

    /// <summary>The height of the row of buttons along the top of the screen, in the screen's pixels.</summary>
    public const float ButtonRow = 180;

    private const int AfterTheCamera = 1100;
    private const float Gap = 4;

    /// <summary>The parent of the characters, whose canvases hold the figures.</summary>
    public Transform? Characters;

    public Camera? View;

    [NotSaved]
    private readonly List<ScreenBox> placed = [];

    protected override void OnLateFrame()
    {
        if (Characters is null || View is null)
            return;
        placed.Clear();
        var faces = Characters
            .Owner.GetComponentsInChildren<LayoutRect>()
            .Where(rect => rect.Owner.Name == FaceName && rect.Parent is not null)
            .ToList();
        foreach (var face in faces)
            face.Position = face.Parent!.Position;
        var shown = faces
            .Select(face => (Face: face, Box: Natural(face)))
            .Where(figure => figure.Box is { } box && box.Shown(View.PixelRect.Size))
            .OrderBy(figure => figure.Box!.Value.Top)
            .ToList();
        foreach (var (face, box) in shown)
            Place(face, box!.Value);
    }

    /// <summary>Where a face stands when it sits on its canvas; nothing while it lies behind the camera.</summary>
    private ScreenBox? Natural(LayoutRect face)
    {
        var canvas = (LayoutRect)face.Parent!;
        var corners = canvas.WorldCorners.Select(corner => View!.WorldToScreenPoint(corner)).ToList();
        if (corners.Any(corner => corner.Z <= 0))
            return null;
        float height = View!.PixelRect.Height;
        return new ScreenBox(
            corners.Min(corner => corner.X),
            corners.Max(corner => corner.X),
            height - corners.Max(corner => corner.Y),
            height - corners.Min(corner => corner.Y)
        );
    }

    /// <summary>Lowers a face below the buttons and below each face already placed that it would cover.</summary>
    private void Place(LayoutRect face, ScreenBox natural)
    {
        var box = natural.Lowered(MathF.Max(0, ButtonRow - natural.Top));
        for (var cover = Cover(box); cover is { } other; cover = Cover(box))
            box = box.Lowered(other.Bottom + Gap - box.Top);
        placed.Add(box);
        face.Position = Lowered(face.Parent!.Position, box.Top - natural.Top);
    }

    private ScreenBox? Cover(ScreenBox box) =>
        placed.Where(other => other.Covers(box)).Select(other => (ScreenBox?)other).FirstOrDefault();

    /// <summary>The world point that shows the given number of pixels lower on the screen than the given one.</summary>
    private Vector3 Lowered(Vector3 world, float pixels)
    {
        if (pixels <= 0)
            return world;
        var screen = View!.WorldToScreenPoint(world);
        return View.ScreenToWorldPoint(new Vector3(screen.X, screen.Y - pixels, screen.Z));
    }

    /// <summary>A box on the screen, in pixels from the top left.</summary>
    private readonly record struct ScreenBox(float Left, float Right, float Top, float Bottom)
    {
        public ScreenBox Lowered(float pixels) => this with { Top = Top + pixels, Bottom = Bottom + pixels };

        public bool Covers(ScreenBox other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom + Gap && other.Top < Bottom + Gap;

        public bool Shown(Vector2 screen) => Right > 0 && Left < screen.X && Bottom > 0 && Top < screen.Y;
    }
}
