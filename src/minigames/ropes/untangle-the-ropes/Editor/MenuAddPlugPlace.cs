/*
 * Adds one plug place of the typed colour, or of colour 0 with the toggle off, while the row holds
 * fewer than five.
 */
using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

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
            // A full row returns true as well, so the menu closes.
            return true;
        });
}
