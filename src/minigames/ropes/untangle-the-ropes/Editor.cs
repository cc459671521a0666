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
        _editorBtns ??= Transform.Find("EditorBtns")?.Owner;
        _editorBtns?.SetActive(false);
        Game.Closing += CloseAll;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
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
        game.OnChangeCurrentLevel -= ShowLevel;
        game.OnChangeCurrentLevel += ShowLevel;
        ShowLevel(game.LevelCurrent);
        if (game.hangerManager?._curHanger is null)
            game.hangerManager?.InstantiateNewHanger(0, game.Variant.EditorHanger);
        if (game.plugPlacesManager?.plugPlaces.Count == 0)
        {
            for (var i = 0; i < EditorPlaces; i++)
                game.plugPlacesManager.AddPlugPlace(0);
        }
    }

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

    public void OnBackBtnClick() => CodeBus.Send((int)VodiveVirovaEnter_MsgCode.GAME_CLOSE);

    public void OnRestBtnClick() => CodeBus.Send((int)VodiveVirovaEnter_MsgCode.STAGE_RESET);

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
            if (game.IsDollBoard && game.Variant.DollHangerId is { } dolls)
                game.hangerManager!.InstantiateNewHanger(dolls, game.hangerManager.Hight);
        }
        isCut = false;
        game.ropeManager?.RestDeleteRopeStatus();
    }

    /// <summary>The plug place under the pointer, else the rope that passes nearest it.</summary>
    private static (Rope? Rope, PlugPlace? Place)? Tapped(VodiveVirovaGame game)
    {
        if (game.gameController?._main is not { } camera)
            return null;
        var pointer = Input.MousePosition;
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
                if (Vector2.Distance(new Vector2(at.X, at.Y), pointer) < RopeReach)
                    return (rope, null);
            }
        }
        return null;
    }
}

