/*
 * Ties a loaded battlefield's managers to the running battle and fits its view to the screen. It
 * keeps two sets of references: the named manager fields, which receive the player once the layout
 * has arrived, and the components list, which the lifecycle calls walk. The layout loader must set
 * the player here before it calls IniatilaizeBattlePlayer, which only copies it on. The canvas
 * scalers are set on the first frame and the camera after loading, both against the same portrait
 * aspect.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>Holds the battle camera, the managers and the models' layer scales, and forwards the battle's lifecycle.</summary>
public sealed class BattleComponentHub : Component
{
    private const float PortraitAspect = 0.5625f;
    private const float CameraHalfHeight = 6.4f;

    public Camera? battleCamera;
    public Transform? BackGroundRoot;
    public BattleInput? input;
    public BattleActorManager? actorManager;
    public BattleFloatTextManager? textManager;
    public BattleHudManager? hudManager;
    public BattleTalkingBubbleManager? bubbleManager;
    public BattleJumpoutManager? jumpoutManager;
    public BattleFxManager? fxManager;
    public BattleWeaponManager? weaponManager;
    public BattleOutsideSkillManager? outsideManager;
    public BattleOutsideSkillManagerNew? outsideManagerNew;
    public float[] layerScale = [1, 1, 1.3f, 1.3f];
    public BattlePlayer? player;

    /// <summary>
    /// Filled by each component's own OnCreate; the order of registration is the order in which the
    /// hooks run.
    /// </summary>
    [NotSaved]
    public List<BattleComponent> components = [];

    [NotSaved]
    public List<CanvasScaler> scalers = [];

    public CanvasScaler.Rule screenMatchMode = CanvasScaler.Rule.Match;

    private static float Aspect => (float)Screen.Width / Screen.Height;

    protected override void OnFirstFrame()
    {
        if (Transform.Find("CanvasBuff")?.Owner.GetComponent<CanvasScaler>() is { } buffScaler)
            scalers.Add(buffScaler);
        UpdateScaler();
        if (hudManager is not null)
            hudManager.MatchingScreen();
        else
            Log.Error("请正确设置 BattleHudManager");
    }

    public void UpdateScaler()
    {
        // A screen of exactly 0.5625, such as 1080 by 1920, still gets Match; 1536 by 2048 gives
        // 0.75 and gets Expand.
        screenMatchMode = Aspect > PortraitAspect ? CanvasScaler.Rule.Expand : CanvasScaler.Rule.Match;
        scalers.ForEach(scaler => scaler.Mode = screenMatchMode);
    }

    public void IniatilaizeBattlePlayer()
    {
        foreach (
            var manager in (BattleComponent?[])
                [
                    hudManager,
                    actorManager,
                    textManager,
                    bubbleManager,
                    jumpoutManager,
                    fxManager,
                    weaponManager,
                    outsideManager,
                    outsideManagerNew,
                ]
        )
            manager?.player = player;
    }

    public void LayoutLoaded()
    {
        // Hidden before the hooks run, so that a node which a hook brings out stays visible.
        weaponManager?.HideAllNodes();
        ForEach(component => component.LayoutLoaded());
    }

    public void IniatilaizeAfterLoad()
    {
        ForEach(component => component.InitializeAfterLoad());
        // On narrower screens the view grows taller to keep its width: an aspect of 0.45 gives
        // 0.5625 / 0.45 * 6.4 = 8, and 8 * 0.45 equals 6.4 * 0.5625, a half width of 3.6.
        if (battleCamera is not null)
            battleCamera.OrthographicSize =
                Aspect > PortraitAspect ? CameraHalfHeight : PortraitAspect / Aspect * CameraHalfHeight;
    }

    public void NotifyBattleBegin() => ForEach(component => component.NotifyBattleBegin());

    public void NotifyDead(uint id) => ForEach(component => component.NotifyDead(id));

    public void NotifyRevive(Role role) => ForEach(component => component.NotifyRevive(role));

    public void NotifyBattleEnd() => ForEach(component => component.NotifyBattleEnd());

    public void Reset() => ForEach(component => component.Reset());

    public void Clear()
    {
        StopAllRoutines();
        ForEach(component => component.Clear());
    }

    private void ForEach(Action<BattleComponent> hook)
    {
        // Walks a copy, because a hook may add or remove components; one added during the pass is
        // not called until the next.
        foreach (var component in components.ToArray())
            hook(component);
    }
}
