namespace ThiefPuzzleEnter;

/// <summary>A prize or a hazard of the level: a round trigger that ends the level when the arm reaches it.</summary>
public abstract class ThingTrigger : Component, ITriggerEnter2D
{
    /// <summary>The thing as the level places it.</summary>
    public ArmSpot? spot;

    /// <summary>The arm that this thing watches for, given when the level starts.</summary>
    private protected HandControl? arm;

    /// <summary>The thing stands where the level places it, and watches for this arm.</summary>
    internal void Watch(HandControl hand, ArmSpot place) => (arm, spot) = (hand, place);

    public void OnTriggerEnter(Collider2D other)
    {
        if (spot is not null && arm is { } hand && hand.IsArm(other))
            Touched(hand, other, spot);
    }

    private protected abstract void Touched(HandControl hand, Collider2D other, ArmSpot thing);
}

/// <summary>The loot: the hand on it wins, unless it is one of the bags that only look like the prize.</summary>
public sealed class AwardTrigger : ThingTrigger
{
    private protected override void Touched(HandControl hand, Collider2D other, ArmSpot award)
    {
        if (!other.Owner.Name.Contains("hand", StringComparison.Ordinal))
            return;
        if (LevelEnds.IsWrongBag(hand.LevelNumber, award.name))
            hand.TakeWrongAward(award);
        else
            hand.EndGame(isSuccess: true, award);
    }
}

/// <summary>A guard or a trap: any touch of the arm loses, except where a fish lies low enough to reach over.</summary>
public sealed class EnemyTrigger : ThingTrigger, ITriggerStay2D
{
    /// <summary>The level whose fish bite only while they are up.</summary>
    public const int FishLevel = 40;

    /// <summary>A fish first met lower than this in its parent lets the arm pass.</summary>
    private const float FishUpLocally = 85;

    /// <summary>A fish that the arm rests on bites once it stands above the screen's middle.</summary>
    private const float FishUpOnScreen = 0.000457763f;

    public void OnTriggerStay(Collider2D other)
    {
        if (spot is not null && IsFish(out _) && arm is { } hand && hand.IsArm(other))
            if (HandControl.Shown(spot.Centre).Y > FishUpOnScreen)
                hand.EndGame(isSuccess: false, spot);
    }

    private protected override void Touched(HandControl hand, Collider2D other, ArmSpot hazard)
    {
        if (IsFish(out float height))
        {
            Log.Info($"yu transform.localPosition.y {height}");
            if (height <= FishUpLocally)
                return;
        }
        hand.EndGame(isSuccess: false, hazard);
    }

    private bool IsFish(out float height)
    {
        height = Transform.LocalPosition.Y;
        return arm?.LevelNumber == FishLevel && Owner.Name.Contains("yu", StringComparison.Ordinal);
    }
}

/// <summary>Reports where a piece of the arm meets a trigger: the point of the trigger's box nearest to it. It changes nothing.</summary>
public sealed class ArmTrigger : Component, ITriggerEnter2D
{
    public void OnTriggerEnter(Collider2D other) =>
        Log.Info($"Contact point {other.Bounds.ClosestPoint(Transform.Position)}");
}
