using Krin.Engine.Audio;

namespace Krin.Script;

// The background music, and the fade from one piece to the next.
public sealed partial class MusicController
{
    /// <summary>A fade is over when it is this close to its goal.</summary>
    private const float FadeTolerance = 0.01f;

    public static int PlayingID;
    public static bool autoPlay = true;
    public static bool loopPlay = true;

    /// <summary>Is told the length of each piece that is set; 0 for one that could not be loaded.</summary>
    public static LuaFunction? musicCallback;
    public static eMusicState musicState;
    public static int nextMusicID;
    public static SoundClip? nextMusic;

    /// <summary>The piece asked for last: only its arrival counts.</summary>
    private static int wantedMusicID;

    public float tempVolume;
    public float curVolume;
    public float smoothTime = 0.2f;

    public enum eMusicState
    {
        isStoped,
        isBeginning,
        isPlaying,
        isStopping,
    }

    public static void SetBackgroundMusic(int id, bool auto = true, bool loop = true, LuaFunction? callback = null)
    {
        wantedMusicID = id;
        if (id == PlayingID)
        {
            DropWaitingMusic();
            musicState = eMusicState.isBeginning;
            return;
        }

        (autoPlay, loopPlay, musicCallback) = (auto, loop, callback);
        AS?.PlayOnEnable = auto;
        AS?.Loop = loop;
        LoadAudioAndCallback(basePath, id, asset => OnMusicLoaded(id, asset as SoundClip));
    }

    /// <summary>Puts a piece on the music source without fading the old one out.</summary>
    public static void PlayMusic(int id, SoundClip? clip)
    {
        if (PlayingID != 0 && PlayingID != id)
            UnloadAudioAsset(PlayingID);
        PlayingID = id;
        AS?.Clip = clip;
        musicState = eMusicState.isBeginning;
        if (autoPlay)
            AS?.Play();
        musicCallback?.Invoke(clip?.Length ?? 0f);
    }

    private static void OnMusicLoaded(int id, SoundClip? clip)
    {
        if (id == PlayingID && id != 0 || id == nextMusicID && musicState == eMusicState.isStopping)
            return;
        if (id != wantedMusicID)
        {
            UnloadAudioAsset(id);
            return;
        }

        DropWaitingMusic();
        if (AS is { IsPlaying: true })
            (nextMusicID, nextMusic, musicState) = (id, clip, eMusicState.isStopping);
        else
            PlayMusic(id, clip);
    }

    private static void DropWaitingMusic()
    {
        if (nextMusic is not null || musicState == eMusicState.isStopping)
            UnloadAudioAsset(nextMusicID);
        nextMusic = null;
    }

    private static void ReleaseMusic()
    {
        DropWaitingMusic();
        UnloadAudioAsset(PlayingID);
        (PlayingID, wantedMusicID, musicState) = (0, 0, eMusicState.isStoped);
    }

    private void Fade()
    {
        if (musicState is not (eMusicState.isBeginning or eMusicState.isStopping))
            return;
        bool rising = musicState == eMusicState.isBeginning;
        float goal = rising ? 1f : 0f;
        tempVolume = Maths.SmoothDamp(tempVolume, goal, ref curVolume, smoothTime);
        bool arrived = Math.Abs(goal - tempVolume) <= FadeTolerance;
        if (arrived)
            (tempVolume, musicState) = (goal, rising ? eMusicState.isPlaying : eMusicState.isStoped);
        AS?.Volume = tempVolume;
        if (arrived && !rising)
        {
            (SoundClip? waiting, nextMusic) = (nextMusic, null);
            PlayMusic(nextMusicID, waiting);
        }
    }
}
