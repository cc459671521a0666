using System.Collections;
using System.Numerics;

namespace ThiefPuzzleEnter;

// How a level ends: the arm turns green and pulls the prize home, or turns red and fades.
public sealed partial class HandControl
{
    private const float TintSeconds = 0.2f;
    private const float ShowTintSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;
    private const float RetractSpeedShare = 1.5f;
    private const float BagGatheringGap = 0.02f;

    /// <summary>Where a gathered bag rides: hanging below the hand.</summary>
    private static readonly Vector2 BagInHand = new(0, -71);

    /// <summary>What the result says when the arm met a guard or a trap.</summary>
    public const string CaughtReason = "Your arm touched a guard or a trap.";

    /// <summary>What the result says when the hand took a bag that was not the loot.</summary>
    public const string WrongBagReason = "That was the wrong bag.";

    private static readonly Color Won = new(0.35f, 0.85f, 0.35f, 1);
    private static readonly Color Lost = new(0.9f, 0.25f, 0.2f, 1);

    /// <summary>Out of sight, where the hand goes when the level is over.</summary>
    private static readonly Vector2 OffScreen = new(-4000, 0);

    /// <summary>Whether the end of the level is still being shown.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Ends the level once; a touch during an ending changes nothing.</summary>
    public void EndGame(bool isSuccess, ArmSpot thing)
    {
        if (!isStart)
            return;
        isStart = false;
        IsEnding = true;
        HideTip();
        if (isSuccess)
        {
            _gameView?.hintObj?.SetActive(false);
            Play(SoundId.roll_back);
            StartRoutine(Success(thing));
        }
        else
            StartRoutine(Failure(thing));
    }

    /// <summary>A bag that was not the prize: the hand brings it home all the same, and the level is lost.</summary>
    public void TakeWrongAward(ArmSpot award)
    {
        if (!isStart)
            return;
        (isStart, IsEnding) = (false, true);
        StartRoutine(WrongAward(award));
    }

    /// <summary>Clears the level's arm and things, for the next start.</summary>
    public void OnReset()
    {
        StopAllRoutines();
        ClearViews();
        (isStart, isCanMove, isHandIn, IsEnding) = (false, false, false, false);
        (_isCanPlaySlider, _isCanChangeHand) = (true, true);
        (firstV2, secondV2, _lastDir) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        if (handObj is not null)
        {
            handObj.Sprite = handImgs[0];
            handObj.SetNativeSize();
            handObj.Owner.Transform.LocalScale = Vector3.One;
            ((LayoutRect)handObj.Transform).AnchoredPosition = OffScreen;
        }
    }

    private IEnumerator Success(ArmSpot award)
    {
        SwitchOffLines();
        StartRoutine(TintOver(Won, TintSeconds));
        yield return Wait.Seconds(ShowTintSeconds);
        if (LevelNumber == LevelEnds.PrizeHiddenLevel)
            ThingView(award.name)?.Owner.SetActive(false);
        TakeInHand(award);
        ShowOpenHand();
        if (LevelEnds.DropsArmAtOnce(LevelNumber))
            DropArm();
        else
            yield return Retract();
        HideCast();
        ShowWinPicture(award);
        MainLayer.Instance?.ShowVic();
        Play(SoundId.Win);
        if (_gameView is { isHideAward: true } or { isHideAwardOfSuccss: true })
            MoveHandAway();
        IsEnding = false;
    }

    private IEnumerator Failure(ArmSpot thing)
    {
        var loss = new Loss();
        yield return React(thing, loss);
        _gameView?.hintObj?.SetActive(false);
        StartRoutine(TintOver(Lost, TintSeconds));
        yield return Wait.Seconds(ShowTintSeconds);
        StartRoutine(FadeOut(FadeSeconds));
        yield return Wait.Seconds(FadeSeconds);
        MoveHandAway();
        HideCast();
        ShowOwnFailPicture(thing, loss);
        ShowFailEnd(loss.ShowsUsualPicture, CaughtReason);
        IsEnding = false;
    }

    private IEnumerator WrongAward(ArmSpot award)
    {
        SwitchOffLines();
        StartRoutine(TintOver(Won, TintSeconds));
        yield return Wait.Seconds(ShowTintSeconds);
        TakeInHand(award);
        ShowOpenHand();
        yield return Retract();
        HideCast();
        HideTip();
        _gameView?.hintObj?.SetActive(false);
        MoveHandAway();
        ShowFailEnd(showsUsualPicture: true, WrongBagReason);
        IsEnding = false;
    }

    /// <summary>The win picture: on one level a second prize has its own.</summary>
    private void ShowWinPicture(ArmSpot award)
    {
        var view = _gameView;
        if (view is null)
            return;
        bool isSecondPrize =
            LevelNumber == LevelEnds.SecondPrizeLevel
            && award.name.Contains(LevelEnds.SecondPrize, StringComparison.Ordinal);
        (isSecondPrize ? view.Child(LevelEnds.OwnWinPicture) : view.vicObj)?.SetActive(true);
        if (LevelNumber == LevelEnds.CratesHiddenLevel)
            view.Child(LevelEnds.Crates)?.SetActive(false);
        if (LevelNumber == LevelEnds.WheelLevel)
            StopWheel(LevelEnds.WinWheel);
    }

