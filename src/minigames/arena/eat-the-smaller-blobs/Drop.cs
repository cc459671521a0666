/*
 * Moves through three states: None while it lies free, Fetch while the line grows toward it, and
 * Pull while it is reeled in. SetEmptyDrop makes it free, StartAttract ties it to a blob and to
 * the head or cell that touched it, and repeated UpdateLine calls do the rest. On arrival it
 * leaves the world's drops and the blob's list, goes back to the pool, and the blob gains a cell.
 * The blob must stay set until then, as UpdateLine does nothing without it.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// A drop that lies on the map until a blob touches it; then a line shoots out to it from the head or cell that
/// touched, and reels it in. It arrives as a new cell of that blob, worth its score.
/// </summary>
public sealed class Drop : Component, IBlobArenaPart
{
    [NotSaved]
    private BlobArena? arena;

    public void Join(BlobArena arena) => this.arena = arena;

    /// <summary>How short the line is when the drop has arrived.</summary>
    private const float ArrivedLength = 0.1f;
    private const float EffectSeconds = 2;
    private const int TintedKeys = 2;

    public enum ELineState
    {
        None = 0,
        Fetch = 1,
        Pull = 2,
    }

    public LineRenderer? mColorLine;
    public LineRenderer? mHeightLine;
    public SpriteRenderer? mColorSprite;
    public SpriteRenderer? mHeightSprite;
    public float mConnectSpeed = 20;

    [NotSaved]
    private int mGroupID;

    [NotSaved]
    private RoleBehaviour? mRole;

    /// <summary>
    /// The head or cell that the line starts from. Its place is read anew on each update, so the
    /// line follows it as it moves.
    /// </summary>
    [NotSaved]
    private Transform? mAttractTrans;

    [NotSaved]
    private ELineState mLineState;

    /// <summary>
    /// The line's length measured from the blob's end: it grows in Fetch and shrinks in Pull.
    /// </summary>
    [NotSaved]
    private float mConnectLength;

    [NotSaved]
    private int mScore;

    public int GroupID
    {
        get => mGroupID;
        set => mGroupID = value;
    }

    public int Score
    {
        get => mScore;
        set => mScore = value;
    }

    public Transform? AttractTrans => mAttractTrans;
    public RoleBehaviour? Role => mRole;
    public ELineState LineState => mLineState;
    public bool IsAttracting => mLineState is ELineState.Fetch or ELineState.Pull;

    /// <summary>
    /// Leaves the score and group alone, so those are set separately. The line's length needs no
    /// reset, as StartAttract zeroes it.
    /// </summary>
    public void SetEmptyDrop(Color color)
    {
        (mRole, mAttractTrans) = (null, null);
        mColorSprite?.Color = color;
        ShowLines(false);
        mLineState = ELineState.None;
    }

    public void StartAttract(RoleBehaviour role, Transform trans)
    {
        (mRole, mAttractTrans) = (role, trans);
        if (mColorLine is { } line)
            (line.StartColor, line.EndColor) = (role.RoleColor, role.RoleColor);
        ShowLines(true);
        (mLineState, mConnectLength) = (ELineState.Fetch, 0);
        // Paired with RemoveDrop in Arrive, so the blob lists the drop for as long as the line
        // holds it.
        role.AddDrop(this);
        if (role is PlayerBehaviour)
            arena?.Sounds.PlayAttract();
        // Draws the line at no length right away, so that the points of an earlier use are not
        // shown.
        UpdateLine(0);
    }

    /// <summary>Runs after every frame's updates: the line grows toward the drop, then reels it in.</summary>
    public void UpdateLine(float dt)
    {
        // Without a blob, or once the head or cell is gone, the drop stays where it is and keeps
        // its state.
        if (mRole is not { } role || mAttractTrans is not { } target || !target.Owner.IsAlive)
            return;
        var from = target.Position;
        var here = Transform.Position;
        float distance = Vector3.Distance(here, from);
        // At distance zero there is no direction, and dividing would give NaN positions.
        var way = distance > 0 ? (here - from) / distance : Vector3.Zero;
        if (mLineState == ELineState.Fetch)
        {
            // At speed 20 a drop 5 units away is reached after about a quarter of a second, longer
            // if the blob moves off.
            mConnectLength += mConnectSpeed * dt;
            // Reach cuts the length to the distance, so the line drawn below ends on the drop and
            // not past it. Reeling starts with the next update.
            if (mConnectLength >= distance)
                Reach(role, distance);
            DrawLines(from, from + way * mConnectLength);
        }
        else if (mLineState == ELineState.Pull)
            Reel(role, from, way, dt);
    }

    public void AddAttractFx(Color color)
    {
        if (arena?.Pool is not { } pool || pool.Get(GameDefine.PREFAB_KEY_FXATTRACT, Transform.Parent) is not { } fx)
            return;
        // The effect is a sibling of the drop, not its child, so it stays at this place while the
        // drop is reeled away.
        fx.Transform.Position = Transform.Position;
        pool.Recycle(fx, EffectSeconds);
        foreach (var particles in fx.GetComponentsInChildren<ParticleEmitter>())
            if (particles.Owner.IsActiveInTree)
                Tint(particles, color);
    }

    /// <summary>The first two keys of the colour over the particles' lives take the colour; their alpha stays.</summary>
    private static void Tint(ParticleEmitter particles, Color color)
    {
        if (particles.ColorOverLife is not { Keys.Length: > 0 } gradient)
            return;
        // Works on a copy, so the array that the gradient handed out is not written to.
        var keys = (GradientKey[])gradient.Keys.Clone();
        for (int i = 0; i < Math.Min(TintedKeys, keys.Length); i++)
            keys[i] = keys[i] with { Color = color with { A = keys[i].Color.A } };
        particles.ColorOverLife = new Gradient(keys);
    }

    private void Reach(RoleBehaviour role, float distance)
    {
        (mConnectLength, mLineState) = (distance, ELineState.Pull);
        mColorSprite?.Color = role.RoleColor;
        AddAttractFx(role.RoleColor);
    }

    private void Reel(RoleBehaviour role, Vector3 from, Vector3 way, float dt)
    {
        // Tested before the line is shortened, so arrival comes one update after the length falls
        // to 0.1 or less. A step of 0.4 from 0.3 gives -0.1, which the next call takes as arrived.
        if (mConnectLength <= ArrivedLength)
        {
            Arrive(role);
            return;
        }
        mConnectLength -= mConnectSpeed * dt;
        // Placed from the blob's end and not from its own last place, so the drop keeps up with a
        // moving blob.
        Transform.Position = from + way * mConnectLength;
        DrawLines(from, Transform.Position);
    }

    private void Arrive(RoleBehaviour role)
    {
        // Read before the object goes back to the pool, because the new cell is to start where the
        // drop ended.
        var at = Transform.Position;
        mLineState = ELineState.None;
        arena?.World.RemoveEmptyDrop(this);
        arena?.Pool.Recycle(Owner);
        role.RemoveDrop(this);
        role.AddCell(at, mScore);
        (mRole, mAttractTrans) = (null, null);
    }

    private void ShowLines(bool show)
    {
        mColorLine?.Owner.SetActive(show);
        mHeightLine?.Owner.SetActive(show);
    }

    /// <summary>
    /// Both lines get the same two points, so the colour and height pictures of the line match.
    /// </summary>
    private void DrawLines(Vector3 from, Vector3 to)
    {
        ReadOnlySpan<Vector3> points = [from, to];
        mColorLine?.SetPositions(points);
        mHeightLine?.SetPositions(points);
    }
}
