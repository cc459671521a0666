namespace RudEroRevAr;

/// <summary>An explosive box: an arrow sets it off, and a moment later it is gone, leaving its opening clear.</summary>
public sealed class BaoZhaBox : Component
{
    public const float Lifetime = 0.9f;

    public SceneObject? lizitexiao;
    public SceneObject? box;
    public bool isbomb;
    public float istime;

    protected override void OnFirstFrame() => lizitexiao?.SetActive(false);

    public void BombOver()
    {
        if (isbomb)
            return;
        isbomb = true;
        lizitexiao?.SetActive(true);
        box?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isbomb)
            return;
        istime += Time.Delta;
        if (istime <= Lifetime)
            return;
        Log.Info($"销毁对象----------------：{Owner.Name}");
        isbomb = false;
        Owner.Destroy();
    }
}
