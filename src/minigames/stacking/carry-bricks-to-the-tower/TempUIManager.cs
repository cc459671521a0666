/*
 * Passes the return and restart clicks to the arena's game manager, and shows or hides the
 * tutorial's finger and text. Both buttons share one flag, so a click on either blocks the other
 * too. Join has to hand over the arena first; until then a click only locks the buttons. The scene
 * parts are looked up once, in OnCreate, and the calls that use a missing one skip it.
 */
using TinyStaticData;

namespace ZodizIrira;

/// <summary>The level's screen overlay: the return and restart buttons, and the tutorial's finger and text.</summary>
public sealed class TempUIManager : SoleComponent<TempUIManager>, IArenaPart
{
    /// <summary>The language id of "收集砖块，返回塔楼".</summary>
    public const int CollectTextId = 28101001;

    private const float ReturnAgainAfter = 3;
    private const float FingerY = -100;
    private const float PlaneDistance = 1;

    [NotSaved]
    public bool uiBtCanClick = true;

    private Canvas? gameUICavas;
    private Camera? gameCamera;
    private SceneObject? teachFinger;
    private Label? teachText;
    private BrickArena? arena;

    protected override SingletonOptions Options => SingletonOptions.First;

    public void Join(BrickArena handed) => arena = handed;

    public void ButtonClick_Return()
    {
        if (!uiBtCanClick)
            return;
        uiBtCanClick = false;
        Log.Info("Return to menu");
        arena?.Manager.GameReturn();
        // A second press within these 3 seconds is ignored, so it cannot report the loss twice.
        StartRoutine(Routine.After(ReturnAgainAfter, () => uiBtCanClick = true));
    }

    public void ButtonClick_Restart()
    {
        if (!uiBtCanClick)
            return;
        uiBtCanClick = false;
        Log.Info("Restart");
        arena?.Manager.GameRestart();
    }

    public void StartTeach()
    {
        teachFinger?.SetActive(true);
        teachText?.Owner.SetActive(true);
        teachFinger?.Transform.LocalPosition = new Vector3(0, FingerY, 0);
    }

    public void Teaching() => StartTeach();

    /// <summary>
    /// Leaves the label's visibility alone, so the new text shows only if StartTeach has switched
    /// the label on.
    /// </summary>
    public void TeachPlayerBrick()
    {
        teachFinger?.SetActive(false);
        teachText?.Text = TinyLang.Get(CollectTextId);
    }

    public void StopTeach()
    {
        teachFinger?.SetActive(false);
        teachText?.Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameUICavas = GetComponent<Canvas>();
        gameCamera = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_UICamera)?.GetComponent<Camera>();
        teachFinger = FindGameObject.FindChild(Transform, DATA_NAME.NAME_TeachFinger)?.Owner;
        teachText = FindGameObject.FindChild(Transform, DATA_NAME.NAME_TeachText)?.GetComponent<Label>();
        // Has to follow the lookups: before them both fields are null and nothing would be hidden.
        StopTeach();
    }

    protected override void OnFirstFrame()
    {
        if (gameUICavas is null || gameCamera is null)
            return;
        (gameUICavas.Mode, gameUICavas.WorldCamera, gameUICavas.PlaneDistance) = (
            CanvasMode.Camera,
            gameCamera,
            PlaneDistance
        );
    }
}
