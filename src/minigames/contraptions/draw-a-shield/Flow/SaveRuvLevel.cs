namespace ZoduZiDezER;

/// <summary>The root of a level, with the hint of the first level, which blinks until the first stroke begins.</summary>
public sealed class SaveRuvLevel : RuvLevel
{
    private const float BlinkSeconds = 0.3f;

    public SceneObject? guide;

    [NotSaved]
    public bool isNeedGuide;

    public void StartGuide()
    {
        if (guide == null)
            return;
        isNeedGuide = true;
        StartRoutine(Blink());
    }

    public void EndGuide()
    {
        isNeedGuide = false;
        if (guide != null)
            guide.SetActive(false);
    }

    public IEnumerator InitLevel()
    {
        yield return 0;
    }

    public void ToData() { }

    public void FromData() { }

    public void FromDataRuntime() { }

    private IEnumerator Blink()
    {
        while (guide != null && isNeedGuide)
        {
            guide.SetActive(!guide.IsActive);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
