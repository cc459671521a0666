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

    private ShadowRoom? room;

    public int LevelId { get; private set; }

    /// <summary>Lays the level out and hands it the room; its verdict goes to the room's context.</summary>
    public void Init(int levelId, Template level, ShadowRoom room)
    {
        (LevelId, this.room) = (levelId, room);
        room.Context.JoinMusic(musicAS);
        room.Context.JoinEffects(effectAS);
        levelName?.Text = levelId.ToString(CultureInfo.InvariantCulture);
        levelNode = level.Instantiate(Transform);
        room.Join(levelNode);
        ShowBackground(levelId);
        if (textAsset is not null)
            room.Entry.InitLevel(textAsset.Text);
    }

    /// <summary>The shadow matches: the level is won.</summary>
    public void Win() => room?.Context.Win();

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
