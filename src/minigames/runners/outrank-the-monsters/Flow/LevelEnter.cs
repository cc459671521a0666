namespace ZiDerOdeDare;

/// <summary>On the root: gives the music and the game's sounds the host's volumes.</summary>
public sealed class LevelEnter : Component
{
    public SoundSource? bgm;

    public void Init(GameContext context)
    {
        bgm?.Volume = context.MusicVolume;
        foreach (var sounds in Owner.GetComponentsInChildren<AudioManager>(includeInactive: true))
            sounds.Use(context);
    }
}
