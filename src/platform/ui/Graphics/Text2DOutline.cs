namespace Krin.Engine.UI;

/// <summary>
/// Gives a text an outline of any width, drawn by the shader of <see cref="ots"/>, an optional drop shadow with an
/// outline of its own, and optional top-to-bottom gradients for the text and the shadow. The glyph quads grow by the
/// outline width to make room for it; uv1 and uv2 tell the shader each glyph's source rectangle, and uv3.x is -1 on
/// the shadow, which is drawn first.
/// </summary>
public sealed class Text2DOutline : MeshEffect
{
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineWidthProperty = "_OutlineWidth";
    public const string OutlineOffsetProperty = "_OutlineOffset";
    public const string ShadowOutlineColorProperty = "_ShadowOutlineColor";
    public const string ShadowOutlineWidthProperty = "_ShadowOutlineWidth";

    /// <summary>The name part of the preview canvas, on which the channels may be opened while designing.</summary>
    public const string PreviewCanvasName = "(Environment)";

    private const VertexChannels OutlineChannels = VertexChannels.Uv1 | VertexChannels.Uv2 | VertexChannels.Uv3;

    /// <summary>The material, with the outline shader, that the text is given.</summary>
    public Material? ots;

    [Saved]
    private bool bUseTextGradient;

    [Saved]
    private Gradient? textGradient;

    [Saved]
    private Color outlineColor = Color.White;

    [Saved]
    private float outlineWidth;

    [Saved]
    private bool bUseShadow;

    [Saved]
    private bool bShadowAlphaStand;

    [Saved]
    private bool bUseShadowGradient;

    [Saved]
    private Gradient? shadowGradient;

    [Saved]
    private Color shadowOutlineColor = Color.White;

    [Saved]
    private Vector2 shadowOutlineOffset;

    [Saved]
    private float shadowOutlineWidth;

    /// <summary>The hash of the material that the effect last gave to the text.</summary>
    public int iMatHash;

    /// <summary>Whether the canvas has been checked for the channels while designing.</summary>
    public bool bSetPreviewCanvas;

    private readonly List<UIVertex> text = [];
    private readonly List<UIVertex> shadow = [];

