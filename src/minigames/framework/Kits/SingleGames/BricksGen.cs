namespace SingleGames;

/// <summary>A wall of bricks, one for each opaque pixel of a texture, each coloured like its pixel.</summary>
public sealed class BricksGen : Component
{
    private const float Step = 0.6f;
    private const float BrickScale = 2f;
    private const string ColourName = "_Color";

    public SceneObject? PrefabBrick;
    public Texture? TexGen;
    public float Wid;
    public float Hei;
    public Color[] pixels = [];
    public int w;
    public int h;

    /// <summary>Builds the wall's bricks, column by column.</summary>
    public void GenerateInEditor()
    {
        DeleteBricks();
        ReadTexture();
        (Wid, Hei) = (Step, Step);
        foreach (var (x, y) in OpaquePixels())
        {
            var brick = PrefabBrick!.Instantiate(Transform);
            brick.Name = $"{x}-{y}";
            brick.Transform.LocalScale = new Vector3(BrickScale);
            brick.Transform.LocalPosition = new Vector3(-w * Step * 0.5f + Wid * x, Hei * y, 0f);
        }
    }

    public void DeleteBricks()
    {
        while (Transform.ChildCount > 0)
            Transform.GetChild(0).Owner.DestroyNow();
    }

    /// <summary>Colours the bricks in the order in which they were built; bricks or pixels left over are ignored.</summary>
    protected override void OnCreate()
    {
        ReadTexture();
        var bricks = Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild).ToList();
        foreach (var (brick, (x, y)) in bricks.Zip(OpaquePixels()))
            if (brick.Owner.GetComponent<Renderer>() is { } renderer)
                renderer.SetPropertyBlock(new PropertyBlock().SetColor(ColourName, pixels[y * w + x]));
    }

    private void ReadTexture()
    {
        if (TexGen == null)
            return;
        (pixels, w, h) = (TexGen.GetPixels(), TexGen.Width, TexGen.Height);
    }

    private IEnumerable<(int X, int Y)> OpaquePixels()
    {
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
            if (pixels[y * w + x].A > 0f)
                yield return (x, y);
    }
}
