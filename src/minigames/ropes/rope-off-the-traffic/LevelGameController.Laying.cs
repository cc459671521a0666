/*
 * Carries one rope at a time from press to link, while OnFrame calls Lay between the start of the
 * game and the start of the traffic. FollowStakes picks the stakes, Drag moves the free end, and a
 * release goes to EndGenerateRope, which destroys the rope or schedules DelayLinkRope. The steps
 * share isDraggingRope, currentRope, startGo and endGo. Dragging only previews the cost:
 * restRopeLength is charged in DelayLinkRope, so a dropped rope costs nothing.
 */
namespace DariVavidu3V;

// Laying a rope: press a stake, drag to another within the rope left, release.
public sealed partial class LevelGameController
{
    public const float RayLength = 100;
    public const int PointerMask = 1 << DariVavidu3VEnter.PointerLayer;
    private const float DragSoundMotion = 0.05f;
    private const float LostRemainder = 0.5f;
    private const float LinkDelay = 0.02f;
    private const float ChainTautDynamic = 0.95f;
    private const float ChainTautFixed = 0.9f;
    private const float RopeTautDynamic = 0.96f;
    private const float RopeTautFixed = 0.95f;

    private SoundSource? audioSource;
    private bool startTapped;
    private Vector2 lastMousePos;
    private InteractableObject[] stakes = [];

    public bool isDraggingRope { get; private set; }
    public Rope? currentRope { get; private set; }
    public InteractableObject? startGo { get; private set; }
    public InteractableObject? endGo { get; private set; }

    /// <summary>A length spent from a budget: what is left, nothing when under half a unit, rounded up.</summary>
    public static int Remaining(float budget, float length)
    {
        // With a budget of 15, a length of 4.3 leaves 10.7 and gives 11, while 14.6 leaves 0.4 and
        // gives 0. An overspent budget also gives 0, so the result is never negative.
        float left = budget - length;
        return left < LostRemainder ? 0 : (int)MathF.Ceiling(left);
    }

    /// <summary>Where the dragged end goes: the pointer's point, or that far from the start as the budget reaches.</summary>
    public static Vector3 Reach(Vector3 start, Vector3 target, float budget)
    {
        // With a budget of 4, a target 10 away along X ends 4 from the start. A zero distance
        // takes the first branch as long as the budget is not negative, so it never reaches the
        // division.
        float distance = Vector3.Distance(start, target);
        return distance <= budget ? target : start + (target - start) * budget / distance;
    }

    /// <summary>The share of its straight length that a linked rope keeps, so that it hangs taut.</summary>
    public static float TautFactor(bool chain, bool anyDynamic) =>
        (chain, anyDynamic) switch
        {
            (true, true) => ChainTautDynamic,
            (true, false) => ChainTautFixed,
            (false, true) => RopeTautDynamic,
            (false, false) => RopeTautFixed,
        };

    /// <summary>
    /// Without a camera or a hit within RayLength the result is the zero vector, which callers use
    /// like any other point.
    /// </summary>
    public Vector3 GetMouseWorldPos() =>
        PointerRay() is { } ray && World3D.Raycast(ray, out var hit, RayLength, PointerMask) ? hit.Point : Vector3.Zero;

    private Ray? PointerRay() => (cameraManager?.mainCamera ?? Camera.Main)?.ScreenPointToRay(Input.MousePosition);

    /// <summary>
    /// With the default offset of (0, 1.1, 0), a hit at (3, 0, 5) becomes (3, 1.1, 5), which holds
    /// the dragged end at one height.
    /// </summary>
    public Vector3 PointerPoint => CorrectPos(GetMouseWorldPos(), ropeFixedOffset);

    public void StartGenerateRope(InteractableObject stake)
    {
        if (restRopeLength <= 0 || ropePrefab is null || aliveSolver is null)
            return;
        startGo = stake;
        stake.PlayConnectEffect();
        var anchor = stake.Anchor;
        currentRope = ropePrefab.Instantiate(aliveSolver.Transform).GetComponent<Rope>();
        if (currentRope is null)
            return;
        currentRope.Transform.Position = anchor;
        // The mesh stays hidden until ShowRope runs LinkDelay later; ShowRope checks
        // isDraggingRope again because the drag may have ended by then.
        ShowRopeMesh(false);
        currentRope.startTrans?.Position = anchor;
        currentRope.endTrans?.Position = PointerPoint;
        currentRope.Stretch();
        isDraggingRope = true;
        StartRoutine(Routine.After(LinkDelay, ShowRope));
    }

