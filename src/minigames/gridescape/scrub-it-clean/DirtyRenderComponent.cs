/*
 * Lets a surface be scrubbed clean by lowering the alpha of single pixels in a private copy of its
 * texture. OnCreate builds the copy, the pixel records and the total to clean, and only then
 * subscribes to the chore's events. Each StartClean event carries a hit to OnStartClean, which
 * passes the disc of pixels round it to CleanPixel and then uploads the result once. The pixel
 * records hold the truth, and the texture is rewritten from them in Upload, so a change to the
 * records shows only after that call.
 */
namespace Chores;

/// <summary>
/// The dirt on one surface: a working copy of the surface's texture whose alpha the brush lowers where the tool's probe
/// meets it, with the count of pixels cleaned so far.
/// </summary>
public sealed partial class DirtyRenderComponent : Component
{
    private Chore? chore;

    public const int SortingOrder = 10;

    /// <summary>The alpha that a cleaned pixel keeps, and how near to it a pixel counts as clean.</summary>
    public const float CleanAlpha = 0.01f;

    /// <summary>
    /// Alphas from 0.008 to 0.012 count as already clean; the margin absorbs rounding in the stored
    /// value.
    /// </summary>
    public const float CleanTolerance = 0.002f;

    /// <summary>
    /// Side in pixels of the square that the brush walks; the disc inside it has half this as its
    /// radius, so 60 reaches 30 pixels from the centre.
    /// </summary>
    public int radius = 60;
    /// <summary>
    /// Alpha taken from a pixel by each pass of the brush.
    /// </summary>
    public float cleanEveryTime = 1f;
    public float initialAlpha = 1f;

    [NotSaved]
    private Texture? _defaultTexture;

    [NotSaved]
    private Texture? _BlendTexture;

    [NotSaved]
    private Material? _newMaterial;

    [NotSaved]
    private PixelInfos? _pixelInfos;

    [NotSaved]
    private MeshCollider? _meshCollider;

    [NotSaved]
    private MeshRenderer? _meshRenderer;

    /// <summary>
    /// Rises by one when a pixel's alpha would drop below zero, not when the pixel is first
    /// touched.
    /// </summary>
    [NotSaved]
    private int _curCleanCount;

    /// <summary>
    /// Pixels with a non-zero alpha once the initial alpha has been applied.
    /// </summary>
    [NotSaved]
    private int _maxCleanCount;

    public int CurCleanCount => _curCleanCount;
    public int MAXCleanCount => _maxCleanCount;

    /// <summary>The texture shown on the surface.</summary>
    public Texture? BlendTexture => _BlendTexture;

    public MeshCollider? Collider => _meshCollider;

    protected override void OnCreate()
    {
        // The collider is secured before the renderer is looked for, so it exists even when the
        // method returns early.
        _meshCollider = Owner.GetComponent<MeshCollider>() ?? Owner.AddComponent<MeshCollider>();
        _meshRenderer = Owner.GetComponent<MeshRenderer>();
        if (_meshRenderer is null)
            return;
        _meshRenderer.SortingOrder = SortingOrder;
        var source = _meshRenderer.SharedMaterial;
        _defaultTexture = source?.MainTexture;
        // The renderer gets a material of its own, so that swapping in the working texture does
        // not alter the source material.
        _newMaterial = source is null ? new Material(Shader.Lit) : new Material(source);
        _newMaterial.Name = "test";
        MakeWorkingTexture();
        // This is the largest of the red, green and blue of the material's tint; the texture's
        // pixels play no part in it.
        initV = Hsv.Of(_newMaterial.Color).V;
        Log.Info("贴图初始亮度:" + initV);
        _curCleanCount = 0;
        UpdateAllPixelAlpha(initialAlpha);
        // Must follow MakeWorkingTexture, which creates the records, and the initial alpha, which
        // decides what they hold.
        _maxCleanCount += _pixelInfos!.GetAllColor(ColorType.Real).Count(color => color.A != 0);
        canHighLight = false;
        Listen(chore = this.InScope<Chore>());
    }

