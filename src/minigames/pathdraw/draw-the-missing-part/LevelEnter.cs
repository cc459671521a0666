namespace RurodadavErida;

/// <summary>The root of a level, with the level's music.</summary>
public sealed class LevelEnter : Component, IPicturePart
{
    private PictureLevel? level;

    public void Join(PictureLevel handed) => level = handed;

    /// <summary>The level's music through the opening's music group, then the panel's number and guide.</summary>
    public void Init(int levelID, Dictionary<string, Action> btnNames)
    {
        if (level is null)
            GetComponent<SoundSource>()?.Volume = 0;
        else
            level.Entry.Context.JoinMusic(GetComponent<SoundSource>());
        Owner.GetComponentInChildren<GamePanel>(includeInactive: true)?.Init(levelID, btnNames);
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
