/*
 * Keeps a block weightless while the player arranges it, and turns it into a solid, falling body
 * at the start. Overlaps are counted through trigger events, and the count decides whether a drop
 * is accepted. GameManager moves the block during a drag and calls ChangePos on release, which
 * either keeps the new place or goes back to the last accepted one. Join must precede the first
 * frame, since nearly everything here reads the level.
 */
using xq.MiniGameBase;

namespace VazuzezeDedeza;

/// <summary>A block the player arranges before the start: it floats, marks where it overlaps, and falls once started.</summary>
public sealed class Block : Component, ITriggerEnter2D, ITriggerExit2D, IBearPart
{
    private const int DropPreset = 5;

    public SceneObject? cuo;
    public Body2D? _rb;
    public Vector3 lastTrans;
    public bool canMove = true;
    public int temp;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    private bool IsArranging => Bear.Manager.state == E_GameState.prepare;

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        _rb ??= GetComponent<Body2D>();
        _rb?.GravityScale = 0;
        lastTrans = Transform.Position;
        Bear.Manager.startCallBack += Fall;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsArranging)
            return;
        // Counts overlaps rather than holding a flag: touching two colliders gives 2, leaving one
        // gives 1 and the block stays barred, and only leaving the second gives 0 and frees it.
        temp++;
        canMove = false;
        cuo?.SetActive(true);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (!IsArranging || temp == 0)
            return;
        if (--temp == 0)
        {
            canMove = true;
            cuo?.SetActive(false);
        }
    }

    /// <summary>The dragged block was let go: it stays where it is only on a free place in view.</summary>
    public void ChangePos()
    {
        if (!canMove || !InView())
        {
            // The body is moved along with the transform, so that physics and picture agree on the
            // old place.
            Transform.Position = lastTrans;
            _rb?.MoveTo(lastTrans.XY);
            return;
        }
        MiniVibration.PlayPreset((MiniVibration.PresetType)DropPreset);
        Bear.Audio.PlayOneceMusic(Sound.Drop);
        Bear.Guide?.Distance(Owner);
        // Read after the guide has run, because Distance may have snapped the block onto its mark;
        // the snapped place is the one to remember.
        lastTrans = Transform.Position;
    }

    private bool InView()
    {
        if (Bear.Board is not { } camera)
            return false;
        var view = camera.WorldToViewportPoint(Transform.Position);
        return view.X > 0 && view.X < 1 && view.Y > 0 && view.Y < 1;
    }

    private void Fall()
    {
        _rb?.GravityScale = 1;
        foreach (var collider in GetComponents<Collider2D>())
            collider.IsTrigger = false;
    }
}