    public bool BUseTextGradient
    {
        get => bUseTextGradient;
        set => Edit(ref bUseTextGradient, value);
    }
    public Gradient? TextGradient
    {
        get => textGradient;
        set => Edit(ref textGradient, value);
    }
    public Color OutlineColor
    {
        get => outlineColor;
        set => Edit(ref outlineColor, value);
    }
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Edit(ref outlineWidth, value);
    }
    public bool BUseShadow
    {
        get => bUseShadow;
        set => Edit(ref bUseShadow, value);
    }

    /// <summary>The shadow's alpha is its colour's alone, not that times the glyph's.</summary>
    public bool BShadowAlphaStand
    {
        get => bShadowAlphaStand;
        set => Edit(ref bShadowAlphaStand, value);
    }
    public bool BUseShadowGradient
    {
        get => bUseShadowGradient;
        set => Edit(ref bUseShadowGradient, value);
    }

    /// <summary>Its first key is the shadow's colour, so it must be set whenever the shadow is on.</summary>
    public Gradient? ShadowGradient
    {
        get => shadowGradient;
        set => Edit(ref shadowGradient, value);
    }
    public Color ShadowOutlineColor
    {
        get => shadowOutlineColor;
        set => Edit(ref shadowOutlineColor, value);
    }

    /// <summary>How far the shadow lies from the text.</summary>
    public Vector2 ShadowOutlineOffset
    {
        get => shadowOutlineOffset;
        set => Edit(ref shadowOutlineOffset, value);
    }
    public float ShadowOutlineWidth
    {
        get => shadowOutlineWidth;
        set => Edit(ref shadowOutlineWidth, value);
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        mesh.GetTriangleList(text);
        shadow.Clear();
        if (bUseShadow && ShadowColor() is { } color)
        {
            shadow.AddRange(text);
            OutlinedGlyphs.Expand(shadow, shadowOutlineWidth);
            OutlinedGlyphs.MakeShadow(shadow, shadowOutlineOffset, color, bShadowAlphaStand);
            if (bUseShadowGradient)
                OutlinedGlyphs.ApplyGradient(shadow, shadowGradient!);
        }
        OutlinedGlyphs.Expand(text, outlineWidth);
        if (bUseTextGradient && textGradient != null)
            OutlinedGlyphs.ApplyGradient(text, textGradient);
        mesh.Clear();
        mesh.AddTriangleList(shadow);
        mesh.AddTriangleList(text);
    }

    /// <summary>Writes the material parameters, when the text has a material, and has its mesh built again.</summary>
    public void Refresh()
    {
        if (Graphic is not { } graphic)
            return;
        if (graphic.Material is { } material)
            WriteParameters(material);
        graphic.MarkMeshDirty();
    }

    protected override void OnCreate()
    {
        if (Graphic is { } graphic && CurrentMaterialHash(graphic) != iMatHash)
            GiveMaterial(graphic);
        if (!PassesShaderCheck())
            return;
        OpenCanvasChannels();
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Owner is not Template && Graphic is { } graphic)
            graphic.Material = null;
    }

    private static int CurrentMaterialHash(Graphic graphic) =>
        (graphic.Material ?? Material.DefaultSprite).GetHashCode();

    private void GiveMaterial(Graphic graphic)
    {
        graphic.Material = ots;
        iMatHash = CurrentMaterialHash(graphic);
    }

    private bool PassesShaderCheck()
    {
        if (Graphic is not { } graphic)
        {
            Log.Error("No Graphic Component !");
            return false;
        }
        if (graphic.Material == null)
        {
            Log.Error("No Material !");
            return false;
        }
        return true;
    }

    private void OpenCanvasChannels()
    {
        if (Graphic?.Canvas is { } canvas)
            canvas.Channels |= OutlineChannels;
    }

    private void WriteParameters(Material material)
    {
        material.SetColor(OutlineColorProperty, outlineColor);
        material.SetFloat(OutlineWidthProperty, outlineWidth);
        material.SetVector(OutlineOffsetProperty, new Vector4(shadowOutlineOffset, 0, 0));
        material.SetColor(ShadowOutlineColorProperty, shadowOutlineColor);
        material.SetFloat(ShadowOutlineWidthProperty, shadowOutlineWidth);
    }

    /// <summary>The shadow's colour, the first key of its gradient; none when the gradient has no key to give.</summary>
    private Color32? ShadowColor()
    {
        if (shadowGradient is { Keys: [var first, ..] })
            return first.Color;
        Log.Error("Text2DOutline draws no shadow without a shadow gradient to take its colour from.");
        return null;
    }

    private void Edit<T>(ref T field, T value)
    {
        field = value;
        if (Owner is Template)
            AfterDesignEdit();
        else if (Graphic != null)
            Refresh();
    }

    /// <summary>While a template is designed, the canvas cannot be set up by the running effect, so it is checked here.</summary>
    private void AfterDesignEdit()
    {
        if (!bSetPreviewCanvas)
            CheckPreviewCanvas();
        if (PassesShaderCheck())
            Refresh();
        if (Graphic is { } graphic && CurrentMaterialHash(graphic) != iMatHash)
            GiveMaterial(graphic);
    }

    private void CheckPreviewCanvas()
    {
        if (Graphic?.Canvas is not { } canvas)
            return;
        bSetPreviewCanvas = true;
        var needed = VertexChannels.Uv1 | VertexChannels.Uv2;
        if ((canvas.Channels & needed) == needed)
            return;
        if (canvas.Owner.Name.Contains(PreviewCanvasName, StringComparison.Ordinal))
            canvas.Channels |= OutlineChannels;
        else
            Log.Warning(
                "Text2DOutline may display incorrect if TexCoord1, TexCoord2 and TexCoord3 Channels are not open at Canvas where Text2DOutline object in."
            );
    }
}
