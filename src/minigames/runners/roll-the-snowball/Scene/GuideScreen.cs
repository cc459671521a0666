namespace VozaRezi;

/// <summary>
/// Shows the tutorial: the first instruction until the first tap, then on the guided levels an arrow to the
/// player's crossing and the hints for arriving there, running dry and the first contact.
/// </summary>
public sealed class GuideScreen : Component
{
    [NotSaved]
    public NewPlayerGuild Model { get; private set; } = new();

    [NotSaved]
    public SceneObject? FirstText;

    [NotSaved]
    public SceneObject? jianTou;

    [NotSaved]
    public SceneObject? shangqiao;

    [NotSaved]
    public SceneObject? jingtou;

    [NotSaved]
    public SceneObject? pengzhuang;

    [NotSaved]
    public Transform? UICamera;

    private GameContext? context;

    /// <summary>Taps count while the entry that made the level is open.</summary>
    public void Join(GameContext context) => this.context = context;

    public void SetFirstText(SceneObject text) => FirstText = text;

    /// <summary>The hints for arriving at the crossing, running dry on it and the first contact, hidden until due.</summary>
    public void SetHints(SceneObject[] hints)
    {
        (shangqiao, jingtou, pengzhuang) = (hints[0], hints[1], hints[2]);
        foreach (var hint in hints)
            hint.SetActive(false);
        Model.hasHints = true;
    }

    public void SetArrow(SceneObject arrow)
    {
        jianTou = arrow;
        arrow.SetActive(false);
        Model.jianTou = arrow.Transform.Position;
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && context is { IsOpen: true })
            Model.Tap();
        FirstText?.SetActive(Model.FirstTextShown);
        jianTou?.SetActive(Model.ArrowShown);
        if (jianTou is not null && UICamera is not null)
            jianTou.Transform.Rotation = UICamera.Rotation;
        shangqiao?.SetActive(Model.ShangqiaoShown);
        jingtou?.SetActive(Model.JingtouShown);
        pengzhuang?.SetActive(Model.PengzhuangShown);
    }
}
