using System.Collections;
using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>The arm's parts that the end of a level works on.</summary>
internal sealed record ArmParts(HandState Hand, HandView Look, ArmPieces Pieces, HandMotion Motion, LevelTip Tip);

/// <summary>
/// How a level ends, once: the arm turns green and pulls the prize home, or a hazard makes its move and the arm turns
/// red and fades; then the screen hears the verdict. A touch during an ending changes nothing.
/// </summary>
internal sealed class LevelEnding(
    Component runner,
    ArmParts arm,
    EndScene scene,
    HazardMoves hazards,
    MainLayer? screen,
    SoundManager? sounds,
    int levelNumber
)
{
    /// <summary>What the result says when the arm met a guard or a trap.</summary>
    public const string CaughtReason = "Your arm touched a guard or a trap.";

    /// <summary>What the result says when the hand took a bag that was not the loot.</summary>
    public const string WrongBagReason = "That was the wrong bag.";

    private const float TintSeconds = 0.2f;
    private const float ShowTintSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;
    private const float BagGatheringGap = 0.02f;

    /// <summary>Where a gathered bag rides: hanging below the hand.</summary>
    private static readonly Vector2 BagInHand = new(0, -71);

    private static readonly Color Won = new(0.35f, 0.85f, 0.35f, 1);
    private static readonly Color Lost = new(0.9f, 0.25f, 0.2f, 1);

    /// <summary>Whether the end of the level is still being shown.</summary>
    public bool IsEnding { get; private set; }

    public void EndGame(bool isSuccess, ArmSpot thing)
    {
        if (!Begin())
            return;
        arm.Tip.Hide();
        if (isSuccess)
        {
            scene.HideHint();
            sounds?.Play(SoundId.roll_back);
            runner.StartRoutine(Success(thing));
        }
        else
            runner.StartRoutine(Failure(thing));
    }

    /// <summary>A bag that was not the prize: the hand brings it home all the same, and the level is lost.</summary>
    public void TakeWrongAward(ArmSpot award)
    {
        if (Begin())
            runner.StartRoutine(WrongAward(award));
    }

    /// <summary>The level stops being played, once.</summary>
    private bool Begin()
    {
        if (!arm.Hand.isStart)
            return false;
        (arm.Hand.isStart, IsEnding) = (false, true);
        return true;
    }

    private IEnumerator Success(ArmSpot award)
    {
        yield return TakeHome(award, retracts: !LevelEnds.DropsArmAtOnce(levelNumber));
        scene.HideCast();
        scene.ShowWinPicture(award);
        screen?.ShowVic();
        sounds?.Play(SoundId.Win);
        if (scene.SendsHandAway)
            arm.Look.MoveAway();
        IsEnding = false;
    }

    private IEnumerator Failure(ArmSpot thing)
    {
        var loss = new Loss();
        yield return hazards.React(thing, loss);
        scene.HideHint();
        runner.StartRoutine(arm.Pieces.TintOver(Lost, TintSeconds));
        yield return Wait.Seconds(ShowTintSeconds);
        runner.StartRoutine(arm.Pieces.FadeOut(FadeSeconds));
        yield return Wait.Seconds(FadeSeconds);
        arm.Look.MoveAway();
        scene.HideCast();
        if (scene.ShowOwnFailPicture(thing, loss))
            sounds?.SetClip(SoundId.Lv1, scene.OwnFailClip);
        ReportLoss(loss.ShowsUsualPicture, CaughtReason);
    }

    private IEnumerator WrongAward(ArmSpot award)
    {
        yield return TakeHome(award, retracts: true);
        scene.HideCast();
        arm.Tip.Hide();
        scene.HideHint();
        arm.Look.MoveAway();
        ReportLoss(showsUsualPicture: true, WrongBagReason);
    }

    /// <summary>
    /// The arm turns green and touches nothing more; the prize goes into the open hand, and the arm runs home with it
    /// or vanishes at once.
    /// </summary>
    private IEnumerator TakeHome(ArmSpot award, bool retracts)
    {
        arm.Pieces.SwitchOffLines();
        runner.StartRoutine(arm.Pieces.TintOver(Won, TintSeconds));
        yield return Wait.Seconds(ShowTintSeconds);
        if (levelNumber == LevelEnds.PrizeHiddenLevel)
            scene.ThingView(award.name)?.Owner.SetActive(false);
        TakeInHand(award);
        arm.Look.Open();
        if (retracts)
            yield return arm.Motion.Retract();
        else
            arm.Pieces.DropAll();
    }

    /// <summary>The loss's picture shows and sounds, and the screen hears why.</summary>
    private void ReportLoss(bool showsUsualPicture, string reason)
    {
        scene.ShowFailPicture(showsUsualPicture);
        sounds?.Play(SoundId.Lv1);
        screen?.ShowFail(reason);
        IsEnding = false;
    }

    /// <summary>
    /// The prize leaves its place and rides in the hand where the scene's end point says. On the level of numbered
    /// bags, the one taken and every bag numbered below it are gathered, a moment apart, the highest first.
    /// </summary>
    private void TakeInHand(ArmSpot award)
    {
        if (levelNumber == LevelEnds.BagsLevel && LevelEnds.BagNumber(award.name) is { } taken)
            runner.StartRoutine(GatherBags(taken));
        else
            arm.Look.Carry(scene.ThingView(award.name), scene.PrizeInHand);
    }

    private IEnumerator GatherBags(int taken)
    {
        for (int bag = taken; bag >= 1; bag--)
        {
            arm.Look.Carry(scene.Bag(bag), BagInHand);
            yield return Wait.Seconds(BagGatheringGap);
        }
    }
}
