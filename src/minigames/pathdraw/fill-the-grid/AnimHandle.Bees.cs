/*
 * Runs the bees' attack on timers and self-renewing tweens. SetBeeATK schedules three BeeShow
 * calls and one SetDialog; each BeeShow sends out the next child of BeesGrid, and BeeMove keeps it
 * hopping, since each finished flight starts another. The hopping ends once drawManager has
 * isGameOver set, and StopBee kills the flights still under way. Targets and facings are worked
 * out from DogGrid's position at the moment of each call.
 */
using System.Collections.Immutable;

namespace ZuzAzodov;

// The bees that harass the lamb, and the two cries.
public sealed partial class AnimHandle
{
    private const float DegreesPerRadian = 57.29578f;
    private const float BeeStartOffset = 0.3f;
    private const float BeeFlight = 1;
    private const float BeeTurn = 0.2f;
    private const float HopReach = 1;
    private const float SpeechSeconds = 3;
    private const string CryClip = "yang_01";

    // A hop that starts on the lamb can never land more than a unit away, so the draws stop after this many.
    private const int HopDraws = 32;

    private static readonly ImmutableArray<float> BeeTimes = [0.8f, 1.5f, 2.2f];
    private const float CryTime = 1.5f;

    private Vector3 LambPosition => DogGrid?.Position ?? Vector3.Zero;

    /// <summary>Where a bee hops next: within a unit of the lamb, and more than a unit from where it is.</summary>
    public static Vector2 HopAround(Vector2 lamb, Vector2 from, RandomStream random)
    {
        // This is the first draw and the loop adds at most 31 more; if none lies over a unit from
        // the bee, the farthest one seen is returned.
        var farthest = lamb + random.InsideUnitCircle;
        for (int draw = 1; draw < HopDraws; draw++)
        {
            if (Vector2.Distance(from, farthest) > HopReach)
                return farthest;
            var next = lamb + random.InsideUnitCircle;
            if (Vector2.Distance(from, next) > Vector2.Distance(from, farthest))
                farthest = next;
        }
        return farthest;
    }

    /// <summary>The turn about z that points a bee's top at the lamb, in degrees.</summary>
    public static float FacingAngle(Vector3 from, Vector3 lamb)
    {
        var towards = lamb - from;
        // Coinciding points give no direction, and normalizing a zero vector would yield NaN; 360
        // is also the result for a lamb straight above.
        if (towards == Vector3.Zero)
            return 360;
        var unit = Vector3.Normalize(towards);
        // Passing X before Y measures the angle clockwise from straight up, and the minus turns it
        // into a counter-clockwise z turn: a lamb to the right gives 90, so -90 + 360 = 270, and
        // one to the left gives 450.
        return MathF.Atan2(unit.X, unit.Y) * -DegreesPerRadian + 360;
    }

    public void BeesInit() => BeesGrid = Transform.Find("Bees") as LayoutRect;

    public void SetBeeATK()
    {
        foreach (float time in BeeTimes)
            CallLater(nameof(BeeShow), time);
        CallLater(nameof(SetDialog), CryTime);
    }

    public void BeeShow()
    {
        // The timers may outnumber the bees; a call that finds no child left at beeindex does
        // nothing.
        if (BeesGrid is null || beeindex >= BeesGrid.ChildCount)
            return;
        var bee = BeesGrid.GetChild(beeindex);
        var start = bee.Position + new Vector3(BeeStartOffset * RandomDirection(), 0);
        start.Z = bee.Position.Z;
        BeeMove(bee, 0.5f * start + LambPosition);
        bee.ScaleTo(1, BeeFlight).Own();
        bee.EulerAngles = new Vector3(0, 0, BeeRotate(start.X, start.Y, start.Z));
        beeindex++;
    }

    public void BeeMove(Transform bee, Vector3 target)
    {
        // This is checked only between flights, so FinishCheck sets isGameOver first and then
        // calls StopBee for the flights in progress.
        if (drawManager?.isGameOver == true)
            return;
        bee.MoveTo(target, BeeFlight)
            .Own()
            .OnComplete(() =>
            {
                var hop = getRandomDir(target.X, target.Y);
                // The angle is taken from the landing point, not from where the bee is now, so it
                // already fits when the bee arrives.
                bee.RotateTo(new Vector3(0, 0, BeeRotate(hop.X, hop.Y, 0)), BeeTurn).Own();
                BeeMove(bee, new Vector3(hop, 0));
            });
    }

    public Vector2 getRandomDir(float x, float y) => HopAround(LambPosition.AsVector2(), new Vector2(x, y), Rng.Shared);

    public float BeeRotate(float x, float y, float z) => FacingAngle(new Vector3(x, y, z), LambPosition);

    public void StopBee()
    {
        if (BeesGrid is null)
            return;
        for (int index = 0; index < BeesGrid.ChildCount; index++)
            Tweens.Kill(BeesGrid.GetChild(index));
    }

    public void SetDialog()
    {
        var lambCry = DogGrid?.Find("Dialog")?.Owner;
        var answer = HumGrid?.Find("Dialog")?.Owner;
        lambCry?.SetActive(true);
        DogGrid?.Find("dogAnim")?.Owner.GetComponent<Skeleton2D>()?.Play(CryClip, loops: true);
        // The lamb's bubble is already up, so the bubbles change after 3 seconds and the answer
        // goes after 6.
        dialogSeq = Tweens
            .Sequence()
            .AppendInterval(SpeechSeconds)
            .AppendCallback(() =>
            {
                lambCry?.SetActive(false);
                answer?.SetActive(true);
            })
            .AppendInterval(SpeechSeconds)
            .AppendCallback(() => answer?.SetActive(false));
        dialogSeq.Own();
    }

    public void StopDialog() => dialogSeq?.Kill();

    private static Vector2 RandomDirection()
    {
        var point = Rng.InsideUnitCircle;
        // A zero point cannot be normalized, so it counts as straight up.
        return point == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(point);
    }
}
