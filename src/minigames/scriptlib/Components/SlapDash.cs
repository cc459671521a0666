/*
 * Holds five independent components for a road scene: a boss that is thrown, a player that slaps,
 * a blade that sweeps, a loader that makes a child from a template, and a record of who a person
 * is. None calls another; each starts from an engine callback or from outside calls. The throw
 * solves a ballistic curve and gives the result to every body of the boss. The player keeps state
 * between calls, as hit marks set by PlayCtrl are timed in the physics step and last until an End
 * method clears them.
 */
namespace xq.SlapDash;

/// <summary>Throws the boss up and away, on a curve that peaks above its landing point.</summary>
public sealed class BossCtrl : Component
{
    private const float ThrowDistance = 50;
    private const float PeakOffset = 5;

    /// <summary>The launch velocity that lands at the final position after peaking so high above it.</summary>
    public static Vector3 findInitialVelocity(
        Vector3 startPosition,
        Vector3 finalPosition,
        float maxHeightOffset = PeakOffset,
        float rangeOffset = 0
    )
    {
        // Has to be negative, as the roots below divide by it with the sign turned.
        float gravity = World3D.Gravity.Y;
        var offset = new Vector3(finalPosition.X - startPosition.X, 0, finalPosition.Z - startPosition.Z);
        float range = offset.Length();
        // Start and end above one another give no direction, so the throw then goes straight up
        // instead of dividing by zero.
        var direction = range > 0 ? offset / range : Vector3.Zero;
        // A start higher than the wished peak becomes the peak itself: rise and upward are then 0
        // and the body leaves level. A negative offset could put the peak below the landing point
        // and make the fall's root invalid.
        float peak = MathF.Max(finalPosition.Y + maxHeightOffset, startPosition.Y);
        float rise = MathF.Sqrt(-2 * (peak - startPosition.Y) / gravity);
        float fall = MathF.Sqrt(-2 * (peak - finalPosition.Y) / gravity);
        float upward = MathF.Sqrt(-2 * gravity * (peak - startPosition.Y));
        // Rise and fall are timed apart because the two ends may differ in height. From height 0
        // to -15 with offset 20 and gravity -10, the peak is 5: the rise takes 1 second, the fall
        // 2, so a range of 30 needs 10 across.
        float across = (range + rangeOffset) / (rise + fall);
        return new Vector3(direction.X * across, upward, direction.Z * across);
    }

    public void AddForceToBoss()
    {
        var start = Transform.Position;
        // The landing point lies along world Z, whichever way the boss faces.
        var velocity = findInitialVelocity(start, start + new Vector3(0, 0, ThrowDistance));
        Log.Error($"{velocity}");
        // Takes in inactive parts too, so that they are already released when they are switched
        // on.
        foreach (var body in GetComponentsInChildren<Body>(includeInactive: true))
        {
            body.IsKinematic = false;
            // The same velocity for each body, regardless of its mass, keeps the parts together at
            // the launch.
            body.AddForce(velocity, ForceKind.VelocityChange);
        }
    }
}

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
    /// <summary>
    /// Seconds since the left mark was set, counted in physics steps; a second hit on a marked side
    /// does not restart it.
    /// </summary>
    public float hitLeftTime;
    public bool isHitRight;
    public float hitRightTime;
    public bool isPlayTwoHand;
    public bool ikActive_RightHand;
    public bool ikActive_LeftHand;

    public void PlayCtrl(bool sprint, Transform target)
    {
        isSprint = sprint;
        // Sides are told apart by world X, not by the way the player faces.
        bool right = Transform.Position.X < target.Position.X;
        if (right)
            isHitRight = true;
        else
            isHitLeft = true;
        m_Animator?.Play((sprint ? "Sprint" : "Run") + (right ? "Slapright" : "Slapleft"), SlapLayer, 0);
    }

    public void PlayLeftHandEnd() => (isHitLeft, hitLeftTime) = (false, 0);

    public void PlayRightHandEnd() => (isHitRight, hitRightTime) = (false, 0);

    /// <summary>
    /// Ends a double slap: clearing the two marks alone would leave isPlayTwoHand set and block the
    /// next one.
    /// </summary>
    public void PlayHansEnd()
    {
        PlayLeftHandEnd();
        PlayRightHandEnd();
        isPlayTwoHand = false;
    }

    public void PlaySlip(Transform target)
    {
        Log.Error($"击打的名称{target.Owner.Name}");
        // Needs both hands, since the choice between them compares their distances.
        if (rightHandObj == null || leftHandObj == null)
            return;
        float right = MathF.Abs(rightHandObj.Position.X - target.Position.X);
        float left = MathF.Abs(leftHandObj.Position.X - target.Position.X);
        if (right < left)
            PlayRightHand(target);
        else
            PlayLeftHand(target);
    }

    public void PlayRightHand(Transform target)
    {
        ikActive_RightHand = true;
        Log.Info("右手击打");
        // The flag is cleared by the callback, after the hand has arrived, not when this method
        // returns.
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
        // Updated before the test below, so a mark set since the last step already counts one
        // step: marks set between the same two steps differ by 0.
        hitLeftTime = isHitLeft ? hitLeftTime + Time.FixedStep : 0;
        hitRightTime = isHitRight ? hitRightTime + Time.FixedStep : 0;
        // Goes on only if both sides are marked, no double slap is under way and the marks are
        // less than 0.06 seconds apart.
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
        hand.MoveTo(target.Position, SlapSeconds)
            .OnComplete(() =>
            {
                // Tells the caller first, so its flag is cleared even if the hand no longer
                // exists.
                done();
                if (hand != null)
                    hand.LocalPosition = Vector3.Zero;
            });
    }
}

/// <summary>A blade that sweeps across the road and back for ever.</summary>
public sealed class BladeRoadMove : Component
{
    public float EndPosiotn;
    public float frequency = 2;

    /// <summary>
    /// The first move brings the blade from wherever it was placed to one end, so that the endless
    /// loop can start there and swing evenly about local X 0.
    /// </summary>
    protected override void OnFirstFrame() =>
        Transform
            .MoveLocalXTo(EndPosiotn, frequency)
            .WithTarget(this)
            .OnComplete(() =>
            {
                // Starts no loop for a blade that was destroyed during the first move.
                if (this != null)
                    Transform
                        .MoveLocalXTo(-EndPosiotn, frequency)
                        .WithEase(Ease.Linear)
                        .WithLoops(-1, LoopKind.BackAndForth)
                        .WithTarget(this);
            });
}

/// <summary>Makes its template as a child of its own object at its start.</summary>
public sealed class LoadPrefab : Component
{
    public Template? m_ObjPre;

    protected override void OnFirstFrame()
    {
        if (m_ObjPre == null)
            return;
        // The new object is parented first and then reset, so it sits exactly on this one,
        // whatever pose the template was saved with.
        var made = m_ObjPre.Instantiate(Transform);
        (made.Transform.LocalPosition, made.Transform.LocalScale, made.Transform.LocalRotation) = (
            Vector3.Zero,
            Vector3.One,
            Quaternion.Identity
        );
    }
}

/// <summary>Who a person on the road is, and what they do; read by the scripts.</summary>
public sealed class PersonTypeData : Component
{
    /// <summary>
    /// Man has the value 0, so it is what a component holds until another type is set; stand is
    /// likewise the first action.
    /// </summary>
    public enum PersonType
    {
        Man,
        Woman,
        PoliceMan,
        PoliceWoMan,
        White,
        Player,
        Other,
    }

    public enum PersonAction
    {
        stand,
        walking,
        run,
        other,
    }

    public PersonType personType;
    public PersonAction personAction;
}
