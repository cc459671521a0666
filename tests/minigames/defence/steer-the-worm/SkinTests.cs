/*
 * Builds a worm skin from five layout presets and checks that it has a picture for the ways a worm
 * can lie. Skin() expands the presets, and GetRandomByType then picks an entry by part and
 * neighbouring sides. The coverage test replays every level's solution frame by frame and looks up
 * each role in it; the last test checks the keys and frames made from a solution.
 */
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

public sealed class SkinTests
{
    private static WormSkinSo Skin()
    {
        var skin = new WormSkinSo
        {
            partPresetList =
            [
                WormSkinLayout.Head(),
                WormSkinLayout.Straight(),
                WormSkinLayout.Bend(),
                WormSkinLayout.Tail(),
                WormSkinLayout.Alone(),
            ],
        };
        // Has to follow the preset list, which it expands into the entries the tests count and
        // look up.
        skin.GenerateAllDirection();
        return skin;
    }

    [Fact]
    public void A_picture_yields_eight_entries_or_four_when_it_must_not_be_mirrored()
    {
        var skin = Skin();
        // Three presets give four entries and two give eight, 28 in all.
        Assert.Equal(4 + 8 + 8 + 4 + 4, skin.partPresetList2.Count);
        var upright = skin.GetRandomByType(EWormPart.Body, ENear.Up, ENear.Down, new Random(1))!;
        // Either 90 or 270 degrees passes, since both stand a straight piece upright.
        Assert.Equal(90, upright.angle % 180);
        Assert.NotNull(skin.GetRandomByType(EWormPart.Body, ENear.Down, ENear.Right, new Random(1)));
    }

    [Fact]
    public void The_skin_fits_every_way_the_worm_lies_while_each_level_is_solved()
    {
        var skin = Skin();
        // Only a null matters here, so the fixed seed has no bearing on the result; level and role
        // are kept to name the gap.
        var missing =
            from level in Enumerable.Range(1, WormLevels.Count)
            let board = WormLevels.Level(level)!
            from frame in TutorialKeys.Frames(board, WormSolver.Solve(board)!)
            from role in WormSkinLayout.Roles(frame)
            where skin.GetRandomByType(role.Role, role.Near1, role.Near2, new Random(1)) is null
            select (level, role);
        Assert.Empty(missing);
    }

    [Fact]
    public void A_solution_becomes_the_tutorial_keys()
    {
        var board = WormLevels.Level(2)!;
        var solution = WormSolver.Solve(board)!;
        var keys = TutorialKeys.From(solution);
        Assert.Contains(EUIKey.Up, keys);
        Assert.Equal(EUIKey.Right, keys[^1]);
        // The starting position is a frame too, so there is one more frame than moves.
        Assert.Equal(solution.Length + 1, TutorialKeys.Frames(board, solution).Count);
    }
}
