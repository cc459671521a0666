/*
 * Replaces the board's locks with the typed ones, or clears them when the toggle is off, in which
 * case no field is read. The fields are all read and the rope IDs looked up before anything
 * changes, so a refusal leaves the earlier locks standing.
 */
namespace VodiveVirovaMiniGame;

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

    /// <summary>
    /// Undoes just what Open did, without the base Close, since Open does not go through the base
    /// either.
    /// </summary>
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
            // Numbers reads decimals, and the cast cuts them toward zero: "1.7, 2" locks ropes 1
            // and 2.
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
