/*
 * Polls the player's state each frame and, when it first reads FinalAttackShow, schedules the
 * opening of both doors with their particles. The component claims its singleton place on creation
 * and gives it up on destruction, so lookups through the static accessor depend on that pair.
 */
namespace VazUza;

/// <summary>The castle gate: its doors swing open when the finale run begins; its effects mark the win.</summary>
public sealed class ChengBaoPos : Component
{
    public const float GateX = -0.3f;
    public const float OpenDelay = 0.7f;
    public const float OpenSeconds = 1;
    private static readonly Vector3 LeftOpen = new(0, 110, 0);
    private static readonly Vector3 RightOpen = new(0, -115, 0);

    public Transform? leftDoor;
    public Transform? rightDoor;
    public SceneObject? cinemationSuccess;
    public ParticleEmitter? particleLeft;
    public ParticleEmitter? particleRight;
    public ParticleEmitter? particleEndLeft;
    public ParticleEmitter? particleEndRight;
    public ParticleEmitter? particleEndLeftNormal;
    public ParticleEmitter? particleEndRightNormal;

    [NotSaved]
    public bool isFirst;

    public static ChengBaoPos? instance => VazUzaEnter.Instance.CurrentOpening.Singletons.Current<ChengBaoPos>();

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        // Until this is set the frame check returns at once, so the gate cannot open before its
        // position is fixed.
        isFirst = true;
        Transform.Position = Transform.Position with { X = GateX };
    }

    protected override void OnFrame()
    {
        if (!isFirst || this.InScope<GameManagerVazUza>()?.player is not { state: PlayerState.FinalAttackShow })
            return;
        // Cleared before the delay starts, or each frame of the 0.7 s wait would schedule another
        // opening.
        isFirst = false;
        StartRoutine(Routine.After(OpenDelay, OpenGate));
    }

    private void OpenGate()
    {
        leftDoor?.RotateLocalTo(LeftOpen, OpenSeconds);
        rightDoor?.RotateLocalTo(RightOpen, OpenSeconds);
        particleLeft?.Play();
        particleRight?.Play();
    }
}
