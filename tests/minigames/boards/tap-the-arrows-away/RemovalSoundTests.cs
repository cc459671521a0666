using Krin.Engine.Audio;
using Krin.Testing;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>Which removal sound a board leaving plays: the entry of the list that the series has reached.</summary>
public sealed class RemovalSoundTests : EngineTest
{
    private const float Listen = 0.3f;
    private const float Gap = 1;

    /// <summary>The first entry is short and the others long, so that a sound still heard after a moment is a later one.</summary>
    private static readonly SoundClip[] Series = [Clip("first", 0.1f), Clip("second", 0.6f), Clip("third", 0.6f)];

    private static SoundClip Clip(string name, float seconds) =>
        SoundClip.Create(name, new float[(int)(44100 * seconds)]);

    private static (SoundMgr Sounds, SoundSource Source) Made()
    {
        var holder = new SceneObject("Sounds");
        var source = holder.AddComponent(new SoundSource { PlayOnEnable = false });
        var sounds = holder.AddComponent(new SoundMgr { boardList = Series, wrong = Clip("wrong", 0.1f) });
        return (sounds, source);
    }

    /// <summary>Whether what one removal played, a second apart from the one before, was a later entry.</summary>
    private bool RemoveAndHearALaterEntry(SoundMgr sounds, SoundSource source)
    {
        sounds.PlayRemoveBoardSound();
        StepSeconds(Listen);
        bool later = source.IsPlaying;
        StepSeconds(Gap - Listen);
        return later;
    }

    [Fact]
    public void AQuickSeriesClimbsAfterItsSecondRemovalAndAWrongTapStartsItAgain()
    {
        var (sounds, source) = Made();
        bool[] heard = [.. Enumerable.Range(0, 4).Select(_ => RemoveAndHearALaterEntry(sounds, source))];
        Assert.Equal([false, false, true, true], heard);

        sounds.PlayWrongSound();
        StepSeconds(Gap);
        Assert.False(RemoveAndHearALaterEntry(sounds, source));
    }

    [Fact]
    public void APauseOfTwoSecondsStillPlaysTheEntryReachedAndTheNextRemovalStartsAgain()
    {
        var (sounds, source) = Made();
        RemoveAndHearALaterEntry(sounds, source);
        RemoveAndHearALaterEntry(sounds, source);
        StepSeconds(SoundMgr.SeriesSeconds);
        Assert.True(RemoveAndHearALaterEntry(sounds, source));
        Assert.False(RemoveAndHearALaterEntry(sounds, source));
    }
}
