/*
 * Tests the booster controller on its own in a bare scene, with counts given by the test. Make
 * builds the controller and runs one step so that its counts are filled in; the tests then arm,
 * use up or cancel boosters and check both the controller and the stored preferences.
 */
using Krin.Testing;
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>Arming the boosters, the hammer without a target, and the counts kept between games.</summary>
public sealed class BoosterTests : EngineTest
{
    /// <summary>
    /// The order fixes the meaning of the starts given to Make and of the indexes into hintInfors:
    /// 0 is the single-block booster.
    /// </summary>
    private static readonly BoosterType[] Kinds =
    [
        BoosterType.ONE_BLOCK_DESTROY,
        BoosterType.ONE_ROW_DESTROY,
        BoosterType.CUSTOM_MOVE_BLOCK,
    ];

    private BoosterController Make(bool testMode, params int[] starts)
    {
        var controller = new SceneObject("Boosters").AddComponent<BoosterController>();
        controller.testMode = testMode;
        controller.boardBoosterSelectedBlock = new SceneObject("Overlay");
        controller.boardBoosterSelectedBlock.SetActive(false);
        controller.hintInfors =
        [
            .. Kinds.Zip(starts, (kind, start) => new HintInfor { boosterType = kind, start = start }),
        ];
        // The fields must be set before this step, as the current counts are worked out from them
        // during it.
        Step();
        return controller;
    }

    [Fact]
    public void OnlyAnOwnedBoosterArmsAndTheHammerWithoutATargetTakesNothing()
    {
        var boosters = Make(testMode: false, 0, 1, 1);

        boosters.OnEventUseBooster(1);
        Assert.Equal(BoosterType.NONE, boosters.boosterType);

        boosters.OnEventUseBooster(3);
        Assert.Equal(BoosterType.CUSTOM_MOVE_BLOCK, boosters.boosterType);
        Assert.True(boosters.boardBoosterSelectedBlock!.IsActive);
        boosters.SetBoosterType(BoosterType.NONE);
        Assert.False(boosters.boardBoosterSelectedBlock.IsActive);

        // Gives one use directly, so the booster that was refused at a count of 0 can now be
        // armed.
        boosters.hintInfors[0].current = 1;
        boosters.OnEventUseBooster(1);
        Assert.Equal(BoosterType.ONE_BLOCK_DESTROY, boosters.boosterType);
        var board = Boards.Of("aa......", "bbb.cc..");
        // No block has been picked, so nothing is taken: the booster is disarmed, its count stays
        // at 1 and the board keeps its three blocks.
        Assert.Equal([], boosters.TakeBoosterBlocks(board));
        Assert.Equal(BoosterType.NONE, boosters.boosterType);
        Assert.Equal(1, boosters.hintInfors[0].current);
        Assert.Equal(3, board.Blocks.Count);
    }

    [Fact]
    public void CountsStartFromTheTemplateOrTheTestModeAndAStoredCountWinsAndDropsWithUse()
    {
        Assert.Equal([10000, 10000, 10000], Make(testMode: true, 1, 1, 1).hintInfors.Select(hint => hint.current));

        // Counts are stored under the enum member's name. The stored 4 beats the start of 2, while
        // the other two kinds have nothing stored and keep their start of 1, even after the
        // test-mode run with 10000.
        Preferences.SetInt(nameof(BoosterType.ONE_ROW_DESTROY), 4);
        var boosters = Make(testMode: false, 1, 2, 1);
        Assert.Equal([1, 4, 1], boosters.hintInfors.Select(hint => hint.current));

        boosters.CompleteUsedBooster((int)BoosterType.ONE_ROW_DESTROY);
        Assert.Equal(3, Preferences.GetInt(nameof(BoosterType.ONE_ROW_DESTROY), 0));
    }
}
