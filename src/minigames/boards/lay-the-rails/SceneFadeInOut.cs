/*
 * Moves a shader radius over time, opening or closing the picture, and then calls back.
 * StartFadeScene stores the callback and starts a routine that steps the radius each frame through
 * SetRadius, while Apply draws with the same material. The loops end by count, which mirrors the
 * radius.
 */
namespace ZoveRerar;

/// <summary>The circular reveal that opens a level: the picture shows through a circle that grows from the middle.</summary>
public sealed class SceneFadeInOut : Component, IImageEffect
{
    public const string RadiusProperty = "_Radius";

    /// <summary>The radius past which the whole screen shows.</summary>
    public const float OpenRadius = 1.5f;

    public Material? ma;
    public float ChangeSpeed = 3;
    public float waitTime = 0.5f;

    [NotSaved]
    public float count;

    [NotSaved]
    public Action? act_CallBack;

    [NotSaved]
    private bool ownsMaterial;

    protected override void OnCreate()
    {
        // Works on a copy, so that the radius is not written to the assigned material; the flag
        // lets OnDestroy destroy only that copy.
        if (ma is not null)
            (ma, ownsMaterial) = (new Material(ma), true);
        SetRadius(0);
    }

    protected override void OnDestroy()
    {
        if (ownsMaterial)
            ma?.DestroyNow();
    }

    public void Apply(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, ma);

    public void StartFadeScene(Action action, bool isStart)
    {
        act_CallBack = action;
        StartRoutine(ChangeEffect(isStart));
    }

    private IEnumerator ChangeEffect(bool isStart)
    {
        // Without a material the routine still runs on count, so the callback still comes.
        if (ma is null)
            yield return null;
        if (isStart)
        {
            SetRadius(0);
            yield return Wait.Seconds(waitTime);
            // At the default speed of 3 the radius passes 1.5 after about 0.5 s, following the 0.5
            // s wait.
            while (count <= OpenRadius)
            {
                SetRadius(count + ChangeSpeed * Time.Delta);
                yield return null;
            }
            yield return null;
        }
        else
        {
            SetRadius(OpenRadius);
            while (count >= 0)
            {
                SetRadius(count - ChangeSpeed * Time.Delta);
                yield return null;
            }
        }
        act_CallBack?.Invoke();
    }

    private void SetRadius(float radius)
    {
        count = radius;
        ma?.SetFloat(RadiusProperty, radius);
    }
}
