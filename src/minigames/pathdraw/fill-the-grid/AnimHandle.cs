/*
 * Moves the story's figures with chained tweens, at the calls of DrawManager. CreateMap puts the
 * figures on their cells, which also starts the bees and the guide hand, and the first cell of a
 * stroke stops the hand. Once the grid is solved, HumRun starts a chain in which each step begins
 * when the one before completes: the run along the stroke, PickUpLamb, RunOff, and at last Finish
 * on the ZuzAzodovLevelEnter above this object.
 */
namespace ZuzAzodov;

/// <summary>
/// The story round the grid: the person on the start cell, the lamb on the end cell, the hive and its bees, the guide
/// hand, and, once the grid is solved, the person's run along the stroke with the lamb.
/// </summary>
public sealed partial class AnimHandle : Component
{
    private const float PickUpTurn = -45;
    private const float PickUpScale = 0.5f;
    private const int RunResolution = 10;
    private const float RunOffMargin = 200;
    private const float HandDelay = 0.1f;
    private const float HandRest = 1;

    public LayoutRect? HumGrid;
    public LayoutRect? DogGrid;
    public LayoutRect? BeesGrid;
    public LayoutRect? BeeHive;
    public LayoutRect? Hand;
    public DrawManager? drawManager;
    public LayoutRect[] HandPath = [];
    public float HumRunTime = 1;
    public float HumRunOutTime = 1;
    public float DogReduceTime = 1;
    public float HandTime = 1;

    [NotSaved]
    public TweenSequence? dialogSeq;

    [NotSaved]
    public int beeindex;

    public void SetHumPos(LayoutRect cell) => ShowAt(HumGrid, cell);

    public void SetDogPos(LayoutRect cell) => ShowAt(DogGrid, cell);

    public void SetBeeHivePos(LayoutRect cell)
    {
        ShowAt(BeeHive, cell);
        // The attack hangs on the completion of this zero-length move, so without a BeesGrid
        // neither the bees nor the cry are scheduled.
        BeesGrid?.MoveTo(cell.Position, 0).Own().OnComplete(SetBeeATK);
    }

    public void SetHandPos()
    {
        if (HandPath.Length == 0 || Hand is not { } hand)
            return;
        // With the hand as its target, the delay too is killed by StopHand when a stroke begins
        // before the hand has appeared.
        Tweens.After(HandDelay, () => GuideFromStart(hand), unscaled: false).WithTarget(hand).Own();
    }

    public void StopHand()
    {
        Hand?.Owner.SetActive(false);
        if (Hand is not null)
            Tweens.Kill(Hand);
    }

    /// <summary>The win: along the stroke, the lamb picked up, off the screen, and the report.</summary>
    public void HumRun()
    {
        if (HumGrid is not { } person || drawManager is null)
            return;
        // DrawList is in stroke order, so the positions lead from the start cell to the end cell;
        // HumRunTime covers the whole path, however many cells it has.
        var path = drawManager.DrawList.Select(cell => cell.Transform.Position).ToList();
        person
            .FollowPath(path, HumRunTime, PathKind.Linear, RunResolution)
            .WithEase(Ease.Linear)
            .Own()
            .OnComplete(() => PickUpLamb(person));
    }

    protected override void OnCreate() => BeesInit();

    private void PickUpLamb(LayoutRect person)
    {
        if (DogGrid is { } lamb)
        {
            // As a child of the person, the lamb is carried along by RunOff, which moves only the
            // person.
            lamb.SetParent(person);
            var hands = person.Find("HandPos")?.Position ?? person.Position;
            lamb.RotateLocalTo(new Vector3(0, 0, PickUpTurn), DogReduceTime).Own();
            lamb.MoveTo(hands, DogReduceTime).Own();
            // The three tweens last equally long, and only this one leads on, so that RunOff
            // starts once.
            lamb.ScaleTo(PickUpScale, DogReduceTime).Own().OnComplete(() => RunOff(person));
        }
        else
            RunOff(person);
        CancelCalls();
    }

    private void RunOff(LayoutRect person) =>
        person
            .AnchoredXTo(Screen.Width + RunOffMargin, HumRunOutTime)
            .WithEase(Ease.Linear)
            .Own()
            .OnComplete(() => Owner.GetComponentInParent<ZuzAzodovLevelEnter>()?.Finish());

    private void GuideFromStart(LayoutRect hand)
    {
        hand.Owner.SetActive(true);
        hand.MoveTo(HandPath[0].Position, 0).Own();
        // The tour has one leg for each point, the first ending where the hand was just put: with
        // HandTime 1 and four points, each leg takes 0.25 seconds. SetHandPos has ruled out an
        // empty HandPath.
        float leg = HandTime / HandPath.Length;
        var tour = Tweens.Sequence();
        foreach (var point in HandPath)
            tour.Append(hand.MoveTo(point.Position, leg).WithEase(Ease.Linear));
        tour.AppendInterval(HandRest).WithLoops(Tween.Endless).WithTarget(hand).Own();
    }

    private static void ShowAt(LayoutRect? figure, LayoutRect cell)
    {
        if (figure is null)
            return;
        figure.MoveTo(cell.Position, 0).Own();
        figure.Owner.SetActive(true);
    }
}