    /// <summary>Where a hazard of the level has its own end, its picture shows in place of the usual one.</summary>
    private void ShowOwnFailPicture(ArmSpot hazard, Loss loss)
    {
        bool byName = LevelEnds.LosesToOwnPicture(LevelNumber, hazard.name);
        if (!byName && !(loss.IsOwn && LevelEnds.ShowsOwnPictureOnceMoved(LevelNumber)))
            return;
        _gameView?.Child(LevelEnds.OwnFailPicture)?.SetActive(true);
        loss.ShowsUsualPicture = false;
        if (byName && LevelNumber == LevelEnds.SplashLevel)
            SetClip(SoundId.Lv1, _gameView?.failClip1);
    }

    /// <summary>The last of a loss: its picture, the loot unless the level hides it, the sound and the screen's report.</summary>
    private void ShowFailEnd(bool showsUsualPicture, string reason)
    {
        var view = _gameView;
        if (showsUsualPicture)
            view?.failObj?.SetActive(true);
        view?.awardObj?.SetActive(view is { isHideAward: false });
        if (LevelNumber == LevelEnds.CratesHiddenLevel)
            view?.Child(LevelEnds.Crates)?.SetActive(false);
        Play(SoundId.Lv1);
        MainLayer.Instance?.ShowFail(reason);
    }

    private void MoveHandAway()
    {
        if (handObj is not null)
            ((LayoutRect)handObj.Transform).AnchoredPosition = OffScreen;
    }

    /// <summary>
    /// The level is over: the thief, his partner where he has one, and the hazards leave the scene, so that the end's
    /// picture stands alone.
    /// </summary>
    private void HideCast()
    {
        _gameView?.roleObj?.Owner.SetActive(false);
        if (LevelEnds.HasPartner(LevelNumber))
            _gameView?.Child(LevelEnds.Partner)?.SetActive(false);
        _gameView?.enemyObj?.SetActive(false);
    }

    private void ShowOpenHand()
    {
        if (handObj is null)
            return;
        handObj.Sprite = handImgs[0];
        handObj.SetNativeSize();
    }

    /// <summary>Every piece of the arm goes at once.</summary>
    private void DropArm()
    {
        foreach (var cell in Cells)
            cell.obj.Owner.Destroy();
        _armCellList.Clear();
        _armCell = null;
    }

    /// <summary>
    /// The prize leaves its place and rides in the hand where the scene's end point says. On the level of numbered
    /// bags, the one taken and every bag numbered below it are gathered, a moment apart, the highest first.
    /// </summary>
    private void TakeInHand(ArmSpot award)
    {
        if (LevelNumber == LevelEnds.BagsLevel && LevelEnds.BagNumber(award.name) is { } taken)
            StartRoutine(GatherBags(taken));
        else
            Carry(ThingView(award.name), _gameView?.endPos?.AnchoredPosition ?? Vector2.Zero);
    }

    private IEnumerator GatherBags(int taken)
    {
        for (int bag = taken; bag >= 1; bag--)
        {
            Carry(_gameView?.awardObj?.Transform.Find(LevelEnds.BagName(bag))?.Owner.GetComponent<Image>(), BagInHand);
            yield return Wait.Seconds(BagGatheringGap);
        }
    }

    private void Carry(Image? view, Vector2 inHand)
    {
        if (view is null || handObj is null)
            return;
        view.Owner.Transform.SetParent(handObj.Transform, keepWorldPose: false);
        ((LayoutRect)view.Transform).AnchoredPosition = inHand;
    }

    /// <summary>The hand runs back along the arm to the shoulder, the piece nearest to it shrinking in turn.</summary>
    private IEnumerator Retract()
    {
        while (_armCell is not null)
        {
            _armCell.SetTargetPos(
                ArmMotion.Toward(_armCell.targetPos, _armCell.startPos, RetractSpeedShare * _speed * Time.Delta)
            );
            _curHandPos = _armCell.targetPos;
            FreshTargetObjPos();
            if (_armCell.targetPos == _armCell.startPos)
                DropNearestPiece();
            yield return null;
        }
    }

    /// <summary>The piece at the hand goes, and the one before it becomes the nearest.</summary>
    private void DropNearestPiece()
    {
        _armCell!.obj.Owner.SetActive(false);
        _armCell.obj.Owner.Destroy();
        _armCell = _armCellList.Count > 0 ? _armCellList[^1] : null;
        if (_armCellList.Count > 0)
            _armCellList.RemoveAt(_armCellList.Count - 1);
    }

    /// <summary>The pieces stop touching anything: the arm is done with the level.</summary>
    private void SwitchOffLines()
    {
        foreach (var cell in Cells)
            cell.edgeCollider2D?.Enabled = false;
    }

    private IEnumerator TintOver(Color to, float seconds)
    {
        Color from = Cells.FirstOrDefault()?.obj.Color ?? Color.White;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(Color.Lerp(from, to, t / seconds));
            yield return null;
        }
        Tint(to);
    }

    private IEnumerator FadeOut(float seconds)
    {
        Color from = Cells.FirstOrDefault()?.obj.Color ?? Color.White;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(from.WithAlpha(1 - t / seconds));
            yield return null;
        }
        Tint(from.WithAlpha(0));
    }
}
