/*
 * Adds one unlocked rope of the typed colour while the board holds fewer than four, and closes
 * without adding when it is full.
 */
using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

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
            // With the toggle off the countdown is -1, the value a LevelRope also starts with.
            if (EditorInput.Whole(_explosionCountdownToggle, _explosionCountdown, -1) is not { } countdown)
                return false;
            if (Game.ropeManager!.GetRopeCount() < MostRopes)
                Game.ropeManager.AddRope(color, new RopeLock(false, null), countdown);
            return true;
        });
}
