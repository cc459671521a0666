namespace VirOzurur;

/// <summary>The game scene's resources: the running node factory, the map list, the camera and the colour theme.</summary>
public sealed class ResBehaviour : Component, ITapLevelPart
{
    public MapNodeFactory? nodeFactory;
    public LevelConfigs? levelConfigs;
    public Camera? camera;

    /// <summary>Three lists of one length, one entry a theme: the boards' face, the backdrop and the theme colour.</summary>
    public Sprite[] textures = [];
    public Sprite[] bgs = [];
    public Color[] color = [];

    public SoundSource? bgm;

    /// <summary>Shared by the pieces' coloured parts, and tinted with the theme's colour.</summary>
    public Material? material;
    public SceneObject? bg;
    public SpriteRenderer? spriteRenderer;

    [NotSaved]
    public MapNodeFactory? nf;

    [NotSaved]
    public int _textureIndex;

    /// <summary>The one in the open game's tree.</summary>
    public static ResBehaviour? Instance => VirOzururEnter.Instance.mGameRootObj.HeldInTree<ResBehaviour>();

    private GameContext? context;

    public MapNodeFactory NF => nf!;

    public void Join(TapLevel level) => context = level.Context;

    protected override void OnCreate()
    {
        nf = nodeFactory?.Duplicate() ?? new MapNodeFactory();
        nf.Init(Transform);
        _textureIndex = textures.Length > 0 ? Rng.NewStream().Range(0, textures.Length) : 0;
        material?.Color = GetColor();
        if (spriteRenderer is not null && _textureIndex < bgs.Length)
            spriteRenderer.Sprite = bgs[_textureIndex];
    }

    /// <summary>The music plays through the music group of the opening that set the level up.</summary>
    protected override void OnFirstFrame() => context.JoinMusic(bgm);

    protected override void OnDestroy()
    {
        nf?.Dispose();
    }

    public Sprite? GetRandomTexture() => _textureIndex < textures.Length ? textures[_textureIndex] : null;

    public Color GetColor() => _textureIndex < color.Length ? color[_textureIndex] : Color.White;

    public void SetBgScale(float s) => bg?.Transform.LocalScale = new Vector3(s, s, 1);

    /// <summary>The screen's corners on the board's plane: bottom left, bottom right, top left, top right.</summary>
    public Vector3[] GetWorldPos()
    {
        if (camera is null)
            return [];
        Vector3 Corner(float x, float y) => camera.ViewportToWorldPoint(new Vector3(x, y, 0)) with { Z = 0 };
        return [Corner(0, 0), Corner(1, 0), Corner(0, 1), Corner(1, 1)];
    }
}
