namespace Krin.Engine.Rendering;

/// <summary>Keeps returned render textures for the next borrower, and destroys those that nobody wants any more.</summary>
internal sealed class RenderTexturePool : EngineModule<RenderTexturePool>
{
    private const int IdleFramesKept = 60;

    private readonly List<(RenderTexture Texture, int Since)> idle = [];

    public RenderTexturePool() => On(FramePhase.End, DestroyUnwanted);

    public RenderTexture Borrow(int width, int height, bool hasDepth, TextureFormat format)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i].Texture;
            if (
                texture.IsAlive
                && (texture.Width, texture.Height, texture.HasDepth, texture.Format)
                    == (width, height, hasDepth, format)
            )
            {
                idle.RemoveAt(i);
                (texture.Filter, texture.Wrap, texture.Samples) = (TextureFilter.Bilinear, TextureWrap.Clamp, 1);

                // So that one who gave it back can tell, by its version, that another may have drawn into it since.
                texture.Apply();
                return texture;
            }
        }
        return new RenderTexture(width, height, hasDepth, format);
    }

    /// <summary>Takes back a texture that was returned and that nobody has borrowed since; false if it is gone.</summary>
    public bool Reclaim(RenderTexture texture)
    {
        for (var i = 0; i < idle.Count; i++)
        {
            if (ReferenceEquals(idle[i].Texture, texture))
            {
                idle.RemoveAt(i);
                return texture.IsAlive;
            }
        }
        return false;
    }

    public void Return(RenderTexture texture)
    {
        foreach (var entry in idle)
        {
            if (ReferenceEquals(entry.Texture, texture))
                return;
        }
        idle.Add((texture, Time.Frame));
    }

    private void DestroyUnwanted()
    {
        while (idle.Count > 0 && Time.Frame - idle[0].Since > IdleFramesKept)
        {
            idle[0].Texture.DestroyNow();
            idle.RemoveAt(0);
        }
    }
}
