namespace VoVudeRozire;

/// <summary>
/// The preview of one support while it is drawn: in the kind's colour when the release would build it, a faint white
/// hint when only auto-link is off, red when it is blocked.
/// </summary>
public sealed class SupportPreviewView : RuvMono
{
    private const float Lift = -0.2f;
    private static readonly Color Hint = Color.White.WithAlpha(0.3f);
    private static readonly Color Blocked = new(1, 0, 0, 0.52f);

    public LineRenderer? line;

    [NotSaved]
    public GridPoint? from,
        to;

    public void Bind(GridPoint? a, GridPoint? b, bool canAdd, bool isAutoOn, Color color)
    {
        (from, to) = (a, b);
        line?.SetColor(canAdd ? (isAutoOn ? color : Hint) : Blocked);
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (line == null || from == null || to == null)
            return;
        line.SetPositions([
            from.Transform.Position + new Vector3(0, 0, Lift),
            to.Transform.Position + new Vector3(0, 0, Lift),
        ]);
    }
}

/// <summary>The ring that fills while a free joint is held, before it moves.</summary>
public sealed class PressProgressView : RuvMono
{
    public SpriteRenderer? fill;

    [NotSaved]
    public float progress;

    public void SetProgress(float p)
    {
        progress = Math.Clamp(p, 0, 1);
        Transform.LocalScale = Vector3.One * (0.3f + 0.5f * progress);
        fill?.Color = fill.Color.WithAlpha(0.35f + 0.65f * progress);
    }
}

/// <summary>A marker of a place that a held joint may move to.</summary>
public sealed class CanMovePreviewView : RuvMono
{
    public SpriteRenderer? img;

    public void SetColor(Color color) => img?.Color = color;
}
