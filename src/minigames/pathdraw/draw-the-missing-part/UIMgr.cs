/*
 * Makes checkImg clear and enlarged in OnCreate, from where ShowCheckImg tweens it to full alpha
 * and normal size; OnCreate also claims the place that Instance looks up, and OnDestroy releases
 * it.
 */
namespace RurodadavErida;

/// <summary>The completion's check mark, which grows in from large and clear.</summary>
public sealed class UIMgr : Component
{
    private const float HiddenScale = 1.8f;
    private const float FadeSeconds = 0.4f;
    private const float ShrinkSeconds = 0.45f;

    public Image? checkImg;

    public static UIMgr? Instance => RurodadavEridaEnter.Instance.CurrentOpening.Singletons.Current<UIMgr>();

    public void ShowCheckImg()
    {
        if (checkImg is null)
            return;
        // The fade runs on the image and the scaling on its transform, so both are cleared to keep
        // a repeated call from stacking tweens.
        Tweens.Kill(checkImg);
        Tweens.Kill(checkImg.Transform);
        checkImg.FadeTo(1, FadeSeconds).WithEase(Ease.InCubic);
        checkImg.Transform.ScaleTo(1, ShrinkSeconds).WithEase(Ease.InCubic);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        if (checkImg is null)
            return;
        checkImg.Color = Color.White.WithAlpha(0);
        checkImg.Transform.LocalScale = new Vector3(HiddenScale);
    }
}