    public void ShowRope()
    {
        if (isDraggingRope)
            ShowRopeMesh(true);
    }

    public void EndGenerateRope()
    {
        if (currentRope?.startTrans is not { } start || endGo is null || startGo is null)
        {
            DeleteRope();
            return;
        }
        // A distance equal to the budget still passes. A pair of stakes takes one rope, whichever
        // of the two it began from.
        if (Vector3.Distance(start.Position, endGo.Transform.Position) > restRopeLength || IsJoined(startGo, endGo))
        {
            DeleteRope();
            return;
        }
        currentRope.endTrans?.Position = endGo.Anchor;
        currentRope.Stretch();
        ShowHandles(false);
        // Clearing the flag stops Lay from dragging this rope further, but currentRope, startGo
        // and endGo must stay set, because DelayLinkRope reads them after the delay.
        isDraggingRope = false;
        StartRoutine(Routine.After(LinkDelay, DelayLinkRope));
    }

    public void DeleteRope()
    {
        currentRope?.Owner.DestroyNow();
        (isDraggingRope, currentRope, startGo, endGo) = (false, null, null, null);
        uiGame?.ShowTip(false);
        // Puts back the full remaining length, since Drag had been showing what would be left. The
        // flag is already cleared, so the tip is not moved.
        UpdateRopeLengthUI(restRopeLength);
    }

    public void DelayLinkRope()
    {
        if (currentRope is not { } rope || startGo is not { } from || endGo is not { } to)
            return;
        // Each dynamic stake adds 1, so the sum runs from 0 to 2; it sets the rope's strength, and
        // anything above 0 selects the dynamic taut factor.
        int dynamicEnds = HangOnDynamic(rope, from, atStart: true) + HangOnDynamic(rope, to, atStart: false);
        from.PlayConnectEffect();
        to.PlayConnectEffect();
        float straight = Vector3.Distance(rope.startTrans!.Position, rope.endTrans!.Position);
        // The budget pays for the straight distance, not the shortened rope: from 15, a span of
        // 6.3 leaves 9, while a plain rope between fixed stakes gets a length of 6.3 * 0.95 =
        // 5.985.
        restRopeLength = Remaining(restRopeLength, straight);
        UpdateRopeLengthUI(restRopeLength);
        rope.SetLength(straight * TautFactor(rope.isChain, dynamicEnds > 0));
        rope.SetRopeHp(dynamicEnds);
        rope.deduceHpInterval = ropeDeduceHpInterval;
        ropeGoList.Add(rope);
        // The start button appears with the first standing rope, so the traffic cannot be started
        // from it before something is laid.
        if (ropeGoList.Count == 1)
        {
            uiGame?.ShowLayHint(false);
            uiGame?.startButton?.Owner.SetActive(true);
        }
        ropeCount++;
        noviceGuide?.EnterNextNoviceGuide(rope.maxHp, from.stakeID, to.stakeID);
        (from.isConnect, to.isConnect) = (true, true);
        // The link is kept on the starting stake alone, which is why IsJoined has to ask both
        // stakes.
        from.AddLink(from.stakeID, to.stakeID);
        (isDraggingRope, currentRope, startGo, endGo) = (false, null, null, null);
        uiGame?.ShowTip(false);
        OneShotPlayer.Alone(towCompletedVolume, context?.Sound.Effects, this).Play(towCompletedClip);
    }

    public void UpdateRopeLengthUI(int length)
    {
        uiGame?.ShowLength(length);
        var camera = cameraManager?.mainCamera;
        if (isDraggingRope && currentRope?.endTrans is { } end && camera is not null)
            uiGame?.SetRopeLengthTipGOPos(camera.WorldToScreenPoint(end.Position).AsVector2());
    }

