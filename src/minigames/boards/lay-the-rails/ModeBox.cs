/*
 * Switches the board between placing and removing rails from two buttons. A click goes through
 * Choose, which writes the mode to the board and redraws the bar, and then has the tutorial check
 * whether its step is complete.
 */
namespace ZoveRerar;

/// <summary>The Place/Remove switch of the control bar.</summary>
public sealed class ModeBox : Component, IRailLevelPart
{
    private static readonly Color Hidden = new(1, 1, 1, 0);

    public Button? Btn_Place;
    public Button? Btn_Remove;
    public SceneObject? Place1;
    public SceneObject? Place2;
    public SceneObject? Remove1;
    public SceneObject? Remove2;

    private RailLevel? level;

    public void Join(RailLevel level) => this.level = level;

    protected override void OnFirstFrame()
    {
        Btn_Place?.Clicked.AddListener(onPlace);
        Btn_Remove?.Clicked.AddListener(onRemove);
    }

    public void onPlace()
    {
        Log.Info("PlacePlacePlace");
        Choose(GameMode.Place);
        level?.Guide.CheckGuideComplete(GuideMode.ChangeModeEdit);
    }

    public void onRemove()
    {
        Log.Info("RemoveRemoveRemoveRemove");
        Choose(GameMode.Remove);
        level?.Guide.CheckGuideComplete(GuideMode.ChangeModeRemove);
    }

    public void UpdateMode()
    {
        // Anything but Remove counts as placing, so the bar also shows Place when no level has
        // been joined.
        bool placing = level?.Board.curMode != GameMode.Remove;
        Btn_Place?.TargetGraphic?.Color = placing ? Color.White : Hidden;
        Btn_Remove?.TargetGraphic?.Color = placing ? Hidden : Color.White;
        Place1?.SetActive(placing);
        Remove2?.SetActive(placing);
        Place2?.SetActive(!placing);
        Remove1?.SetActive(!placing);
    }

    private void Choose(GameMode mode)
    {
        // Written before UpdateMode, which reads the mode back from the board.
        level?.Board.curMode = mode;
        UpdateMode();
    }
}
