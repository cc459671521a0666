/*
 * Runs a guided sequence of button presses and decides whether each press may go through. NextKey
 * steps keyListPointer through keyList, highlights that entry's button and shows its text. A press
 * is put to NotHighlight, which also moves the sequence on when it accepts, so it should be asked
 * once per press. The highlighted button, the time of the last step and the running routine are
 * shared with the other half of the class.
 */
namespace VoRevaRodi;

// The walk-through: highlighting the next button, and the gate that every button press passes.
public sealed partial class UIMgr
{
    /// <summary>Every press is refused this long after a step of the walk-through.</summary>
    public const float StepGuardSeconds = 0.4f;
    private static readonly Color NormalTint = new(1, 1, 1, 0.78f);
    private static readonly Vector3 FingerOffset = new(0.2f, -0.2f, 0);

    public void NextKey()
    {
        nextTimer = Time.Elapsed;
        keyListPointer += 1;
        if (keyListPointer >= 0 && keyListPointer < keyList.Count)
        {
            var entry = keyList[keyListPointer];
            if (ButtonOf(entry.key) is { } button)
                Highlight(button);
            ShowTut(entry.tutKey);
            return;
        }
        fingerImgRect?.Owner.SetActive(false);
        ShowTut(null);
    }

    public void Highlight(Button? button)
    {
        // The finger stays hidden until the new routine has waited out its delay, and the old
        // routine must stop first, or it could re-enable the previous button.
        fingerImgRect?.Owner.SetActive(false);
        curBtnHighlighted = button;
        StopCo();
        foreach (var each in Buttons)
        {
            each.Interactable = false;
            if (each == button)
            {
                Trigger(each, "Highlighted");
                co = StartRoutine(Highlighting(each));
            }
            else
                Trigger(each, "Disabled");
        }
    }

    /// <summary>Takes the finger and the highlight off the buttons, once the level is over.</summary>
    public void ClearHighlight()
    {
        // This also cancels a highlight still in its delay, which would otherwise bring the finger
        // back after it is hidden here.
        StopCo();
        fingerImgRect?.Owner.SetActive(false);
    }

    public void StopCo()
    {
        foreach (var button in Buttons)
            if (button.Owner.GetComponent<Animator>() is { } animator)
            {
                // Clearing triggers not yet consumed keeps an earlier step's state from playing
                // over the next one.
                animator.ResetTrigger("Highlighted");
                animator.ResetTrigger("Disabled");
            }
        StopRoutine(co);
        co = null;
    }

    public bool CheckBtnAndDir(Cell direction, bool isBack)
    {
        // With nothing highlighted every direction fits. Otherwise isBack outweighs the direction,
        // and a direction without a button is refused.
        if (curBtnHighlighted == null)
            return true;
        var pressed = isBack ? back : ButtonOf(direction);
        return pressed != null && pressed == curBtnHighlighted;
    }

    /// <summary>Whether a press may go through: never just after a step, and only the highlighted button during one.</summary>
    public bool NotHighlight(Cell direction, bool isBack)
    {
        // Compared before NextKey below moves the highlight to another button.
        bool fits = CheckBtnAndDir(direction, isBack);
        float since = Time.Elapsed - nextTimer;
        // At 0.3 seconds even the right button is refused and the step stays. With the default
        // delay a button becomes interactable at 0.25, so presses before 0.4 still end here.
        if (since < StepGuardSeconds)
        {
            Log.Info(string.Format("{0}", since));
            return false;
        }
        if (fits)
        {
            // With three entries and the pointer at 2, 3 < 3 fails and the walk-through ends. An
            // empty list with the pointer at -1 also ends here, on each accepted press.
            if (keyListPointer + 1 < keyList.Count)
                NextKey();
            else
                EndWalkthrough();
            return true;
        }
        if (curBtnHighlighted != null)
            Log.Info(string.Format("{0} : {1}", curBtnHighlighted.Name, direction));
        return false;
    }

    public void SetAllNormal()
    {
        Log.Info("ui : SetAllNormal");
        curBtnHighlighted = null;
        StopCo();
        foreach (var button in Buttons)
        {
            // The animators are put back only when there is no walk-through list; tint, scale and
            // interactability are reset regardless.
            if (keyList.Count == 0)
                button.Owner.GetComponent<Animator>()?.Play("Normal");
            button.Interactable = true;
            button.Image?.Color = NormalTint;
            button.Transform.LocalScale = Vector3.One;
            if (button.Transform.Find("Image (1)")?.Owner.GetComponent<Image>() is { } inner)
                inner.Color = Color.White;
        }
        fingerImgRect?.Owner.SetActive(false);
    }

    /// <summary>
    /// The pointer stays on the last entry and no button is highlighted, so later presses all fit
    /// and come back here harmlessly repeating the reset.
    /// </summary>
    private void EndWalkthrough()
    {
        fingerImgRect?.Owner.SetActive(false);
        curBtnHighlighted = null;
        StopCo();
        ShowTut(null);
        foreach (var button in Buttons)
        {
            button.Interactable = true;
            Trigger(button, "Normal");
        }
    }

    private IEnumerator Highlighting(Button button)
    {
        yield return Wait.Seconds(highlightBtnDelay);
        button.Interactable = true;
        if (fingerImgRect is null)
            yield break;
        fingerImgRect.Owner.SetActive(true);
        fingerImgRect.Owner.GetComponent<Animator>()?.Restart();
        fingerImgRect.Position = button.Transform.Position + FingerOffset;
    }

    private Button? ButtonOf(EUIKey key) =>
        key switch
        {
            EUIKey.Back => back,
            EUIKey.Up => up,
            EUIKey.Down => down,
            EUIKey.Left => left,
            EUIKey.Right => right,
            _ => null,
        };

    private Button? ButtonOf(Cell direction) =>
        direction == Cell.Up ? up
        : direction == Cell.Down ? down
        : direction == Cell.Left ? left
        : direction == Cell.Right ? right
        : null;

    private static void Trigger(Button button, string trigger) =>
        button.Owner.GetComponent<Animator>()?.SetTrigger(trigger);
}
