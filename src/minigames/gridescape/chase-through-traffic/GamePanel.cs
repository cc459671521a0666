using TinyStaticData;
using xq.MiniGameBase;

namespace ZaVuvediRidaviz;

/// <summary>The panel of the town: level and title texts, the police pictures and the fail tip.</summary>
public class GamePanel : ComponentSingleton<GamePanel>, ITownPart
{
    private const int TitleText = 30810001;
    private const int LevelText = 30810002;

    public Label? txtLevel;
    public Label? txtTitle;
    public Label? txtPaTitle;

    /// <summary>The police pictures: 0 normal, 1 selected, 2 held at red.</summary>
    public List<Sprite> sprites = [];

    /// <summary>The unlit light: 0 for theme 0, 1 for the others.</summary>
    public List<Sprite> lightSprites = [];

    public SceneObject? failTip;

    /// <summary>The line that says the thief can no longer be cornered, hidden until then.</summary>
    public SceneObject? noWayLeft;

    /// <summary>The line that says a tutorial move went elsewhere than its hand showed, hidden until then.</summary>
    public SceneObject? offLesson;

    private LevelController? levels;

    public void Join(TownLevel town) => levels = town.Levels;

    protected override void OnFirstFrame()
    {
        txtLevel?.Text = $"{TinyLang.Get(LevelText)}{levels?.CurrentLevelNum}";
        string title = TinyLang.Get(TitleText);
        txtTitle?.Text = title;
        txtPaTitle?.Text = title;
    }

    /// <summary>Shows the fail tip, in the place of the line that said the thief could no longer be cornered.</summary>
    public void ShowFailTip()
    {
        noWayLeft?.SetActive(false);
        offLesson?.SetActive(false);
        failTip?.SetActive(true);
    }

    /// <summary>Says that the thief can no longer be cornered, and that a restart is the way on; it stays so.</summary>
    public void ShowNoWayLeft()
    {
        offLesson?.SetActive(false);
        noWayLeft?.SetActive(true);
    }

    /// <summary>Says that the tutorial was left, and that a restart shows it again.</summary>
    public void ShowOffLesson()
    {
        if (noWayLeft?.IsActive != true && failTip?.IsActive != true)
            offLesson?.SetActive(true);
    }

    public Sprite? UnlitLight(int theme) => lightSprites.ElementAtOrDefault(theme != 0 ? 1 : 0);
}
