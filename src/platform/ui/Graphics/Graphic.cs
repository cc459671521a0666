using System.Collections;

namespace Krin.Engine.UI;

/// <summary>Something drawn on a canvas. By itself it is a rectangle of one colour; subclasses build other meshes.</summary>
public abstract class Graphic : UIComponent
{
    private const int NotDrawn = -1;

    private bool meshDirty = true;
    private Routine? fade;
    private Color fadeTarget;

    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    /// <summary>None draws it with the plain UI shader.</summary>
    public virtual Material? Material { get; set; }

    public virtual Texture? MainTexture => null;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>How far beyond its rectangle it takes hits.</summary>
    public Insets HitMargin { get; set; }

    /// <summary>Multiplies the mesh's colours without rebuilding it. Controls show their state with it.</summary>
    [NotSaved]
    public Color Tint { get; set; } = Color.White;

    /// <summary>The nearest canvas at or above it.</summary>
    public Canvas? Canvas => Owner == null ? null : Canvas.Nearest(Transform);

    /// <summary>Its place in its canvas's drawing order, or -1 before it is drawn.</summary>
    public int Depth { get; internal set; } = NotDrawn;

    /// <summary>It lay wholly outside a clipping rectangle when last drawn.</summary>
    public bool IsCulled { get; internal set; }

    /// <summary>The mesh as last built.</summary>
    public UIMesh Mesh { get; } = new();

    /// <summary>Counts the builds of the mesh.</summary>
    public int MeshVersion { get; private set; }

    internal Rect MeshBounds { get; private set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Has the mesh built again before the next drawing.</summary>
    public virtual void MarkMeshDirty() => meshDirty = true;

    public void MarkAllDirty()
    {
        MarkMeshDirty();
        MarkLayoutDirty();
    }

    /// <summary>Moves the tint to a colour, on the unscaled clock.</summary>
    public void FadeTint(Color target, float seconds)
    {
        if (fade != null)
            StopRoutine(fade);
        fade = null;
        fadeTarget = target;
        if (seconds > 0 && IsRunning && Tint != target)
            fade = StartRoutine(Fade(Tint, seconds));
        else
            Tint = target;
    }

    public void FadeAlpha(float alpha, float seconds) => FadeTint(Tint with { A = alpha }, seconds);

    /// <summary>Whether it is drawn at a screen point and every filter at and above it accepts a hit there.</summary>
    public bool IsHit(Vector2 screenPoint, Camera? camera) =>
        RaycastTarget
        && IsRunning
        && Depth != NotDrawn
        && !IsCulled
        && LayoutRect.Covers(screenPoint, camera, HitMargin)
        && (camera == null || camera.WorldToScreenPoint(Transform.Position).Z <= camera.FarClip)
        && FiltersAccept(screenPoint, camera);

    /// <summary>Builds the mesh now if it is out of date.</summary>
    public void RefreshMesh()
    {
        if (!meshDirty && !IsMeshStale)
            return;
        Mesh.Clear();
        try
        {
            BuildMesh(Mesh);
            ApplyEffects();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        meshDirty = false;
        MeshVersion++;
        MeshBounds = Mesh.Bounds;
    }

    /// <summary>Something that the mesh was built from has changed without telling the graphic.</summary>
    private protected virtual bool IsMeshStale => false;

    /// <summary>Fills an empty mesh, in the local space of the rectangle.</summary>
    protected virtual void BuildMesh(UIMesh mesh) => mesh.AddRect(LayoutRect.Rect, Color, new Rect(0, 0, 1, 1));

    protected override void OnEnable() => MarkAllDirty();

    protected override void OnDisable()
    {
        Depth = NotDrawn;
        if (fade != null)
            FadeTint(fadeTarget, 0);
        MarkLayoutDirty();
    }

    protected internal override void OnResized() => MarkMeshDirty();

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkMeshDirty();
    }

    /// <summary>Stores a setting that both the mesh and the preferred size depend on.</summary>
    protected void SetAndResize<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkAllDirty();
    }

    private void ApplyEffects()
    {
        for (int i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is MeshEffect { IsRunning: true } effect)
                effect.ModifyMesh(Mesh);
        }
    }

    private bool FiltersAccept(Vector2 screenPoint, Camera? camera)
    {
        bool askGroups = true;
        for (var at = Transform; at != null; at = at.Parent)
        {
            bool ownCanvas = false;
            for (int i = 0; i < at.Owner.Components.Count; i++)
            {
                var component = at.Owner.Components[i];
                if (!component.IsRunning || (component is CanvasGroup && !askGroups))
                    continue;
                if (component is IHitFilter filter && !filter.AcceptsHit(screenPoint, camera))
                    return false;
                askGroups &= component is not CanvasGroup { IgnoreParentGroups: true };
                ownCanvas |= component is Canvas { OverrideSorting: true };
            }
            if (ownCanvas)
                break;
        }
        return true;
    }

    private IEnumerator Fade(Color from, float seconds)
    {
        for (float time = Time.UnscaledDelta; time < seconds; time += Time.UnscaledDelta)
        {
            Tint = Color.Lerp(from, fadeTarget, time / seconds);
            yield return null;
        }
        Tint = fadeTarget;
        fade = null;
    }
}
