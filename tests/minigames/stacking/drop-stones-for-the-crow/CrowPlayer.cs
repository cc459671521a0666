using CrowDrinkWater;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// Reads the vessels and the buttons from the scene and, in its turn, taps the material (and in a level of two
/// vessels first the tube) that does its own vessel the most good; or, to lose, hands every turn to the rival with the
/// refresh button. A poisoned tube of its own in a shared vessel it cleans first, as <see cref="CrowCleaning"/> says.
/// Where the rival's answers can be played on as values (two bottles, a shared vessel) it looks ahead first and may take
/// another pick than the careful one. It closes the hints and the tutorial by tapping them.
/// </summary>
public sealed class CrowPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Seconds = 200;
    private const int FramesBetweenLooks = 6;
    private const int FramesAfterTubeTap = 4;

    /// <summary>
    /// Looks for which the turn must have been the player's before it taps: a person's late tap, or an early one after
    /// a late one, then still falls in the player's turn.
    /// </summary>
    private const int LooksInTurn = 3;
    private const int SecondsAMinute = 60;
    private static readonly Vector2 MiddleOfScreen = new(360, 640);

    /// <summary>The player's turns so far, which seed its look-ahead so that a game repeats.</summary>
    private int turns;

    private static MyGameManager? Game => MyGameManager.Getinstance;

    public void Win() => Play(TakeBest);

    public void Lose() => Play(HandOverTheTurn);

    private void Play(Action inTurn)
    {
        int looksInTurn = 0;
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime * FramesBetweenLooks)
        {
            bool playersTurn = Game is { IsPlaying: true, zhuantai: MyGameManager.PlayerPicks };
            looksInTurn = playersTurn ? looksInTurn + 1 : 0;
            if (OpenPanel() is not null)
                pointer.Tap(MiddleOfScreen);
            else if (looksInTurn >= LooksInTurn)
            {
                inTurn();
                looksInTurn = 0;
            }
            pointer.Wait(FramesBetweenLooks);
        }
    }

    /// <summary>A hint picture or the tutorial, while one of them covers the screen.</summary>
    private static Component? OpenPanel()
    {
        var root = CrowDrinkWaterEnter.Instance.gameObj;
        if (root is null)
            return null;
        var hints = root.GetComponentInChildren<TishibScr>();
        var tutorial = root.GetComponentInChildren<TishiScr>();
        return hints is { Owner.IsActiveInTree: true } ? hints
            : tutorial is { Owner.IsActiveInTree: true } ? tutorial
            : null;
    }

    private void TakeBest()
    {
        var scene = Game!.cjcontrol!;
        var view = CrowView.Of(scene, Game.annius, Game.isduoguan);
        var choice = CrowStrategy.Best(view);
        if (CrowCleaning.Choice(view, LevelData.GetPlaydata(), Game.xuhaonum) is { } cleaning)
            choice = cleaning;
        else if (CrowGame.Covers(Game.isduoguan))
        {
            int seed = ++turns;
            choice = CrowLookAhead.Best(CrowGame.AtPlayersTurn(Game, SecondsLeft(), seed), choice, seed);
        }
        if (choice.Refresh)
        {
            HandOverTheTurn();
            return;
        }
        if (choice.Tube is { } tube && scene.xu != tube && Game.uikongzhi is { } panel)
        {
            Tap(tube == 0 ? panel.btn1! : panel.btn2!);
            pointer.Wait(FramesAfterTubeTap);
        }
        Tap(Game.annius[choice.Button].Transform);
    }

    /// <summary>What the level's clock has left.</summary>
    private static float SecondsLeft() =>
        CrowDrinkWaterEnter.Instance.gameObj?.GetComponentInChildren<TimeScr>() is { } clock
            ? clock.timenum1 * SecondsAMinute + clock.timenum2
            : 0;

    private void HandOverTheTurn()
    {
        if (Game!.uikongzhi?.shuabtn is { } refresh)
            Tap(refresh.Transform);
    }

    private void Tap(Transform element) => pointer.Tap(Pointer.PixelOf((LayoutRect)element));
}
