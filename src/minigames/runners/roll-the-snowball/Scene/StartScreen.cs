namespace VozaRezi;

/// <summary>On the canvas: holds the race frozen until the first tap, while the hand circles; then hides itself.</summary>
public sealed class StartScreen : Component
{
    public SceneObject? HandUI;
    public SceneObject? buttonClose;
    public SceneObject? buttonReturn;

    [NotSaved]
    public UIManager Model { get; private set; } = new();

    protected override void OnEnable()
    {
        Model = new UIManager();
        Time.Scale = 0;
    }

    protected override void OnFrame()
    {
        var wasFirst = Model.isFirst;
        Model.Update(Input.PointerPressed, Time.UnscaledDelta);
        if (HandUI is not null)
        {
            HandUI.SetActive(Model.handShown);
            // The holder turns and the hand within it turns back, so that the hand circles upright.
            HandUI.Transform.LocalRotation = Quaternion.Euler(0, 0, Model.handAngle);
            foreach (var hand in HandUI.Transform.Children)
                hand.LocalRotation = Quaternion.Euler(0, 0, -Model.handAngle);
        }
        if (wasFirst && !Model.isFirst)
            Time.Scale = Model.TimeScale;
        buttonClose?.SetActive(Model.buttonsShown);
        buttonReturn?.SetActive(Model.buttonsShown);
    }

    /// <summary>The return button: the level starts over.</summary>
    public void ReLoadScene() => Owner.GetComponentInParent<RaceStage>()?.ReLoadScene();

    /// <summary>The close button.</summary>
    public void Game_Close() => Owner.GetComponentInParent<RaceStage>()?.CloseGame();
}
