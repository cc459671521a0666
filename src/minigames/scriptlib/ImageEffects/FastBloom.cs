namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>
/// A glow around what is brighter than a threshold: a bright pass, a chain of smaller and smaller blurs, and their sum
/// laid over the picture.
/// </summary>
public abstract class BloomEffect : ImageEffect
{
    private const float LeastBlur = 0.05f;
    private const float MostBlur = 0.95f;
    private const int MostLevels = 9;
    private const float SoftnessGuard = 0.0001f;
    private static readonly Vector3 LuminanceWeights = new(0.2126f, 0.7152f, 0.0722f);

    public bool SetBloomIterations;
    public int BloomIterations = 5;
    public float BloomDiffusion = 1;
    public Color BloomColor = Color.White;
    public float BloomAmount = 1;
    public float BloomThreshold = 1;
    public float BloomSoftness;

    [NotSaved]
    public bool rgbm;

    [NotSaved]
    public Vector4 bloomData;

    /// <summary>The glow's colour with a brightness of one, so that its strength comes from the amount alone.</summary>
    public Color Tint()
    {
        var linear = ToLinear(BloomColor);
        float luminance = Vector3.Dot(new Vector3(linear.R, linear.G, linear.B), LuminanceWeights);
        return luminance > 0
            ? new Color(linear.R / luminance, linear.G / luminance, linear.B / luminance, linear.A / luminance)
            : Color.White;
    }

    /// <summary>The threshold and its soft knee, as the bright pass takes them.</summary>
    public Vector4 Curve()
    {
        float threshold = ToLinear(BloomThreshold);
        float knee = threshold * BloomSoftness;
        return new Vector4(threshold, threshold - knee, 2 * knee, 1 / (4 * knee + SoftnessGuard));
    }

    /// <summary>How many blur levels a picture of that size gets.</summary>
    public int Levels(int width, int height) =>
        SetBloomIterations
            ? BloomIterations
            : Math.Clamp((int)MathF.Floor(MathF.Log2(Math.Max(width / 2, height / 2)) - 1), 1, MostLevels);

    protected override void Draw(Material material, RenderTexture source, RenderTexture destination)
    {
        if (BloomDiffusion == 0 && BloomAmount == 0)
            return;
        bloomData = Curve();
        material.SetFloat("_BlurAmount", LeastBlur + (MostBlur - LeastBlur) * BloomDiffusion);
        material.SetColor("_BloomColor", Tint() * BloomAmount);
        material.SetVector("_BloomData", bloomData);
        material.SetKeyword("_USE_RGBM", rgbm);
        int levels = Levels(source.Width, source.Height);
        var down = new RenderTexture[levels];
        var up = new RenderTexture[levels];
        for (int i = 0; i < levels; i++)
        {
            var (width, height) = (Math.Max(source.Width >> (i + 1), 1), Math.Max(source.Height >> (i + 1), 1));
            (down[i], up[i]) = (Borrow(width, height), Borrow(width, height));
        }
        Graphics.Blit(source, down[0], material, pass: 0);
        for (int i = 0; i < levels - 1; i++)
            Graphics.Blit(down[i], down[i + 1], material, pass: 1);
        for (int i = levels - 2; i >= 0; i--)
        {
            material.SetTexture("_BloomTex", i == levels - 2 ? down[levels - 1] : up[i + 1]);
            Graphics.Blit(down[i], up[i], material, pass: 2);
        }
        // With one level no pass has combined anything, so the bright pass itself is laid over.
        material.SetTexture("_BloomTex", levels > 1 ? up[0] : down[0]);
        Graphics.Blit(source, destination, material, pass: 3);
        foreach (var texture in down.Concat(up))
            texture.Return();
    }

    private static RenderTexture Borrow(int width, int height) =>
        RenderTexture.Borrow(width, height, hasDepth: false, TextureFormat.RgbaFloat);
}

/// <summary>The glow of solid things, drawn before see-through ones.</summary>
public sealed class FastBloom_Opaque : BloomEffect
{
    public override bool AfterOpaque => true;
}

/// <summary>The glow of the whole picture.</summary>
public sealed class FastBloom : BloomEffect;
