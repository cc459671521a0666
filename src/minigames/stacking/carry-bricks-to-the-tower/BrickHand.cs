namespace ZodizIrira;

/// <summary>
/// What a character does with bricks and arrows, the same for the player and the rivals: picks bricks up into its
/// hand, stacked, drops them, counts the arrows that reach its body and draws what they cost.
/// </summary>
public sealed class BrickHand(Component owner, Transform hand, CarrierRules rules)
{
    private const float BodyCentreHeight = 0.5f;
    private readonly Collider[] overlaps = new Collider[64];

    private readonly List<Transform> group = [];

    public Transform Hand => hand;
    public int Count => hand.ChildCount;
    public Color Color { get; set; }
    public bool CanGetHit { get; private set; } = true;

    /// <summary>The level's brick field, which the hand's lost bricks fall to and which paints them; handed with the level.</summary>
    public BricksManager? Field { get; set; }

    /// <summary>Called as each brick comes up, for the pickup sound.</summary>
    public Action? PickedUp { get; set; }

    /// <summary>Takes the bricks lying within the radius, through <paramref name="keeps"/>, which may pass a brick by.</summary>
    public void PickUpWithin(float radius, Func<Transform, bool> keeps)
    {
        int found = World3D.OverlapSphere(owner.Transform.Position, radius, overlaps, triggers: true);
        for (int i = 0; i < found; i++)
        {
            var shape = overlaps[i];
            if (shape.Tag != DATA_TAG.TAG_Brick || !shape.Enabled)
                continue;
            shape.Enabled = false;
            if (keeps(shape.Transform))
                Collect(shape.Transform);
        }
    }

    public void Collect(Transform brick)
    {
        if (brick.ChildCount == 0)
            owner.StartRoutine(Anime_CollectBrick(brick));
        else
            owner.StartRoutine(Anime_CollectBricks(brick));
    }

    /// <summary>
    /// The arrows of other towers within the body's box, each counted once, while hits count. Every check restarts
    /// the cool-down, which lets hits count again only when it ends.
    /// </summary>
    public int CountArrowHits(Vector3 halfSize, string ownTag)
    {
        var centre = owner.Transform.Position + Vector3.Up * BodyCentreHeight;
        int found = World3D.OverlapBox(centre, halfSize, Quaternion.Identity, overlaps, triggers: true);
        if (found == 0)
            return 0;
        int hits = 0;
        for (int i = 0; i < found; i++)
        {
            var shape = overlaps[i];
            if (!CanGetHit || shape.Tag != DATA_TAG.TAG_Arrow || shape.Owner.Name == ownTag)
                continue;
            shape.Enabled = false;
            hits++;
        }
        CanGetHit = false;
        owner.StartRoutine(Routine.After(rules.HitCoolDown, () => CanGetHit = true));
        return hits;
    }

    /// <summary>The health that <paramref name="arrows"/> arrows take, one draw for all.</summary>
    public int DamageOf(int arrows) => arrows * Rng.Range(rules.DamageRange.Min, rules.DamageRange.Max);

    /// <summary>The bricks that <paramref name="arrows"/> arrows knock out of the hand.</summary>
    public int BricksLostTo(int arrows) => arrows * Rng.Range(rules.LoseRange.Min, rules.LoseRange.Max);

    public void LoseBrick(int count)
    {
        if (Count == 0 || Field is not { } bricks)
            return;
        if (Count == 1)
            bricks.BrickDropToGround(hand.GetChild(0));
        else if (count >= Count)
            LoseAllBrick();
        else
            bricks.BrickDropToGround(hand, count);
    }

    public void LoseAllBrick()
    {
        if (Count == 0 || Field is not { } bricks)
            return;
        if (Count == 1)
            bricks.BrickDropToGround(hand.GetChild(0));
        else
            bricks.BrickDropToGround(Descendants(hand));
    }

    /// <summary>The health after a heart: nothing at exactly the maximum, else up by the heart's share, never above it.</summary>
    public int HealthAfterHeart(int health) =>
        health == rules.MaxHealth ? health : Math.Min(health + rules.HeartHealth, rules.MaxHealth);

    /// <summary>The node and every node below it, depth first, the node first.</summary>
    public static List<Transform> Descendants(Transform node)
    {
        var all = new List<Transform> { node };
        for (int i = 0; i < all.Count; i++)
        for (int c = all[i].ChildCount - 1; c >= 0; c--)
            all.Insert(i + 1, all[i].GetChild(c));
        return all;
    }

    private IEnumerator Anime_CollectBrick(Transform brick) =>
        Carry(brick, rules.RiseAbove, rules.RiseSeconds, rules.TurnSeconds, rules.SettleSeconds);

    private IEnumerator Anime_CollectBricks(Transform root)
    {
        group.Clear();
        group.AddRange(Descendants(root));
        int n = group.Count;
        var taken = group.ToArray();
        for (int i = n - 1; i >= 0; i--)
        {
            var brick = taken[i];
            owner.StartRoutine(
                Carry(
                    brick,
                    rules.GroupRiseAbove,
                    rules.GroupRiseSeconds / n,
                    rules.TurnSeconds / n,
                    rules.GroupSettleSeconds / n
                )
            );
            yield return Wait.Seconds(rules.GroupSeconds / n);
        }
    }

    private IEnumerator Carry(Transform brick, float riseAbove, float riseSeconds, float turnSeconds, float settle)
    {
        PickedUp?.Invoke();
        brick.SetParent(hand, keepWorldPose: true);
        if (brick.GetComponent<Collider>() is { } shape)
            shape.Enabled = false;
        var target = new Vector3(0, DATA_PARAMS.brickThickness * hand.ChildCount, 0);
        brick.MoveLocalYTo(target.Y + riseAbove, riseSeconds);
        brick.RotateLocalTo(Quaternion.Euler(DATA_PARAMS.inHandEulerAngle), turnSeconds);
        if (brick.LocalScale != DATA_PARAMS.brickScale)
            brick.LocalScale = DATA_PARAMS.brickScale;
        yield return Wait.Seconds(riseSeconds);
        if (brick.Parent != hand)
            yield break;
        Field?.Paint(brick, Color);
        brick.MoveLocalTo(target, settle);
    }
}
