/*
 * Reports its type number to a callback on touch, and runs a scale pulse and an alpha blink on its
 * picture. `OnCreate` takes the renderer and the resting scale from `m_ScaleTransform`, and the
 * effects work on these. Each effect has its own routine and settings, so the two can run
 * together.
 */
using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>A building or feature of the home map that opens a game function when the scripts say it was touched.</summary>
[Patchable]
public class GameItem : Component
{
    public ItemType mType;
    public Action<int>? onTouchItem;
    public Routine? m_BlinkCoroutine;
    public float m_ScaleFactor,
        m_ScaleMax,
        m_ScaleDelay;
    public float m_ColorFactor,
        m_ColorMin,
        m_ColorDelay;
    public Vector3 m_LocalScale;
    public Routine? m_ScaleCoroutine;
    public SpriteRenderer? m_Renderer;
    public Transform? m_ScaleTransform;
    public Transform? m_Selected;

    public ItemType iType
    {
        get => mType;
        set => mType = value;
    }

    public void OnTouched() => onTouchItem?.Invoke((int)mType);

    public void SetColor(Color color)
    {
        if (m_Renderer is not null)
            m_Renderer.Color = color;
    }

    /// <summary>
    /// With factor 0.5 and max 2 the scale goes 1.5, 2, 2, 1.5, 1 and is then restored.
    /// </summary>
    public void StartScaleEffect(float factor, float max, float delay)
    {
        if (m_ScaleTransform is null)
            return;
        (m_ScaleFactor, m_ScaleMax, m_ScaleDelay) = (factor, max, delay);
        // Two pulses would fight over one scale. The new one starts from the resting
        // `m_LocalScale`, so cutting a pulse short does not leave the item enlarged.
        StopRoutine(m_ScaleCoroutine);
        m_ScaleCoroutine = StartRoutine(ScaleEffect());
    }

    public void SetSelected(bool sel, float factor, float min, float delay)
    {
        if (m_Renderer is null)
            return;
        (m_ColorFactor, m_ColorMin, m_ColorDelay) = (factor, min, delay);
        StopRoutine(m_BlinkCoroutine);
        // The blink has no end of its own and may be stopped at a low alpha; white brings back
        // full alpha and also replaces a tint from `SetColor`.
        if (!sel)
            m_Renderer.Color = Color.White;
        else
            m_BlinkCoroutine = StartRoutine(ColorEffect());
    }

    public System.Collections.IEnumerator ScaleEffect() =>
        TouchEffects.Pulse(m_ScaleTransform!, m_LocalScale, m_ScaleFactor, m_ScaleMax, m_ScaleDelay);

    public System.Collections.IEnumerator ColorEffect() =>
        TouchEffects.Blink(m_Renderer!, m_ColorFactor, m_ColorMin, m_ColorDelay);

    protected override void OnCreate()
    {
        if (m_ScaleTransform is not null)
        {
            m_Renderer = m_ScaleTransform.Owner.GetComponent<SpriteRenderer>();
            m_LocalScale = m_ScaleTransform.LocalScale;
        }
        m_Selected = null;
    }

    protected override void OnDisable() => m_Selected = MapKit.ReturnToPool(m_Selected);
}
