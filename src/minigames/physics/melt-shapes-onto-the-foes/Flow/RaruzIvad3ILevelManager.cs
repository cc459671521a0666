namespace RaruzIvad3I;

/// <summary>
/// A layout set: its children are the 64 layouts, one a level in order, all hidden in the template. The shape and
/// prop sets show the level's child when loading completes; the character set shows it as soon as it begins.
/// </summary>
public sealed class RaruzIvad3ILevelManager : Component
{
    public bool isMelt64;
    public bool isDaoju;

    [NotSaved]
    private int levelId;

    /// <summary>Takes the level whose layout the set shows, as the entry hands it when the set is made.</summary>
    public void Begin(int level) => levelId = level;

    protected override void OnCreate()
    {
        if (this.InScope<RaruzIvad3IGameManager>() is not { } manager)
            return;
        if (isMelt64)
            manager.LevelManager = this;
        if (isDaoju)
            manager.DaojuManager = this;
    }

    protected override void OnFirstFrame()
    {
        if (!isMelt64 && !isDaoju)
            JiHuo();
    }

    /// <summary>Shows the layout of the level being played.</summary>
    public void JiHuo()
    {
        int index = levelId - 1;
        if (index >= 0 && index < Transform.ChildCount)
            Transform.GetChild(index).Owner.SetActive(true);
    }
}
