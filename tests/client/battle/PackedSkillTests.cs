/*
 * Packs the melee skill's timeline into a bundle, loads it back through the loader and checks that
 * the settings of its move clips survive. The skill has to be added before the loader starts.
 */
using Krin.Battle;
using Krin.Content.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

/// <summary>Skill timelines as the battle loads them: packed into a bundle and read back.</summary>
public sealed class PackedSkillTests : BundleTest
{
    [Fact]
    public void A_packed_melee_skill_keeps_which_way_each_move_runs_and_how_far_its_curve_goes()
    {
        string path = Krin.Content.Battle.Paths.Skill("melee");
        Bundles.Add(path, Skills.Of("melee"));
        StartLoader();

        var moves = Load<Timeline>(path)
            .Tracks.OfType<MoveAttackTrack>()
            .Select(track => ((MoveAttackClip)track.Clips[0].Asset!).template.moveAttackConfig)
            .ToList();

        // The order of tracks counts too: the move towards the target comes first, then the way
        // back.
        Assert.Equal(
            [MoveAttackConfig.MoveType.Forward, MoveAttackConfig.MoveType.Backward],
            moves.Select(move => move.moveType)
        );
        // The curve ends at 0.62, not at 1, so a curve that was lost or replaced by a plain one
        // would be noticed.
        Assert.All(moves, move => Assert.Equal(0.62f, move.moveCurve.Evaluate(1), 0.001f));
    }
}
