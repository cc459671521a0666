/*
 * Holds the camera at the pose given to Init until StartFollow picks the locomotive's animation
 * node, after which each physics step moves it through FollowMotion; ReSet restores the pose and
 * ends the chase.
 */
namespace ZoveRerar;

/// <summary>The level camera: its start pose, and the chase of the departing train.</summary>
public sealed class CameraFollow : Component, IRailLevelPart
{
    public float smoothing = 5;
    public float initFv = 60;

    [NotSaved]
    public Transform? target;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public bool startFollow;

    [NotSaved]
    public Vector3 initPos;

    [NotSaved]
    public Vector3 initRotatin;

    private readonly FollowMotion motion = new();

    private RailLevel? level;

    public void Join(RailLevel level) => this.level = level;

    public void Init(float fv, Vector3 p, Vector3 ro)
    {
        (initFv, initPos, initRotatin) = (fv, p, ro);
        Apply();
    }

    public void ReSet()
    {
        Apply();
        StopFollow();
    }

    public void StartFollow()
    {
        // Without a joined level or a locomotive, target becomes null and the physics step does
        // nothing.
        target = level?.Board.locomotiveTile?.Transform.Find(Names.AnimationParent);
        if (target is null)
            return;
        // Measured from where the camera stands now, so the framing carries over: a camera at
        // height 10 and a target at 1 give an offset height of 9.
        offset = Transform.Position - target.Position;
        startFollow = true;
    }

    public void StopFollow() => startFollow = false;

    protected override void OnPhysicsStep()
    {
        if (!startFollow || target is null)
            return;
        (motion.Rate, motion.Offset) = (smoothing, offset);
        motion.Chase(Transform, target, Time.Delta);
    }

    private void Apply()
    {
        GetComponent<Camera>()?.FieldOfView = initFv;
        Transform.Position = initPos;
        Transform.EulerAngles = initRotatin;
    }
}
