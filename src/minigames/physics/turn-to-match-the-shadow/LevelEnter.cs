using System.Globalization;

namespace IxShadowTrick;

/// <summary>
/// The root's level component: what the root template sets for the play (lamps, backgrounds, guides, the read-out and
/// the sounds), and the building of one level under it.
/// </summary>
public sealed class LevelEnter : Component
{
    /// <summary>Levels share a background two by two.</summary>
    private const int LevelsToABackground = 2;

    public Label? levelName;

    [NotSaved]
    public SceneObject? levelNode;

    /// <summary>The win effect, shown once the shape has matched.</summary>
    public SceneObject? winpar;

    public List<SceneObject> lights = [];
    public List<SceneObject> backGrounds = [];

    /// <summary>The wall's material, whose main texture follows the background.</summary>
    public Material? mat;

    public List<Texture> shadowTextures = [];

    public LayoutRect? hand;
    public LayoutRect? hand2;
    public LayoutRect? hand3;
    public LayoutRect? circle;
    public LayoutRect? tipImage;
    public Label? tipText;
    public Label? tipText2;
    public Label? tipText3;
    public Label? tipText4;
    public Label? angleText;

    /// <summary>The game's language table.</summary>
    public TextAsset? textAsset;

    /// <summary>Where the shadow-casting node of every level stands, and its scale.</summary>
    public Transform? blackNode;

    /// <summary>The point of the scene over which the level's number is shown.</summary>
    public Transform? levelPosNode;

    public SoundSource? musicAS;
    public SoundSource? effectAS;

    /// <summary>The background of this level.</summary>
    [NotSaved]
    public int num;

    private GameContext? context;

    public int LevelId { get; private set; }

    /// <summary>Lays the level out; its verdict goes to the context.</summary>
    public void Init(int levelId, Template level, GameContext context)
    {
        (LevelId, this.context) = (levelId, context);
        musicAS?.Volume = IxShadowTrickEnter.bgmVolume;
        effectAS?.Volume = IxShadowTrickEnter.effectVolume;
        levelName?.Text = levelId.ToString(CultureInfo.InvariantCulture);
        levelNode = level.Instantiate(Transform);
        ShowBackground(levelId);
        if (textAsset is not null)
            IxShadowTrickEnter.Instance.InitLevel(textAsset.Text);
        // One finger turns the object; a second would only pull it about.
        Input.MultiTouch = false;
    }

    /// <summary>The shadow matches: the level is won.</summary>
    public void Win() => context?.Win();

    public void SetLightActive(bool on)
    {
        foreach (var lamp in lights)
            lamp.SetActive(on);
    }

    public int GetNum() => num;

    private void ShowBackground(int levelId)
    {
        foreach (var background in backGrounds)
            background.SetActive(false);
        if (backGrounds.Count == 0)
            return;
        num = (levelId - 1) / LevelsToABackground % backGrounds.Count;
        backGrounds[num].SetActive(true);
        if (num < shadowTextures.Count)
            mat?.SetTexture(Material.TextureProperty, shadowTextures[num]);
    }
}
