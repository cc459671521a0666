/*
 * Sweeps an object along its local X in two stages: once from where it stands to EndPosiotn, then
 * endlessly between there and -EndPosiotn, so with 3 it goes to 3, then to -3 and back.
 */
namespace xq.SlapDash;

/// <summary>A blade that sweeps across the road and back for ever.</summary>
public sealed class BladeRoadMove : Component
{
    public float EndPosiotn;
    public float frequency = 2;

    protected override void OnFirstFrame() =>
        Transform
            .MoveLocalXTo(EndPosiotn, frequency)
            .WithTarget(this)
            .OnComplete(() =>
            {
                // The blade may be destroyed by the time the first move ends.
                if (this != null)
                    Transform
                        .MoveLocalXTo(-EndPosiotn, frequency)
                        .WithEase(Ease.Linear)
                        .WithLoops(-1, LoopKind.BackAndForth)
                        .WithTarget(this);
            });
}
