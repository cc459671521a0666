/*
 * Keeps a ring of bars around a middle image and updates it in OnFrame. CreateImgs builds the bars
 * once m_CrosshairSprite is set, and DestroyImgs removes them. The calls about the weapon only
 * store values: Show and Hide set the target alpha, OnWeaponFire adds spacing and SpreadChange
 * records a spread. While the crosshair is enabled, Animate eases the shown values towards these
 * and hands them to SetAlpha and Place.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A weapon's crosshair: a ring of bars that opens with the weapon's spread and with each shot.</summary>
[Patchable]
public class Crosshair : Component
{
    /// <summary>
    /// Approach closes only part of the gap in a frame, so a fade may never land on its target;
    /// below this alpha a fade-out counts as finished.
    /// </summary>
    private const float Invisible = 0.01f;
    private const float Opaque = 0.99f;

    public static Crosshair? Instance;

    public Image middleImage = null!;

    /// <summary>Limits the rate at which the spacing from shots shrinks.</summary>
    public float maxSpace = 50;
    public Vector2 pivot;

    /// <summary>Twice the spacing that one shot adds.</summary>
    public float spaceMultiplierPerShot = 0.2f;
    public float spaceDecreaseSpeedMultiplier = 0.3f;
    public float fadeInSpeed = 0.5f;
    public float fadeOutSpeed = 0.5f;
    public float maxFadeInAlpha = 1;
    public float crosshairScaleWidth = 15;
    public float crosshairScaleHeight = 4;
    public float crosshairStartSpace = 5;

    /// <summary>Pixels for each degree of spread.</summary>
    public float immutedSpaceMultiplier = 1;
    public Sprite? m_CrosshairSprite;
    public float m_AlphaTarget;
    public float m_Alpha;
    public bool m_bEnabled;
    public List<Image> images = [];
    public int m_CrosshairCount = 4;
    public float m_AdditionalFireSpace;

    /// <summary>The spread as reported; <see cref="m_NowSpead"/> is the one shown.</summary>
    public float m_ImmutedSpread = 0.5f;
    public float m_NowSpead;
    public float m_GunRecoverSpeed = 0.5f;
    public float targetCrosshairStartSpace;
    public bool isPistol;
    public float crossHairChangeRate = 10;

    /// <summary>Adds a set of bars to any that it has.</summary>
    public void CreateImgs()
    {
        if (m_CrosshairSprite == null)
            return;
        for (int i = 0; i < m_CrosshairCount; i++)
        {
            var bar = LayoutRect
                .Create($"Crosshair:{i}", Transform)
                .Owner.AddComponent(new Image { Sprite = m_CrosshairSprite, RaycastTarget = false });
            images.Add(bar);
            // A pistol's first bar pivots on the middle of its left edge and the rest on the
            // middle of their bottom edge; without isPistol the bars share one pivot.
            bar.LayoutRect.Pivot =
                !isPistol ? pivot
                : i == 0 ? new Vector2(0, 0.5f)
                : new Vector2(0.5f, 0);
            Place(bar.Transform, i);
            bar.SetNativeSize();
        }
        middleImage.SetNativeSize();
        middleImage.Owner.SetActive(true);
    }

    public void DestroyImgs()
    {
        images.ForEach(bar => bar.Owner.Destroy());
        images.Clear();
        middleImage.Owner.SetActive(false);
    }

    public void Show() => (m_bEnabled, m_AlphaTarget) = (true, 1);

    /// <summary>
    /// With m_bEnabled false, the next OnFrame blanks the crosshair at once. m_Alpha keeps its
    /// value, so a later Show fades on from there.
    /// </summary>
    public void Hide() => (m_bEnabled, m_AlphaTarget, m_AdditionalFireSpace) = (false, 0, 0);

    public void OnWeaponAim()
    {
        Show();
        m_AdditionalFireSpace = 0;
    }

    /// <summary>
    /// At the default 0.2 a shot adds 0.1, which Animate then shrinks. With one bar or none the
    /// spacing stays 0.
    /// </summary>
    public void OnWeaponFire() =>
        m_AdditionalFireSpace = m_CrosshairCount > 1 ? m_AdditionalFireSpace + spaceMultiplierPerShot / 2 : 0;

    public void SpreadChange(float spread) => m_ImmutedSpread = spread;

    protected override void OnCreate()
    {
        (Instance, images, m_Alpha, m_bEnabled, targetCrosshairStartSpace) = (this, [], 0, false, crosshairStartSpace);
        if (m_CrosshairCount <= 1)
            m_AdditionalFireSpace = 0;
        SetAlpha(0);
    }

    protected override void OnFrame()
    {
        // A screen 1080 high and a field of view of 60 give 18 pixels a degree. Without a main
        // camera the last value stays.
        if (Camera.Main is { } camera)
            immutedSpaceMultiplier = Screen.Height / camera.FieldOfView;
        if (m_CrosshairSprite == null || !m_bEnabled)
            SetAlpha(0);
        else if (m_Alpha < Invisible && m_AlphaTarget == 0)
            m_bEnabled = false;
        else
            Animate();
    }

    /// <summary>
    /// Moves by a share of the remaining gap: a rate of 10 over a frame of 0.02 seconds closes a
    /// fifth of it. The clamp keeps a long frame from overshooting the target.
    /// </summary>
    private static float Approach(float value, float target, float rate) =>
        float.Lerp(value, target, Maths.Clamp01(rate * Time.Delta));

    private void Animate()
    {
        m_NowSpead = Approach(m_NowSpead, m_ImmutedSpread, crossHairChangeRate);
        m_Alpha = Approach(m_Alpha, m_AlphaTarget, m_AlphaTarget > 0.5f ? fadeInSpeed : fadeOutSpeed);
        m_AdditionalFireSpace = Approach(
            m_AdditionalFireSpace,
            0,
            Math.Min(maxSpace, m_GunRecoverSpeed * spaceDecreaseSpeedMultiplier)
        );
        SetAlpha(
            m_Alpha > maxFadeInAlpha ? maxFadeInAlpha
            : m_Alpha > Opaque ? 1
            : m_Alpha
        );
        for (int i = 0; i < Math.Min(m_CrosshairCount, images.Count); i++)
            Place(images[i].Transform, i);
    }

    private void Place(Transform bar, int index)
    {
        // Four bars get 90, 180, 270 and 360 degrees, turned from straight up.
        int angle = index * 360 / Math.Max(m_CrosshairCount, 1) + 90;
        // A shown spread of 0.5 at 18 pixels a degree gives 9, and the start space of 5 makes 14
        // before any shots.
        float spacing = m_AdditionalFireSpace + crosshairStartSpace + m_NowSpead * immutedSpaceMultiplier;
        bar.LocalEulerAngles = new Vector3(0, 0, isPistol && index == 0 ? angle + 90 : angle);
        bar.Position =
            Transform.Position
            + Transform.TransformDirection(Quaternion.AngleAxis(angle, Vector3.UnitZ) * Vector3.UnitY) * spacing;
    }

    private void SetAlpha(float alpha)
    {
        foreach (var bar in images)
            bar.Alpha = alpha;
        middleImage.Alpha = alpha;
    }
}
