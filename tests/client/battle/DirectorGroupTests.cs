/*
 * Exercises the pool of directors that lets one model play several skills at once. Each Play
 * reports the director it bound through a callback, and the recorded names show whether the
 * model's own director, a new one or a released one was used. Stopping or outliving an episode
 * frees its director.
 */
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

public sealed class DirectorGroupTests : EngineTest
{
    [Fact]
    public void Skills_at_once_use_the_models_director_then_new_ones_and_ended_ones_come_back_first()
    {
        var knight = new SceneObject("Knight");
        knight.AddComponent<Director>();
        var group = new EpisodeDirectorGroup(knight);
        var skill = new Timeline("skill")
        {
            Tracks = [new EventTrack { Clips = [new TimelineClip(0, 0.1, new EventClip())] }],
        };
        List<string> bound = [];
        EpisodeAction Episode() => new() { skill = skill };
        var first = Episode();

        group.Play(first, SkillType.Unknown, (director, _) => bound.Add(director.Name));
        group.Play(Episode(), SkillType.OnHit, (director, _) => bound.Add(director.Name));
        group.Play(Episode(), SkillType.Unknown, (director, _) => bound.Add(director.Name));
        Assert.Equal(["Knight", "Knight_1", "Knight_2"], bound);
        Assert.True(group.IsExistSkillType(SkillType.OnHit));

        group.Stop(first);
        group.Play(Episode(), SkillType.Unknown, (director, _) => bound.Add(director.Name));
        Assert.Equal("Knight", bound[^1]);

        // Twenty frames outlast the 0.1 second clip, so both remaining episodes have ended when
        // LateUpdate collects them.
        Step(20);
        group.LateUpdate();
        Assert.True(group.IsSkillDirty());
        Assert.False(group.IsPlayingEpisode());
        // The dirty flag lasts for one LateUpdate: the pass that finds ended skills raises it and
        // the next, finding none, lowers it.
        group.LateUpdate();
        Assert.False(group.IsSkillDirty());
    }
}
