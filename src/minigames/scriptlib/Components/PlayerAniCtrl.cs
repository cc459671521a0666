/*
 * Plays slap animations and moves the hands to what they hit, by two separate routes. PlayCtrl
 * marks a left or right hit and plays that side's clip; the physics step times both marks and
 * plays the two-handed clip if they came close enough together. PlaySlip instead moves the nearer
 * hand itself. The marks last until the End methods clear them, so those must be called before a
 * side can be timed afresh.
 */
namespace xq.SlapDash;

/// <summary>Slaps with the hand nearer the target, and with both when both hands hit at nearly the same moment.</summary>
public sealed class PlayerAniCtrl : Component
{
    private const float TwoHandWindow = 0.06f;
    private const float SlapSeconds = 0.2f;

    /// <summary>The arms slap on a layer of their own, so that the legs go on running underneath.</summary>
    private const int SlapLayer = 1;

    public Animator? m_Animator;
    public Transform? rightHandObj;
    public Transform? leftHandObj;
    public bool isSprint;
    public bool isHitLeft;
    public float hitLeftTime;
    public bool isHitRight;
    public float hitRightTime;
    /// <summary>
    /// Keeps the two-handed clip from restarting at each physics step; only PlayHansEnd clears it.
    /// </summary>
    public bool isPlayTwoHand;
    public bool ikActive_RightHand;
    public bool ikActive_LeftHand;

    public void PlayCtrl(bool sprint, Transform target)
    {
        isSprint = sprint;
        // A target straight ahead, with equal X, counts as left.
        bool right = Transform.Position.X < target.Position.X;
        if (right)
            isHitRight = true;
        else
            isHitLeft = true;
        // Builds the clip's name from gait and side: sprinting at a target on the right gives
        // "SprintSlapright".
        m_Animator?.Play((sprint ? "Sprint" : "Run") + (right ? "Slapright" : "Slapleft"), SlapLayer, 0);
    }

    public void PlayLeftHandEnd() => (isHitLeft, hitLeftTime) = (false, 0);

    public void PlayRightHandEnd() => (isHitRight, hitRightTime) = (false, 0);

    public void PlayHansEnd()
    {
        PlayLeftHandEnd();
        PlayRightHandEnd();
        isPlayTwoHand = false;
    }

    public void PlaySlip(Transform target)
    {
        Log.Error($"击打的名称{target.Owner.Name}");
        if (rightHandObj == null || leftHandObj == null)
            return;
        // Compares sideways distance only, so height and depth do not matter; a tie goes to the
        // left hand.
        float right = MathF.Abs(rightHandObj.Position.X - target.Position.X);
        float left = MathF.Abs(leftHandObj.Position.X - target.Position.X);
        if (right < left)
            PlayRightHand(target);
        else
            PlayLeftHand(target);
    }

    public void PlayRightHand(Transform target)
    {
        // Stays true while the hand is on its way, until the move's completion clears it.
        ikActive_RightHand = true;
        Log.Info("右手击打");
        Slap(rightHandObj, target, () => ikActive_RightHand = false);
    }

    public void PlayLeftHand(Transform target)
    {
        ikActive_LeftHand = true;
        Log.Info("左击打");
        Slap(leftHandObj, target, () => ikActive_LeftHand = false);
    }

    protected override void OnFirstFrame() => m_Animator ??= GetComponent<Animator>();

    protected override void OnPhysicsStep()
    {
        // Each clock runs only while its side is marked, so once both run their difference stays
        // at the gap between the two hits.
        hitLeftTime = isHitLeft ? hitLeftTime + Time.FixedStep : 0;
        hitRightTime = isHitRight ? hitRightTime + Time.FixedStep : 0;
        // With steps of 0.02 seconds, hits two steps apart differ by 0.04 and count as one double
        // slap; four steps apart, 0.08, they stay single.
        if (!isHitLeft || !isHitRight || isPlayTwoHand || MathF.Abs(hitLeftTime - hitRightTime) >= TwoHandWindow)
            return;
        isPlayTwoHand = true;
        if (!isSprint)
            Log.Info("双手击打");
        m_Animator?.Play(isSprint ? "SprintSlaphands" : "RunSlaphands");
    }

    private static void Slap(Transform? hand, Transform target, Action done)
    {
        if (hand == null)
            return;
        // Aims at where the target is now; the hand does not follow it if it moves on.
        hand.MoveTo(target.Position, SlapSeconds)
            .OnComplete(() =>
            {
                done();
                // Puts the hand straight back to its parent's origin, unless it was destroyed
                // during the move.
                if (hand != null)
                    hand.LocalPosition = Vector3.Zero;
            });
    }
}
