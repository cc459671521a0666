namespace RurodadavErida;

/// <summary>The root of a level, with the level's music.</summary>
public sealed class LevelEnter : Component
{
    public void Init(int levelID, Dictionary<string, Action> btnNames)
    {
        GetComponent<SoundSource>()?.Volume = RurodadavEridaEnter.bgmVolume;
        Owner.GetComponentInChildren<GamePanel>(includeInactive: true)?.Init(levelID, btnNames);
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
