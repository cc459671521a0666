/*
 * Holds the how-to-play text and the table of translated lines, whose tutorial rows are found by
 * keys built in TutorialKey.
 */
namespace Krin.Content.SteerTheWorm;

/// <summary>The game's texts, one column a language.</summary>
internal static class Texts
{
    public const string HowToPlay =
        "Steer the worm to the glowing exit with the arrows. A worm climbs one cell less than it is long: eat to grow, push boxes, mind the spikes and gears; the undo button takes back a move.";

    /// <summary>
    /// The result must match a row of Table: the key named up gives "tut_up".
    /// </summary>
    public static string TutorialKey(EUIKey key) => "tut_" + key.ToString().ToLowerInvariant();

    /// <summary>
    /// Cells are split by plain commas without quoting, so a text must not contain one; the Chinese
    /// texts use the full-width comma.
    /// </summary>
    public static TextAsset Table =>
        new(
            """
            texts of the worm puzzle
            key,en,zh
            levelIndex,LEVEL ,关卡 
            tut_up,Tap up: the worm climbs while its tail holds on,点上：尾巴撑着就能往上爬
            tut_down,Tap down to crawl downwards,点下：向下爬
            tut_left,Tap left to crawl left,点左：向左爬
            tut_right,Tap the right arrow to crawl to the exit,点右：向出口爬
            tut_back,Tap the undo button to take back your last move,点返回：撤销上一步
            hint_too_short,Too short to climb this: eat to grow or stand on a box (or undo),太短爬不上去：吃东西变长或站上箱子（或撤销）
            tut_nothing,,
            """
        )
        {
            Name = "language",
        };
}
