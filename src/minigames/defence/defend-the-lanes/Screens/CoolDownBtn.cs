namespace ZovoDeruzir;

/// <summary>
/// Stands in for a card's refresh button while it cools down: the button hides, and an icon shows what is left of the
/// wait. The wait counts down a hundredth a step, at least a frame each.
/// </summary>
public sealed class CoolDownBtn : Component
{
    private const float Step = 0.01f;

    public SceneObject? normalBtn;
    public SceneObject? coolDown_Icon;
    public Image? coolDown_Fill;

    public bool IsCoolingDown => coolDown_Icon is { IsActive: true };

    public void EnterCoolDown(float time)
    {
        StopAllRoutines();
        StartRoutine(CoolDown(time));
    }

    public void BackToIdle()
    {
        StopAllRoutines();
        Show(idle: true);
    }

    private IEnumerator CoolDown(float time)
    {
        Show(idle: false);
        coolDown_Fill?.FillAmount = 1;
        var wait = Wait.Seconds(Step);
        for (float left = time; left > 0; left -= Step)
        {
            yield return wait;
            coolDown_Fill?.FillAmount = time <= 0 ? 0 : left / time;
        }
        Show(idle: true);
    }

    private void Show(bool idle)
    {
        normalBtn?.SetActive(idle);
        coolDown_Icon?.SetActive(!idle);
    }
}
