namespace ZiDerOdeDare;

/// <summary>On the root: has the music and the game's sounds join the opening's music and effects.</summary>
public sealed class LevelEnter : Component
{
    public SoundSource? bgm;

    public void Init(GameContext context)
    {
        context.JoinMusic(bgm);
        foreach (var sounds in Owner.GetComponentsInChildren<AudioManager>(includeInactive: true))
            sounds.Use(context);
    }
}
