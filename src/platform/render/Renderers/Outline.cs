namespace Krin.Engine.Rendering;

/// <summary>Where an <see cref="Outline"/> shows.</summary>
public enum OutlineMode
{
    /// <summary>The rim shows only where the object itself is seen.</summary>
    OutlineAll,

    /// <summary>The rim and a flat fill show through whatever stands in front, so a hidden object reads as a shape.</summary>
    OutlineAndSilhouette,
}

/// <summary>
/// A coloured rim round the renderer on the same object, drawn as extra materials after its own. Changing the mode,
/// colour or width takes effect at once.
/// </summary>
public sealed class Outline : Component
{
    /// <summary>How much of the fill colour shows over what hides the object.</summary>
    private const float SilhouetteAlpha = 0.75f;

    private OutlineMode mode;
    private Color color = Color.Black;
    private float width = 3;

    [NotSaved]
    private Material[] added = [];

    public OutlineMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Refresh();
        }
    }

    public Color OutlineColor
    {
        get => color;
        set
        {
            color = value;
            Refresh();
        }
    }

    public float OutlineWidth
    {
        get => width;
        set
        {
            width = value;
            Refresh();
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Strip();

    private void Refresh()
    {
        if (!IsAlive || !Owner.IsActiveInTree || !Enabled)
            return;
        Strip();
        if (GetComponent<Renderer>() is not { } renderer)
            return;
        added = [.. Materials()];
        renderer.SharedMaterials = [.. renderer.SharedMaterials, .. added];
    }

    private IEnumerable<Material> Materials()
    {
        bool throughAll = mode == OutlineMode.OutlineAndSilhouette;
        if (throughAll)
        {
            var fill = Material.Unlit(color.WithAlpha(SilhouetteAlpha));
            fill.State = RenderState.Transparent with { Depth = DepthMode.Ignore };
            fill.RenderQueue = RenderQueue.Overlay;
            yield return fill;
        }
        var rim = new Material(Shader.Outline) { Color = color };
        rim.Properties.SetFloat("_OutlineWidth", width);
        if (throughAll)
            (rim.State, rim.RenderQueue) = (rim.State with { Depth = DepthMode.Ignore }, RenderQueue.Overlay + 1);
        yield return rim;
    }

    protected override void OnDestroy() => Strip();

    /// <summary>The materials are this component's own, so they go when it takes them off.</summary>
    private void Strip()
    {
        if (added.Length > 0 && GetComponent<Renderer>() is { IsAlive: true } renderer)
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Where(material => !added.Contains(material))];
        foreach (var material in added)
            material.DestroyNow();
        added = [];
    }
}
