namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>
/// A full-screen effect on a camera, drawn with the passes of one material. Without its material it draws nothing, and
/// the camera passes the picture on as it was.
/// </summary>
public abstract class ImageEffect : Component, IImageEffect
{
    public Material? material;

    public virtual bool AfterOpaque => false;

    public void Apply(RenderTexture source, RenderTexture destination)
    {
        if (material != null)
            Draw(material, source, destination);
    }

    protected abstract void Draw(Material material, RenderTexture source, RenderTexture destination);

    /// <summary>The colour as light adds up, from the colour as it is stored.</summary>
    protected static float ToLinear(float stored) =>
        stored <= 0.04045f ? stored / 12.92f : MathF.Pow((stored + 0.055f) / 1.055f, 2.4f);

    protected static Color ToLinear(Color stored) =>
        new(ToLinear(stored.R), ToLinear(stored.G), ToLinear(stored.B), stored.A);
}
