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
        else if (level!.awards.Contains(thing))
            StartRoutine(WrongAward(thing));
        else
            StartRoutine(Failure(thing));
    }

    /// <summary>Clears the level's arm and things, for the next start.</summary>
    public void OnReset()
    {
        StopAllRoutines();
        ClearViews();
        (isStart, isCanMove, isHandIn, IsEnding) = (false, false, false, false);
        (_isCanPlaySlider, _isCanChangeHand) = (true, true);
        (firstV2, secondV2, _lastDir) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        chain = null;
        if (handObj is not null)
        {
            handObj.Sprite = handImgs[0];
            handObj.SetNativeSize();
            handObj.Owner.Transform.LocalScale = Vector3.One;
            ((LayoutRect)handObj.Transform).AnchoredPosition = OffScreen;
        }
    }

    private void OnTouched(ArmSpot thing)
    {
        bool isAward = level!.awards.Contains(thing);
        EndGame(isAward && thing.name == level.winningAward, thing);
    }

    private IEnumerator Success(ArmSpot award)
    {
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

    /// <summary>A prize that was not the one: the hand brings it home all the same, and the level is lost.</summary>
    private IEnumerator WrongAward(ArmSpot award)
    {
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

    /// <summary>The hand runs back along the arm to the shoulder, each piece shrinking in turn.</summary>
    private IEnumerator Retract()
    {
        List<Vector2> points = [.. chain!.Points()];
        while (points.Count > 1)
        {
            points[^1] = ArmMotion.Toward(points[^1], points[^2], RetractSpeedShare * _speed * Time.Delta);
            if (points[^1] == points[^2])
                points.RemoveAt(points.Count - 1);
            if (points.Count > 1)
                DrawArm([.. points]);
            yield return null;
        }
        foreach (var view in armViews)
            view.Owner.SetActive(false);
    }

    private IEnumerator TintOver(Color to, float seconds)
    {
        Color from = armViews.FirstOrDefault()?.Color ?? Color.White;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(Color.Lerp(from, to, t / seconds));
            yield return null;
        }
        Tint(to);
    }

    private IEnumerator FadeOut(float seconds)
    {
        Color from = armViews.FirstOrDefault()?.Color ?? Color.White;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(from.WithAlpha(1 - t / seconds));
            yield return null;
        }
        Tint(from.WithAlpha(0));
    }
}
