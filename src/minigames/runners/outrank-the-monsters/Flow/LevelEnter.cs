namespace ZiDerOdeDare;

/// <summary>On the root: gives the music the host's volume.</summary>
public sealed class LevelEnter : Component
{
    public SoundSource? bgm;

    public void Init() => bgm?.Volume = ZiDerOdeDareEnter.bgmVolume;
}
