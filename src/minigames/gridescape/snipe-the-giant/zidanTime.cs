/*
 * Runs on its own clock of tweens and waits. The first frame freezes the giant and starts the
 * rig's turn, which ends after about 1.5 seconds in AfterTurn; DeathStep waits another 1.5 and
 * then drops the giant and clears the scene away. The field tt has to be set before the first
 * frame.
 */
namespace KobJuJiJuRen;

/// <summary>
/// The slow-motion kill shot: the camera rig watches the bullet creep, turns aside, and the bullet speeds on while the
/// giant stands frozen; then the giant falls.
/// </summary>
public sealed class zidanTime : Component
{
    public const float Creep = 0.1f;
    public const float FastSpeed = 5;
    public static readonly Vector3 RigTurn = new(0, -80, 0);

    public Transform? cam;
    public Transform? zidan;
    public float zidanSpeed = 0.05f;

    [NotSaved]
    public TaiTanController? tt;

    protected override void OnFirstFrame()
    {
        if (tt is not null)
        {
            tt.Freeze(true);
            // Die stops the giant's chase and makes OnCollider ignore further shots.
            tt.StartEnum = TTStateEnum.Die;
        }
        zidan?.MoveLocalZTo(0, 0.5f);
        cam?.RotateLocalTo(RigTurn, 1).WithEase(Ease.Linear).WithDelay(0.5f).OnComplete(AfterTurn);
    }

    protected override void OnFrame()
    {
        // The step is per frame: 0.005 units at first, 0.5 once FastSpeed is set.
        Transform.Position += Transform.Forward * zidanSpeed * Creep;
        if (cam is { ChildCount: > 0 })
            cam.GetChild(0).LookAt(Transform.Position);
    }

    private void AfterTurn()
    {
        zidanSpeed = FastSpeed;
        cam?.SetParent(Transform.Parent, keepWorldPose: true);
        StartRoutine(DeathStep());
    }

    private IEnumerator DeathStep()
    {
        yield return Wait.Seconds(1.5f);
        try
        {
            if (tt is not null)
            {
                // OnDie returns at once unless health is below zero.
                tt.bloodVolume = -1;
                tt.Freeze(false);
                tt.OnDie();
            }
        }
        catch (Exception exception)
        {
            // Catching here lets the rig and bullet still be destroyed.
            Log.Info("子弹时间结束出错：" + exception.Message);
        }
        cam?.Owner.Destroy(1);
        Owner.Destroy(0.5f);
    }
}