    /// <summary>The stakes' input: a press begins a rope, going over another stake makes it the end.</summary>
    private void FollowStakes()
    {
        // The search runs once and its result is kept; it repeats on later frames only while no
        // stake has been found.
        if (stakes.Length == 0)
            stakes = Owner.GetComponentsInChildren<InteractableObject>();
        // A press over the interface begins nothing. During a drag, bare ground clears endGo, so a
        // release there deletes the rope, and the starting stake is never taken as the end.
        var under = StakeUnderPointer();
        if (
            Input.PointerPressed
            && !isDraggingRope
            && under is not null
            && !EventSystem.IsOverObject(Input.MousePosition)
        )
            StartGenerateRope(under);
        else if (isDraggingRope && under is not null && under != startGo)
            endGo = under;
        else if (isDraggingRope && under is null)
            endGo = null;
    }

    /// <summary>The post whose body the pointer is on, the nearest where several are; else one beside whose foot it is.</summary>
    private InteractableObject? StakeUnderPointer()
    {
        if (PointerRay() is { } ray)
        {
            // A stake without height has a null Nearness, which fails the comparison and drops out
            // here. When none is left, the default tuple holds a null Stake and the ground test
            // below decides.
            var nearest = stakes
                .Select(stake => (Stake: stake, Nearness: stake.Nearness(ray)))
                .Where(seen => seen.Nearness <= InteractableObject.Reach)
                .OrderBy(seen => seen.Nearness)
                .FirstOrDefault();
            if (nearest.Stake is not null)
                return nearest.Stake;
        }
        var ground = GetMouseWorldPos();
        return Array.Find(stakes, stake => stake.IsUnder(ground));
    }

    private void Lay()
    {
        // Runs before the release is handled, so that endGo matches the pointer's place in this
        // same frame.
        FollowStakes();
        if (isDraggingRope && Input.PointerHeld)
            Drag();
        if (isDraggingRope && Input.PointerReleased)
        {
            audioSource?.Stop();
            EndGenerateRope();
        }
    }

    private void Drag()
    {
        // Compares with the position of the previous Drag call. A resting pointer only pauses the
        // tow sound; the release in Lay stops it.
        bool moving = Vector2.Distance(Input.MousePosition, lastMousePos) > DragSoundMotion;
        if (moving && audioSource is { IsPlaying: false })
            new OneChannelPlayer(audioSource).Play();
        else if (!moving && audioSource is { IsPlaying: true })
            audioSource.Pause();
        lastMousePos = Input.MousePosition;
        uiGame?.ShowTip(true);
        if (currentRope is { startTrans: { } start, endTrans: { } end })
        {
            end.Position = Reach(start.Position, PointerPoint, restRopeLength);
            // Must follow the move of the end and precede the reading of Length, so that the label
            // shows this frame's rope.
            currentRope.Stretch();
            UpdateRopeLengthUI(Remaining(restRopeLength, currentRope.Length));
        }
    }

    /// <summary>
    /// Used by Game_Start when the traffic sets off in the middle of a drag; unlike DeleteRope it
    /// leaves the length label as it is.
    /// </summary>
    private void DropDraggedRope()
    {
        currentRope?.Owner.DestroyNow();
        (isDraggingRope, currentRope, startGo, endGo) = (false, null, null, null);
        uiGame?.ShowTip(false);
    }

    private static bool IsJoined(InteractableObject one, InteractableObject other) =>
        (one.isConnect && one.HasLink(one.stakeID, other.stakeID))
        || (other.isConnect && other.HasLink(one.stakeID, other.stakeID));

    private static int HangOnDynamic(Rope rope, InteractableObject stake, bool atStart)
    {
        if (!stake.isDynamic)
            return 0;
        // Only a dynamic stake can move once the vehicles start, so only there is the rope's end
        // hung on the stake's transform.
        rope.HangOn(atStart, stake.Transform);
        return 1;
    }

    private void ShowRopeMesh(bool shown) => currentRope?.rope?.Owner.GetComponent<MeshRenderer>()?.Enabled = shown;

    private void ShowHandles(bool shown)
    {
        foreach (var handle in new[] { currentRope?.startTrans, currentRope?.endTrans })
            handle?.Owner.GetComponent<MeshRenderer>()?.Enabled = shown;
    }
}
