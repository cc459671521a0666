/*
 * Passes its level number to a callback on touch and forwards tints to the renderer on
 * `m_ScaleTransform`.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>A touchable level marker of the map.</summary>
[Patchable]
public class HookLevel : Component
{
    public Action<int>? onTouchLevel;
    public int mLevel;
    public SpriteRenderer? m_Renderer;
    public Transform? m_ScaleTransform;
    public Transform? m_Selected;

    public int level
    {
        get => mLevel;
        set => mLevel = value;
    }

    public void OnTouched() => onTouchLevel?.Invoke(mLevel);

    public void SetColor(Color color)
    {
        if (m_Renderer is not null)
            m_Renderer.Color = color;
    }

    protected override void OnCreate()
    {
        // With no `m_ScaleTransform` this yields null, and `SetColor` then does nothing.
        m_Renderer = m_ScaleTransform?.Owner.GetComponent<SpriteRenderer>();
        m_Selected = null;
    }

    /// <summary>
    /// The result is null, so disabling twice releases the marker once.
    /// </summary>
    protected override void OnDisable() => m_Selected = MapKit.ReturnToPool(m_Selected);
}
