namespace ZudaVevoze;

/// <summary>The level's interface: the level's number, the cuts made of those allowed, and a button to start again.</summary>
public sealed class BattleView : Component
{
    public Label? Text_lv;
    public Label? Text_DrawCount;
    public Button? Btn_Home;
    public Button? Btn_ReSet;
    public SceneObject? ImgWin;
    public SceneObject? ImgFail;

    public void showDrawCount(int made, int allowed) => Text_DrawCount?.Text = $"{made}/{allowed}";

    public void showLv(int lv) => Text_lv?.Text = "Level " + lv;

    /// <summary>The host shows the result; the level's own pictures stay as they are.</summary>
    public void ShowResault(bool isWin) { }

    public void HideResault() { }

    private GameContext? context;

    /// <summary>Takes what the level hands the view: the restart that its button asks for.</summary>
    public void Begin(GameContext? context) => this.context = context;

    protected override void OnCreate() => Btn_ReSet?.Clicked.AddListener(() => context?.Reset());
}
