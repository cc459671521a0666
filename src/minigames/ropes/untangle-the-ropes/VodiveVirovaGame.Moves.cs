/*
 * Turns taps into moves, with _activeRopePlugger holding the plug that is up between two taps. A
 * tap on a plug lifts it, and a tap on the same plug or on a place puts it down. SwapPlugPlace
 * relinks plug and place, spends a move and ticks the rope's bomb, and a count that reaches 0
 * starts the checks that can end in GameOver.
 */
namespace VodiveVirovaMiniGame;

// Taps on plugs and places, and the moves that they make.
public sealed partial class VodiveVirovaGame
{
    private const float BombSeconds = 1;

    public void OnRodPluggerClicked(RopePlugger plug)
    {
        PlaySound("chainupdown3", stopPrevious: false);
        Log.Info($"OnRodPluggerClicked: {plug.Owner.Name}");
        var rope = plug.rodHost;
        if (rope.curRodState == RopeState.unplugged)
        {
            Log.Info("绳子放下");
            if (_activeRopePlugger == plug)
            {
                if (!rope.isFree)
                    rope.SetPlugged();
                _activeRopePlugger = null;
            }
        }
        else
        {
            Log.Info("绳子抬起");
            // While one plug is up, a tap on another rope's plug is ignored, so two are not held
            // at once.
            if (_activeRopePlugger is null && !rope.isFree)
            {
                rope.SetUnPlugged();
                _activeRopePlugger = plug;
            }
        }
    }

    public void OnPlugSlotClicked(PlugPlace place)
    {
        Log.Info($"OnPlugSlotClicked: {place.Owner.Name}");
        if (_activeRopePlugger is not { } plug)
            return;
        var rope = plug.rodHost;
        if (rope.curPlugPlace == place)
        {
            Log.Info("相同地方");
            if (!rope.isFree)
                rope.SetPlugged();
            _activeRopePlugger = null;
            return;
        }
        // The held plug stays up, so another place can still be tapped.
        if (place.curRopePlugger is not null)
            return;
        Log.Info("不同地方,交换");
        if (!rope.isFree)
            SwapPlugPlace(plug, place);
        _activeRopePlugger = null;
    }

    /// <summary>Moves a plug into a free place: one move, and one tick of the moved rope's bomb.</summary>
    public void SwapPlugPlace(RopePlugger plug, PlugPlace place)
    {
        PlaySound("chainupdown3", stopPrevious: false);
        var rope = plug.rodHost;
        if (rope.curPlugPlace is { } from)
            ropeLayers?.Carry(rope, from, place);
        // Cleared only if the old place still names this plug, so another plug's link there
        // survives.
        if (rope.curPlugPlace?.curRopePlugger == plug)
            rope.curPlugPlace.curRopePlugger = null;
        rope.curPlugPlace = place;
        place.curRopePlugger = plug;
        rope.SetPlugged();
        if (curGameStaus == GameStaus.EditorGame)
            return;
        NumberOfStepsCurrent -= 1;
        // The last move returns before the bomb's tick, leaving StepOverGameOver to judge the
        // ropes.
        if (NumberOfStepsCurrent < 1)
        {
            gameController!.isControllable = false;
            StartRoutine(StepOverGameOver());
            return;
        }
        // A count already below 1 never ticks. From 2 it drops to 1 and play goes on; from 1 it
        // drops to 0 and the rope is tested.
        if (rope.explosionCountdown < 1)
            return;
        rope.explosionCountdown -= 1;
        rope.ExplosionCountdownCurrent = rope.explosionCountdown;
        if (rope.explosionCountdown >= 1)
            return;
        Log.Info("炸弹次数为0 开始检测当前绳子会不会消除");
        rope.ropeChecker.ChecIsFreeForGameOver(() => BombGoesOff(rope), () => Log.Info("绳子消除了 不引爆炸弹"));
    }

    private void BombGoesOff(Rope rope)
    {
        Log.Info("检测没有消除并且炸弹次数为0 触碰炸弹 结束游戏");
        rope.boomer?.Explosion();
        gameController!.isControllable = false;
        StartRoutine(BoomerOverGameOver());
    }

    private IEnumerator BoomerOverGameOver()
    {
        yield return Wait.Seconds(BombSeconds);
        Log.Info("BoomerOverGameOver---------------------------------");
        GameOver(false, BombText);
    }
}
