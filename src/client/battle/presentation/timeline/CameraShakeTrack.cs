/*
 * Shakes the skill's camera once when the clip starts, for the clip's duration but at least 0.1;
 * without a camera nothing happens.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Shakes the battle camera when the clip starts.</summary>
public sealed class CameraShakeTrack : BattleTrack;

public sealed class CameraShakeClip : BattleClip<CameraShakeBehaviour>;

public sealed class CameraShakeBehaviour : BattleBehaviour
{
    public float strength = 0.12f;

    public override void OnPlay(ClipRun run, FrameInfo frame) =>
        skill.Camera?.Shake(strength, Math.Max(0.1f, (float)run.Duration));
}
