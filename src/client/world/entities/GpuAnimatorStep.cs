/*
 * Advances one model by one frame and gives the vector from which its pose is drawn.
 * UpdateAnimatorState first moves a stopped clip on to its follow-on, then restarts an attack
 * whose interval has run out, and last lets UpdateAnimationNormalizedTime advance the time and
 * pick the frame. Clip ids count from the start of the model's own range, and all state lives in
 * the two structs passed by reference.
 */
namespace Krin.World;

/// <summary>One frame of a model's animation, the same for the job and for the component that plays alone.</summary>
public static class GpuAnimatorStep
{
    /// <summary>The shader's vector after the step, or null when the model stays as it was.</summary>
    public static Vector4? UpdateAnimatorState(
        ReadOnlySpan<GpuAnimationData> clips,
        ref GpuAnimatorControl control,
        ref GpuAnimatorStateComponent state,
        float deltaTime
    )
    {
        // The unsigned cast turns a negative id into a huge one, so one comparison rejects both
        // ends and also an empty clip list.
        if ((uint)control.animationID >= (uint)clips.Length)
            return null;
        if (state.stoppedCurrent && clips[control.animationID].nextStateIndex >= 0)
            SetAnimatorState(clips[control.animationID].nextStateIndex, clips.Length, ref control, ref state);
        if (control.useAttackLoopInterval && IsAttacking(clips, control))
        {
            control.interval += deltaTime;
            // The timer runs through the attack and its follow-on clip, and goes back to 0 without
            // carrying over the excess.
            if (control.interval > control.attackLoopInterval)
            {
                if ((uint)control.attackID >= (uint)clips.Length)
                    return null;
                SetAnimatorState(control.attackID, clips.Length, ref control, ref state);
                control.interval = 0;
            }
            state.stoppedCurrent = false;
        }
        else if (state.stoppedCurrent)
            return null;
        if ((uint)control.animationID >= (uint)clips.Length)
            return null;
        return UpdateAnimationNormalizedTime(clips[control.animationID], control, ref state, deltaTime);
    }

    /// <summary>A model's clips in a store's list, or none when its range lies outside the list.</summary>
    public static ReadOnlySpan<GpuAnimationData> ClipsOf(GpuAnimationData[] all, IndexAndCount range) =>
        range.index < 0 || range.index + range.count > all.Length ? [] : all.AsSpan(range.index, range.count);

    /// <summary>Another clip starts from its beginning; the same clip carries on from where it stopped.</summary>
    public static void SetAnimatorState(
        int id,
        int clipCount,
        ref GpuAnimatorControl control,
        ref GpuAnimatorStateComponent state
    )
    {
        // An id outside the model's clips changes nothing, so a stopped clip stays stopped.
        if (id < 0 || id >= clipCount)
            return;
        if (id != control.animationID)
            (state.currentNormalizedTime, control.animationID) = (0, id);
        state.stoppedCurrent = false;
    }

    public static Vector4 UpdateAnimationNormalizedTime(
        in GpuAnimationData clip,
        in GpuAnimatorControl control,
        ref GpuAnimatorStateComponent state,
        float deltaTime
    )
    {
        // Time runs over the gaps between frames: 31 frames make 30 gaps, or one second at 30
        // frames a second. At normalized time 0.25 that gives 7.5, so frame 7 and fraction 0.5.
        float last = clip.nbrOfFramesPerSample - 1;
        float length = last / GlobalConstants.SampleFrameRate;
        float t = state.currentNormalizedTime * length;
        if (!state.stoppedCurrent)
            t += control.speedFactor * deltaTime;
        state.currentNormalizedTime = t / length;
        // An attack on an interval plays once and stops even if its clip loops, because the timer
        // decides when it starts again.
        bool repeatsAttack = control.useAttackLoopInterval && control.animationID == control.attackID;
        if (clip.loop && !repeatsAttack)
            state.currentNormalizedTime %= 1;
        else if (state.currentNormalizedTime >= 1)
            (state.currentNormalizedTime, state.stoppedCurrent) = (1, true);

        float frame,
            fraction;
        // The clamp above sets exactly 1, so the equality holds. The end of a 31-frame clip
        // becomes frame 29 with fraction 1, which keeps the following frame inside the clip.
        if (state.currentNormalizedTime == 1)
            (frame, fraction) = (clip.nbrOfFramesPerSample - 2, 1);
        else
        {
            frame = MathF.Floor(state.currentNormalizedTime * last);
            fraction = state.currentNormalizedTime * last - frame;
        }
        return new Vector4(1, fraction, clip.startFrameIndex + frame, 0);
    }

    /// <summary>
    /// The follow-on counts as attacking too, so the timer keeps running after the attack clip
    /// hands over. A follow-on of −1 cannot match, as the caller has already checked animationID.
    /// </summary>
    private static bool IsAttacking(ReadOnlySpan<GpuAnimationData> clips, in GpuAnimatorControl control) =>
        control.animationID == control.attackID
        || (
            (uint)control.attackID < (uint)clips.Length && control.animationID == clips[control.attackID].nextStateIndex
        );
}
