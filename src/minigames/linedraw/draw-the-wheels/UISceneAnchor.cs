namespace RadiVoduz;

/// <summary>Keeps its interface element over a point of the scene, as the main camera sees it.</summary>
public sealed class UISceneAnchor : Component, IWheelsPart
{
    public Transform? target;
    public Vector3 sceneOffset;
    public Vector2 uiOffset;

    [NotSaved]
    public Vector2 uiPos;

    private LayoutRect? rectTransform;

    private UIGame? ui;

    public void Join(WheelsRace race) => ui = race.Ui;

    protected override void OnFrame()
    {
        if (target is not null)
            UpdatePos();
    }

    public void UpdatePos()
    {
        if (target is null || this.ui is not { } ui)
            return;
        uiPos = ui.WorldToCanvas(target.Position + sceneOffset) + uiOffset;
        rectTransform ??= Transform as LayoutRect;
        rectTransform?.AnchoredPosition = uiPos;
    }
}
