/*
 * Select and UnSelect run a routine between two poses, both worked out from the original position
 * and scale, while the immediate forms stop that routine and jump. m_Phase holds the last request,
 * which tells Begin whether the direction has changed.
 */
using System.Collections;

namespace Krin.UI;

/// <summary>Moves and scales an element into and out of a selected pose.</summary>
[Patchable]
public class ImageSelectAnimation : Component
{
    public enum Phase
    {
        NONE,
        SELECT,
        UNSELECT,
    }

    public float m_FadeDuration = 0.1f;
    public Vector3 m_PosOffset;
    public Vector3 m_ScaleFactor = Vector3.One;
    public Vector3 m_OriginalPos;
    public Vector3 m_OriginalScale = Vector3.One;
    public Routine? m_Tween;
    public Phase m_Phase;

    private Pose Resting => new(m_OriginalPos, m_OriginalScale);

    private Pose Selected => new(m_OriginalPos + m_PosOffset, m_OriginalScale * m_ScaleFactor);

    public void Select() => Begin(Phase.SELECT, Resting, Selected);

    public void UnSelect() => Begin(Phase.UNSELECT, Selected, Resting);

    public void SelectImmediately() => Jump(Phase.SELECT, Selected);

    public void UnSelectImmediately() => Jump(Phase.UNSELECT, Resting);

    /// <summary>
    /// Resets the originals, so values set before the first frame are lost.
    /// </summary>
    protected override void OnFirstFrame()
    {
        (m_OriginalPos, m_OriginalScale) = (Vector3.Zero, Vector3.One);
        Take(Resting);
    }

    private void Jump(Phase phase, Pose pose)
    {
        StopRoutine(m_Tween);
        m_Phase = phase;
        Take(pose);
    }

    private void Begin(Phase phase, Pose from, Pose to)
    {
        // A change of direction starts from the full opposite pose, even if the earlier move was
        // only halfway. In phase NONE there is no earlier pose to complete.
        if (m_Phase != phase && m_Phase != Phase.NONE)
            Take(from);
        m_Phase = phase;
        // Two routines at once would both write the transform in each frame.
        StopRoutine(m_Tween);
        // Move divides by the duration, so zero must not reach it.
        if (m_FadeDuration > 0 && Owner.IsActiveInTree)
            m_Tween = StartRoutine(Move(from, to));
    }

    private IEnumerator Move(Pose from, Pose to)
    {
        // With a duration of 0.1 and frames of 0.04, t runs 0, 0.4, 0.8 and the loop ends at 1.2;
        // the exact final pose is therefore set after it.
        for (float t = 0; t < 1; t += Time.Delta / m_FadeDuration)
        {
            Take(new Pose(Vector3.Slerp(from.Position, to.Position, t), Vector3.Slerp(from.Scale, to.Scale, t)));
            yield return null;
        }
        Take(to);
    }

    private void Take(Pose pose) => (Transform.LocalPosition, Transform.LocalScale) = pose;

    private readonly record struct Pose(Vector3 Position, Vector3 Scale);
}