    /// <summary>Lowers the alpha of the disc of pixels around the hit, and counts those that it takes below zero.</summary>
    public void OnStartClean(RayHit hit)
    {
        if (radius < 1 || _BlendTexture is null || _pixelInfos is null)
            return;
        var (width, height) = (_BlendTexture.Width, _BlendTexture.Height);
        // A radius of 60 gives c = 30 and offsets from -30 to 29; a radius of 1 gives c = 0 and
        // touches the centre pixel alone.
        int c = radius / 2;
        double squaredRadius = (double)c * c;
        var uv = hit.Uv;
        int cx = (int)MathF.Floor(uv.X * width);
        int cy = (int)MathF.Floor(uv.Y * height);
        bool changed = false;
        for (int i = 0; i < radius; i++)
        for (int j = 0; j < radius; j++)
        {
            int y = cy - c + i;
            int x = cx - c + j;
            // Near an edge the brush hangs over the texture; without this check an x past the
            // width would index a pixel of the neighbouring row.
            if (y < 0 || y >= height || x < 0 || x >= width)
                continue;
            // Drops the corners of the square, which leaves a disc.
            if ((double)(j - c) * (j - c) + (double)(i - c) * (i - c) > squaredRadius)
                continue;
            changed |= CleanPixel(_pixelInfos.FindPixelInfo(y * width + x));
        }
        // A pass over clean pixels plays no effect and saves the cost of an upload.
        if (!changed)
            return;
        chore?.Manager.OnPlayCleanDirty();
        Upload();
    }

    public void UpdateAllPixelAlpha(float a)
    {
        _pixelInfos?.UpdateAllApha(a);
        Upload();
    }

    public void OnStartGame() => UpdateAllPixelAlpha(initialAlpha);

    /// <summary>
    /// Clears the references as well, so that a late call to OnStartClean or Upload returns at its
    /// null check.
    /// </summary>
    protected override void OnDestroy()
    {
        _pixelInfos?.Dispose();
        (_pixelInfos, _BlendTexture, _newMaterial) = (null, null, null);
        if (chore is null)
            return;
        chore.Events.RemoveListener(EventDefine.Start, OnStartGame);
        chore.Events.RemoveListener<RayHit>(EventDefine.StartClean, OnStartClean);
    }

    private void Listen(Chore? chore)
    {
        if (chore is null)
            return;
        chore.Events.AddListener(EventDefine.Start, OnStartGame);
        chore.Events.AddListener<RayHit>(EventDefine.StartClean, OnStartClean);
    }

    /// <summary>
    /// Returns whether the pixel changed. With a step of 0.4, alpha goes 1, 0.6, 0.2, and the third
    /// pass would reach -0.2, so the pixel is counted and set to 0.01. From then on the tolerance
    /// check turns it away, which keeps it from being counted twice.
    /// </summary>
    private bool CleanPixel(PixelInfo? pixel)
    {
        if (pixel is null)
            return false;
        float alpha = pixel.realColor.A;
        if (MathF.Abs(alpha - CleanAlpha) <= CleanTolerance)
            return false;
        float next = alpha - cleanEveryTime;
        if (next < 0)
        {
            _curCleanCount++;
            next = CleanAlpha;
        }
        pixel.UpdateColorAlpha(ColorType.Real, next);
        return true;
    }

    private void MakeWorkingTexture()
    {
        // A surface without a texture works as a single white pixel, 1 by 1.
        var colors = _defaultTexture?.GetPixels() ?? [Color.White];
        int width = _defaultTexture?.Width ?? 1;
        int height = _defaultTexture?.Height ?? 1;
        _BlendTexture = new Texture(width, height)
        {
            Mipmaps = false,
            Filter = _defaultTexture?.Filter ?? default,
            Wrap = TextureWrap.Clamp,
        };
        _BlendTexture.SetPixels(colors);
        _BlendTexture.Apply();
        _newMaterial!.MainTexture = _BlendTexture;
        _meshRenderer!.SharedMaterial = _newMaterial;
        // Built from the same array as the texture, so index y * width + x means the same pixel in
        // both.
        _pixelInfos = new PixelInfos(colors);
    }

    private void Upload()
    {
        if (_BlendTexture is null || _pixelInfos is null)
            return;
        _BlendTexture.SetPixels(_pixelInfos.GetAllColor(ColorType.Real));
        _BlendTexture.Apply();
    }
}
