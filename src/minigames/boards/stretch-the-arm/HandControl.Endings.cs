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
        if (isSuccess)
        {
            Effects.Play(rollBackSound);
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
        yield return TintOver(Won, TintSeconds);
        yield return Wait.Seconds(ShowTintSeconds);
        TakeInHand(award);
        yield return Retract();
        MainLayer.Instance?.ShowVic();
        Effects.Play(winSound);
        IsEnding = false;
    }

    private IEnumerator Failure(ArmSpot thing)
    {
        yield return TintOver(Lost, TintSeconds);
        yield return Wait.Seconds(ShowTintSeconds);
        yield return FadeOut(FadeSeconds);
        if (handObj is not null)
            ((LayoutRect)handObj.Transform).AnchoredPosition = OffScreen;
        MainLayer.Instance?.ShowFail(thing.name);
        Effects.Play(failSound);
        IsEnding = false;
    }

    private IEnumerator WrongAward(ArmSpot award)
    {
        SwitchOffLines();
        yield return TintOver(Won, TintSeconds);
        yield return Wait.Seconds(ShowTintSeconds);
        TakeInHand(award);
        yield return Retract();
        MainLayer.Instance?.ShowFail(null);
        Effects.Play(failSound);
        IsEnding = false;
    }

    /// <summary>The prize leaves its place and rides in the hand.</summary>
    private void TakeInHand(ArmSpot award)
    {
        if (ThingView(award.name) is { } view && handObj is not null)
        {
            view.Owner.Transform.SetParent(handObj.Transform, keepWorldPose: false);
            ((LayoutRect)view.Transform).AnchoredPosition = Vector2.Zero;
        }
        if (handObj is not null)
        {
            handObj.Sprite = handImgs[0];
            handObj.SetNativeSize();
        }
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
