namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>The wall games' sound player: four sounds on one shared source, so a new sound replaces the one playing.</summary>
public sealed class WallSounds : Component
{
    public enum SoundType
    {
        Btn = 0,
        Dead = 1,
        DrawLine = 2,
        Success = 3,
    }

    public SoundClip?[] clipCommonList = [];
    public SoundSource? playAudioSouce;

    /// <summary>The sounds' own level, under the opening's effects group.</summary>
    [NotSaved]
    public float volume = 1;

    public void PlaySoundByType(SoundType type, bool loop = false)
    {
        if ((int)type < clipCommonList.Length)
            new OneChannelPlayer(playAudioSouce, volume).Play(clipCommonList[(int)type], loop);
    }

    public void StopSound() => playAudioSouce?.Stop();
}
