/*
 * Runs the editing session around a live board. Opening the panel switches the game to editor
 * mode, follows its level number and gives an empty board a hanger and a row of plug places. The
 * buttons open the add and lock menus, which change the board themselves. Deleting takes two steps
 * that share isCut: the minus button sets it, and OnFrame spends it on the next press. Saving
 * reads the two number fields and leaves the writing to LevelsManager.
 */
using System.Globalization;
using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

/// <summary>
/// The level editor's panel: it puts the game in the editor status, where moves are free and no rope is freed, lets
/// the designer add and delete pieces, and saves the board as a level of the number and moves typed in.
/// </summary>
public sealed class MenuEditor : MenuAbs<MenuEditor>
{
    private const int EditorPlaces = 5;

    /// <summary>How near a rope's particle a delete tap must come, in pixels.</summary>
    private const float RopeReach = 24;

    public SceneObject? _btns;
    public InputField? _levelDirectoryInput;
    public InputField? _numberOfStepsInput;
    public SceneObject? _editorBtns;
    public MenuAddRope? menuAddRope;
    public MenuAddPlugPlace? menuAddPlugPlace;
    public MenuAddHanger? menuAddHanger;
    public MenuLockRope? menuLockRope;
    public bool isCut;

    private VodiveVirovaGame Game => GetComponentInParent<VodiveVirovaGame>()!;

    protected override void OnFirstFrame()
    {
        // A panel that is already set is kept; the child is looked up by name only when there is
        // none.
        _editorBtns ??= Transform.Find("EditorBtns")?.Owner;
        _editorBtns?.SetActive(false);
        Game.Closing += CloseAll;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Game is used without a null test elsewhere, but here the lookup may find no parent game,
        // so it is tested first.
        if (GetComponentInParent<VodiveVirovaGame>() is { } game)
        {
            game.Closing -= CloseAll;
            game.OnChangeCurrentLevel -= ShowLevel;
        }
    }

    private void CloseAll()
    {
        Close();
        foreach (var menu in new IMenu?[] { menuAddRope, menuAddPlugPlace, menuAddHanger, menuLockRope })
            menu?.Close();
    }

    public void OpenEditor()
    {
        Game.menuMain?.Close();
        Open();
    }

    public override void Open()
    {
        base.Open();
        Show(true);
        var game = Game;
        game.EditorMode();
        // Removing before adding keeps a single subscription when the panel is opened twice;
        // removing a handler that is not there does nothing.
        game.OnChangeCurrentLevel -= ShowLevel;
        game.OnChangeCurrentLevel += ShowLevel;
        // The event tells only of later changes, so the present number is filled in by hand.
        ShowLevel(game.LevelCurrent);
        if (game.hangerManager?._curHanger is null)
            game.hangerManager?.InstantiateNewHanger(0, game.Variant.EditorHanger);
        if (game.plugPlacesManager?.plugPlaces.Count == 0)
        {
            // Only a row with no places at all is filled; a level that brings even one keeps its
            // own row.
            for (var i = 0; i < EditorPlaces; i++)
                game.plugPlacesManager.AddPlugPlace(0);
        }
    }

    /// <summary>
    /// Hides the panel and stops following the level number, but leaves the game in editor mode;
    /// HandleBtnClose_Click is what ends that mode too.
    /// </summary>
    public override void Close()
    {
        base.Close();
        Show(false);
        if (GetComponentInParent<VodiveVirovaGame>() is { } game)
            game.OnChangeCurrentLevel -= ShowLevel;
    }

    private void Show(bool shown)
    {
        _btns?.SetActive(shown);
        _levelDirectoryInput?.Owner.SetActive(shown);
        _numberOfStepsInput?.Owner.SetActive(shown);
    }

    /// <summary>
    /// Written in the invariant culture because EditorInput.Whole reads the field back that way on
    /// saving.
    /// </summary>
    private void ShowLevel(int level) =>
        _levelDirectoryInput?.SetWithoutNotify(level.ToString(CultureInfo.InvariantCulture));

    public void HandleBtnClose_Click()
    {
        Close();
        Game.EditorModeExit();
    }

    public void OnAddBtnClick() => menuAddRope?.Open();

    public void OnAddPlugPlaceBtnClick() => menuAddPlugPlace?.Open();

    public void OnAddHangerBtnClick() => menuAddHanger?.Open();

    public void OnSetLocksClick() => menuLockRope?.Open();

    public void OnCenerBtnClick() { }

    public void OnMinusBtnClick()
    {
        isCut = true;
        Game.ropeManager?.DeleteRopeStatus();
    }

    public void OnBackBtnClick() =>
        this.InScope<UntangleOpening>()?.Codes.Send((int)VodiveVirovaEnter_MsgCode.GAME_CLOSE);

    public void OnRestBtnClick() =>
        this.InScope<UntangleOpening>()?.Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_RESET);

    /// <summary>Saves the board as the level and moves typed in; a field that holds no whole number saves nothing.</summary>
    public void SaveCurMeshState()
    {
        if (
            !EditorInput.Whole(_levelDirectoryInput?.Text, out var level)
            || !EditorInput.Whole(_numberOfStepsInput?.Text, out var steps)
        )
        {
            Log.Error("The level and the moves must be whole numbers; nothing is saved.");
            return;
        }
        Game.levelsManager?.SaveCurMeshState(level, steps);
    }

    protected override void OnFrame()
    {
        if (!isCut || !Input.PointerPressed)
            return;
        var game = Game;
        if (Tapped(game) is { } tapped)
        {
            if (tapped.Rope is { } rope)
                game.ropeManager!.RemoveRope(rope.ID);
            else if (tapped.Place is { } place)
                game.plugPlacesManager!.RemovePlugPlace(place.ID);
            // The doll hanger is made anew at its last height, which takes the remaining ropes
            // through CarryRopes and LoadRopes.
            if (game.IsDollBoard && game.Variant.DollHangerId is { } dolls)
                game.hangerManager!.InstantiateNewHanger(dolls, game.hangerManager.Hight);
        }
        // Cleared on a miss too, so one click of the minus button allows one tap at most.
        isCut = false;
        game.ropeManager?.RestDeleteRopeStatus();
    }

    /// <summary>The plug place under the pointer, else the rope that passes nearest it.</summary>
    private static (Rope? Rope, PlugPlace? Place)? Tapped(VodiveVirovaGame game)
    {
        if (game.gameController?._main is not { } camera)
            return null;
        var pointer = Input.MousePosition;
        // Plug places are tried first, so a tap that hits one never deletes a rope passing close
        // by.
        if (
            World3D.Raycast(camera.ScreenPointToRay(pointer), out var hit, mask: LayerMask.All)
            && hit.Collider?.GetComponentInParent<PlugPlace>() is { } place
        )
            return (null, place);
        foreach (var rope in game.ropeManager!.ropes.Values.Where(rope => rope.ropeChecker.Tappable))
        {
            for (var i = 0; i < rope.ropeActor.ParticleCount; i++)
            {
                var at = camera.WorldToScreenPoint(rope.ropeActor.GetPosition(i));
                // The distance is measured on the screen, so depth plays no part, and the first
                // particle within reach settles it. With the pointer at (100, 100), a particle at
                // (110, 110) is about 14 pixels off and counts, while one at (120, 120) is about
                // 28 off and does not.
                if (Vector2.Distance(new Vector2(at.X, at.Y), pointer) < RopeReach)
                    return (rope, null);
            }
        }
        return null;
    }
}