/// <summary>Reads the editor's fields: a field whose toggle is off gives its default.</summary>
public static class EditorInput
{
    public static bool Whole(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool Decimal(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The field's whole number, its default when the toggle is off, or none when it holds no number.</summary>
    public static int? Whole(Toggle? toggle, InputField? field, int fallback) =>
        toggle is not { IsOn: true } ? fallback
        : Whole(field?.Text, out var value) ? value
        : null;

    public static float? Decimal(Toggle? toggle, InputField? field, float fallback) =>
        toggle is not { IsOn: true } ? fallback
        : Decimal(field?.Text, out var value) ? value
        : null;

    /// <summary>Numbers apart by commas; none when any part is not a number.</summary>
    public static List<float>? Numbers(string? text)
    {
        var parts = (text ?? "").Split(',');
        var values = new List<float>();
        foreach (var part in parts)
        {
            if (!Decimal(part.Trim(), out var value))
                return null;
            values.Add(value);
        }
        return values;
    }
}

/// <summary>An add menu or the lock menu: a backdrop while open, and a confirm that acts and closes it.</summary>
public abstract class EditorMenu<T> : MenuAbs<T>
    where T : EditorMenu<T>
{
    public SceneObject? _curtainGO;

    protected VodiveVirovaGame Game => GetComponentInParent<VodiveVirovaGame>()!;

    public override void Open()
    {
        base.Open();
        _curtainGO?.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        _curtainGO?.SetActive(false);
    }

    public virtual void HandleBtnClose_Click() => Close();

    /// <summary>Carries the request out and closes, unless a field holds no number: then it says so and stays open.</summary>
    protected void Confirm(Func<bool> act)
    {
        if (act())
            HandleBtnClose_Click();
        else
            Log.Error($"{GetType().Name}: a field holds no usable number; nothing is done.");
    }
}

public sealed class MenuAddRope : EditorMenu<MenuAddRope>
{
    public InputField? _colorID;
    public Toggle? _colorIDToggle;
    public InputField? _explosionCountdown;
    public Toggle? _explosionCountdownToggle;

    public void HandleSelectRope_Click() =>
        Confirm(() =>
        {
            if (EditorInput.Whole(_colorIDToggle, _colorID, 0) is not { } color)
                return false;
            if (EditorInput.Whole(_explosionCountdownToggle, _explosionCountdown, -1) is not { } countdown)
                return false;
            if (Game.ropeManager!.GetRopeCount() < MostRopes)
                Game.ropeManager.AddRope(color, new RopeLock(false, null), countdown);
            return true;
        });
}

public sealed class MenuAddPlugPlace : EditorMenu<MenuAddPlugPlace>
{
    public InputField? _colorID;
    public Toggle? _colorIDToggle;

    public void HandleSelectPlugPlace_Click() =>
        Confirm(() =>
        {
            if (EditorInput.Whole(_colorIDToggle, _colorID, 0) is not { } color)
                return false;
            if (Game.plugPlacesManager!.plugPlaces.Count < MostPlugPlaces)
                Game.plugPlacesManager.AddPlugPlace(color);
            else
                Log.Info("已达到上线 无法添加");
            return true;
        });
}

public sealed class MenuAddHanger : EditorMenu<MenuAddHanger>
{
    public InputField? _ID;
    public Toggle? _IDToggle;
    public InputField? _Hight;
    public Toggle? _HightToggle;

    public void HandleSelectHanger_Click() =>
        Confirm(() =>
        {
            if (
                EditorInput.Whole(_IDToggle, _ID, 0) is not { } id
                || EditorInput.Decimal(_HightToggle, _Hight, 0) is not { } height
            )
                return false;
            if (id < 0 || id >= (Game.hangerManager?._hangerPref.Count ?? 0))
                return false;
            Game.IsDollBoard = Game.Variant.DollHangerId == id;
            Game.hangerManager!.InstantiateNewHanger(id, new Vector3(0, height, 0));
            return true;
        });
}

public sealed class MenuLockRope : EditorMenu<MenuLockRope>
{
    public InputField? _lockedIndexsText;
    public InputField? _keyIndexText;
    public InputField? _LockPos;
    public Toggle? _lockedToggle;
    public Vector3 tarPos;

    /// <summary>Shows the backdrop and the widgets; the menu does not count itself as open.</summary>
    public override void Open()
    {
        _curtainGO?.SetActive(true);
        components?.SetActive(true);
    }

    public override void HandleBtnClose_Click()
    {
        _curtainGO?.SetActive(false);
        components?.SetActive(false);
    }

    public void HandleSelectLock_Click() =>
        Confirm(() =>
        {
            var ropes = Game.ropeManager!;
            if (_lockedToggle is not { IsOn: true })
            {
                ropes.ClearLocks();
                return true;
            }
            var locked = EditorInput.Numbers(_lockedIndexsText?.Text);
            var position = EditorInput.Numbers(_LockPos?.Text);
            if (
                locked is null
                || !EditorInput.Whole(_keyIndexText?.Text, out var key)
                || position is not { Count: >= 3 }
            )
                return false;
            var ids = locked.Select(value => (int)value).ToList();
            if (ids.Append(key).Any(id => ropes.GetRope(id) is null))
                return false;
            ropes.SetLocks(ids, key);
            tarPos = new Vector3(position[0], position[1], position[2]);
            Game.lockManager!.InstantiateNewLocker(key, tarPos);
            return true;
        });

    public void SetLockAndKey() { }
}

/// <summary>A menu of the editor's that has nothing of its own.</summary>
public sealed class MenuSetLock : MenuAbs<MenuSetLock>;

/// <summary>
/// Opens a chosen level for editing without the host: the level that the editor wrote into the data folder, or an
/// empty board when it has written none. An entry's variant names where the levels lie.
/// </summary>
public abstract class UntangleEditorController<TEntry> : Component
    where TEntry : UntangleEntry<TEntry>, new()
{
    public int CurLevel = 1;

    protected override void OnFirstFrame()
    {
        if (GetComponentInParent<VodiveVirovaGame>() is not { } game)
            return;
        if (game.Entry is null)
            game.Begin(MiniGameEntry<TEntry>.Instance.Variant, new EditorHost(game));
        game.LoginInToGame(CurLevel);
    }
}

/// <summary>The editor's own answers in place of the host's: the data folder's levels, and nothing packaged.</summary>
public sealed class EditorHost(VodiveVirovaGame game) : IUntangleHost
{
    public void LoadLevelText(int level, Action<string?> then) => then(game.Variant.ReadWrittenLevel(level));

    public void LoadSound(string name, Action<SoundClip> then) { }

    public void LoadTemplate(string path, Action<Template> then) =>
        Log.Warning($"Without the host there is no template at '{path}'.");

    public void PlayEffect(SoundClip clip, bool stopPrevious) =>
        game.GetComponent<AudioManager>()?.sfxSubscriber?.SFXPlayOneShot(clip, stopPrevious);

    /// <summary>A level that cannot be opened leaves the board empty, for the editor to fill.</summary>
    public void GiveUp(string reason) => Log.Info($"The editor starts on an empty board: {reason}.");
}

public sealed class VodiveVirovaEditorController : UntangleEditorController<VodiveVirovaEnter>;
