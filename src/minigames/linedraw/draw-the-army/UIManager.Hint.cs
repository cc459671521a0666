/*
 * Moves the hint button through HintBtnState: CountDown, Readying, Ready. CountDown adds the
 * passed seconds to the level's record and enters Readying when the time is up; HintPressed then
 * counts presses and drains the readying image, and UnlockHintBtn makes the button ready, after
 * which a press opens the hint panel. Time and presses live in the level's GameData and not in
 * this component, so both carry over wherever that record does. Join must have run first, as the
 * record and settings come through Army.
 */
using System.Globalization;
using xq.MiniGameBase;

namespace RuzoZoDuza;

// The hint button: a countdown, then presses that fill it, then ready to show the level's solution.
public sealed partial class UIManager
{
    private const float FadeSeconds = 0.2f;
    private const float FillSeconds = 0.05f;
    private const float PunchSize = 0.2f;
    private const float PunchSeconds = 0.05f;
    private const int PunchVibrato = 10;
    private const float TwistSeconds = 0.2f;
    private const int TwistVibrato = 1000;
    private static readonly Vector3 Twist = new(0, 0, 100);

    private GameData Record => Army.Manager.gameData;

    private GameConfigCSVType Settings => Army.Tables.gameConfig;

    private int Index => Army.LevelIndex;

    /// <summary>The seconds left of the countdown, as the button shows them.</summary>
    public static string CountdownText(float counted, int unlockHintTime) =>
        Math.Round(Math.Clamp(unlockHintTime - counted, 0, unlockHintTime), MidpointRounding.ToEven)
            .ToString(CultureInfo.InvariantCulture) + "s";

    public void HintBtnEntercountdownBG()
    {
        hintBtnState = HintBtnState.CountDown;
        SetHintInteractable(false);
    }

    /// <summary>
    /// Only the first call after CountDown has an effect, which lets CountDown call this again and
    /// again. The state changes before the face is checked, so with a missing or inactive face
    /// ShowReadying is not run.
    /// </summary>
    public void HintBtnEnterReadying(bool isTween)
    {
        if (hintBtnState != HintBtnState.CountDown)
            return;
        hintBtnState = HintBtnState.Readying;
        var face = countdownBG;
        if (face is null || !face.Owner.IsActive)
            return;
        if (!isTween)
        {
            ShowReadying();
            return;
        }
        // The first image is the face's own; it is faded separately below because its end triggers
        // ShowReadying.
        foreach (var image in face.GetComponentsInChildren<Image>().Skip(1))
            image.FadeTo(0, FadeSeconds);
        face.FadeTo(0, FadeSeconds).OnComplete(ShowReadying);
    }

    public void HintBtnEnterReady()
    {
        countdownBG?.Owner.SetActive(false);
        readyingBG?.Owner.SetActive(false);
    }

    public void UnlockHintBtn()
    {
        if (hintBtn is null)
            return;
        // Running punches are ended and the pose reset first, so that the new punches start from
        // rest and leave no lasting tilt or size.
        hintBtn.Transform.KillTweens(complete: true);
        (hintBtn.Transform.LocalRotation, hintBtn.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        hintBtnState = HintBtnState.Ready;
        HintBtnEnterReady();
        readyBG?.Owner.SetActive(true);
        hintBtn.Transform.PunchScale(Vector3.One * PunchSize, PunchSeconds, PunchVibrato, 1);
        SetHintInteractable(true);
        // One past the needed presses, so the next press passes the check in HintPressed and shows
        // the hint: with 3 needed the count becomes 4, then 5.
        Record.downBtnTime[Index] = Settings.unlockHintMouseDownNumber + 1;
        hintBtn.Transform.PunchRotation(Twist, TwistSeconds, TwistVibrato, 1);
    }

    public void UpgradeReadyingProgress(float rate)
    {
        readyingBG?.FillAmount = rate;
        if (rate <= 0)
            UnlockHintBtn();
    }

    /// <summary>Counts the level's countdown on while the game plays, and moves the button on when it runs out.</summary>
    public void CountDown(float seconds)
    {
        var record = Record;
        bool playing = Army.Entry.State() == GAME_STATE.PLAYING;
        // Counting ends once the record passes 45 seconds, even where the setting is longer. Up to
        // there it goes on after the button has left CountDown.
        if (!playing || record.countdownTime[Index] > MaxCountedSeconds)
        {
            HintBtnEnterReadying(false);
            return;
        }
        record.countdownTime[Index] += seconds;
        hintText?.Text = CountdownText(record.countdownTime[Index], Settings.unlockHintTime);
        if (Settings.unlockHintTime - record.countdownTime[Index] <= 0)
            HintBtnEnterReadying(true);
    }

    private const float MaxCountedSeconds = 45;

    private void ShowReadying()
    {
        countdownBG?.Owner.SetActive(false);
        SetHintInteractable(true);
        readyBG?.FillAmount = 0;
    }

    private void HintPressed()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        var record = Record;
        int needed = Settings.unlockHintMouseDownNumber;
        record.downBtnTime[Index]++;
        readyBG?.Transform.KillTweens(complete: true);
        if (hintBtn is not null)
        {
            hintBtn.Transform.KillTweens(complete: true);
            hintBtn.Transform.LocalScale = Vector3.One;
            hintBtn.Transform.PunchScale(Vector3.One * PunchSize, PunchSeconds, PunchVibrato, 1);
        }
        if (record.downBtnTime[Index] > needed)
        {
            hintPanel?.Show();
            return;
        }
        // The share still to press: with 3 needed, the first press gives 2/3, the second 1/3 and
        // the third 0, whose fill then unlocks the button.
        float rate = needed == 0 ? 0 : 1 - (float)record.downBtnTime[Index] / needed;
        readyingBG
            ?.FillTo(rate, FillSeconds)
            .OnComplete(() =>
            {
                if (record.downBtnTime[Index] == needed)
                {
                    HintBtnEnterReady();
                    UnlockHintBtn();
                }
            });
    }
}
