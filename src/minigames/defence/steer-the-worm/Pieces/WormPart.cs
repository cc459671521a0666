using System.Collections.Immutable;

namespace VoRevaRodi;

/// <summary>Face states that the part declares; nothing plays them.</summary>
public enum EFace
{
    Idle = 0,
    HeadIdle = 1,
    Die = 2,
    Win = 3,
    Eat = 4,
}

/// <summary>
/// One part of the worm: a cell of the grid, with a visual child that slides, turns and flips after it, its segment
/// sprite and, on the head, the face.
/// </summary>
public sealed partial class WormPart : GridMono
{
    private const float UndoSlideSeconds = 0.1f;

    public static readonly ImmutableArray<Cell> Directions = Cell.Directions;

    public Transform? rotator;
    public SpriteRenderer? render;
    public SpriteRenderer? eye1,
        eye2,
        ear1,
        ear2,
        mouth;
    public Animator? anim,
        mouthAnim,
        hitWallAnim;

    [NotSaved]
    public EWormPart eType;

    [NotSaved]
    public ENear eNear1,
        eNear2;

    [NotSaved]
    public WormPartSkin? skin;

    [NotSaved]
    public bool hasingFood;

    [NotSaved]
    private readonly VisualSlide slide = new();

    public void RenderMoveTo(float x, float y, float delay, float duration) =>
        slide.MoveTo(this, rotator, x, y, null, delay, duration);

    public void RenderMoveTo(float x, float y, Ease ease, float delay, float duration) =>
        slide.MoveTo(this, rotator, x, y, ease, delay, duration);

    public void KillCo() => slide.Kill(this);

    protected override void BeforeRevert() => KillCo();

    protected override void Apply(Snapshot snapshot)
    {
        gridIndex = snapshot.gridIndex;
        Owner.SetActive(snapshot.isActive);
        RenderMoveTo(snapshot.gridIndex.X, snapshot.gridIndex.Y, 0, UndoSlideSeconds);
    }

    protected override void DestroyForUndo()
    {
        Owner.GetComponentInParent<Worm>()?.partList.Remove(this);
        base.DestroyForUndo();
    }
}
