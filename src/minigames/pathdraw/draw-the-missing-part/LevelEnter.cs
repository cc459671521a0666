namespace RurodadavErida;

/// <summary>The root of a level, with the level's music.</summary>
public sealed class LevelEnter : Component, IPicturePart
{
    private PictureLevel? level;

    public void Join(PictureLevel handed) => level = handed;

    /// <summary>The level's music at the entry's music volume, then the panel's number and guide.</summary>
    public void Init(int levelID, Dictionary<string, Action> btnNames)
    {
        GetComponent<SoundSource>()?.Volume = level?.Entry.Context.MusicVolume ?? 0;
        Owner.GetComponentInChildren<GamePanel>(includeInactive: true)?.Init(levelID, btnNames);
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
