namespace Krin.Engine.Rendering;

/// <summary>The light and air of the whole scene. A record, so that a copy (<c>with { }</c>) saves it and equality compares it.</summary>
public sealed record LightingSettings
{
    public AmbientMode AmbientMode { get; set; }

    /// <summary>The light from above, or from all round in the flat mode.</summary>
    public Color AmbientColor { get; set; } = new(0.62f, 0.65f, 0.74f, 1);
    public Color AmbientGroundColor { get; set; } = new(0.52f, 0.48f, 0.5f, 1);
    public float AmbientIntensity { get; set; } = 1;

    /// <summary>Scales the sheen along the edges of lit surfaces.</summary>
    public float ReflectionIntensity { get; set; } = 1;

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.82f, 0.93f, 1, 1);
    public FogMode FogMode { get; set; }

    /// <summary>Where linear fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 30;
    public float FogEnd { get; set; } = 150;

    /// <summary>How thick the exponential fogs are per unit of distance.</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Drawn behind everything by cameras that clear to the sky.</summary>
    public Material? Sky { get; set; } = Material.DefaultSky;

    public Lightmap?[] Lightmaps { get; set; } = [];
    public LightmapsMode LightmapsMode { get; set; }
}

/// <summary>How the fog thickens with the distance from the camera.</summary>
public enum FogMode
{
    /// <summary>From none at the fog's start to full at its end.</summary>
    Linear,

    /// <summary>The share of the scene left visible falls as e to the minus density times distance.</summary>
    Exponential,

    /// <summary>As <see cref="Exponential"/> with the product squared: clear near the camera, then closing in fast.</summary>
    ExponentialSquared,
}

public enum AmbientMode
{
    /// <summary>Blends from the ground colour below to the ambient colour above.</summary>
    Hemisphere,
    Flat,
}
