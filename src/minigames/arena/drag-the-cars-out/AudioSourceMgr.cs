namespace DorArIra;

/// <summary>The win and loss sounds.</summary>
public sealed class AudioSourceMgr : SoleComponent<AudioSourceMgr>
{
    public SoundSource? levelWin;
    public SoundSource? levelLoss;

    public void PlayLevelWin() => Play(levelWin);

    public void PlayLevelLoss() => Play(levelLoss);

    private static void Play(SoundSource? source)
    {
        if (source is not null)
            new OneChannelPlayer(source, DorArIraEnter.effectVolume).Play();
    }
}
