/*
 * Swaps the board's hanger for the template whose number and height are typed in; a refused entry
 * leaves the menu open and the board as it was.
 */
namespace VodiveVirovaMiniGame;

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
            // Set before the swap, since the swap lays the carried ropes out again.
            Game.IsDollBoard = Game.Variant.DollHangerId == id;
            Game.hangerManager!.InstantiateNewHanger(id, new Vector3(0, height, 0));
            return true;
        });
}
