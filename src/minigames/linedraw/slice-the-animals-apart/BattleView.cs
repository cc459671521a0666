namespace ZudaVevoze;

/// <summary>
/// The level's interface: the level's number, the cuts made of those allowed, a button to start again, and the line on
/// how to play, which says so when a stroke cut nothing.
/// </summary>
public sealed class BattleView : Component
{
    /// <summary>Shown in place of the how-to line after a stroke that split no shape.</summary>
    public const string MissedCut = "That stroke cut nothing: swipe all the way across a shape, from edge to edge.";

    public Label? Text_lv;
    public Label? Text_DrawCount;
    public Label? Text_Hint;
    public Button? Btn_Home;
    public Button? Btn_ReSet;
    public SceneObject? ImgWin;
    public SceneObject? ImgFail;

    public void showDrawCount(int made, int allowed) => Text_DrawCount?.Text = $"{made}/{allowed}";

    public void showLv(int lv) => Text_lv?.Text = "Level " + lv;

    private string? howTo;

    /// <summary>Says that the last stroke split nothing, until a cut lands.</summary>
    public void ShowMissedCut()
    {
        if (Text_Hint is null)
            return;
        howTo ??= Text_Hint.Text;
        Text_Hint.Text = MissedCut;
    }

    /// <summary>The how-to line again, once a stroke has cut.</summary>
    public void ShowHowTo()
    {
        if (Text_Hint is not null && howTo is not null)
            Text_Hint.Text = howTo;
    }

    /// <summary>The host shows the result; the level's own pictures stay as they are.</summary>
    public void ShowResault(bool isWin) { }

    public void HideResault() { }

    private GameContext? context;

    /// <summary>Takes what the level hands the view: the restart that its button asks for.</summary>
    public void Begin(GameContext? context) => this.context = context;

    protected override void OnCreate() => Btn_ReSet?.Clicked.AddListener(() => context?.Reset());
}
