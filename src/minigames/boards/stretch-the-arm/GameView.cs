namespace ThiefPuzzleEnter;

/// <summary>What a level's scene brings of its own to the screen: the pictures that show when it ends.</summary>
public sealed class GameView : Component
{
    /// <summary>The thief away with the loot.</summary>
    public SceneObject? vicObj;

    /// <summary>The thief caught.</summary>
    public SceneObject? failObj;

    /// <summary>The loss to the level's hazard that has an end of its own, where the level has one.</summary>
    public SceneObject? failObj1;

    public IEnumerable<SceneObject> Pictures => new[] { vicObj, failObj, failObj1 }.OfType<SceneObject>();

    /// <summary>The picture of a loss: the hazard's own where the level gives it one, else the usual one.</summary>
    public SceneObject? FailPicture(int level, string? hazard) =>
        hazard is not null && LevelEnds.HasOwnFail(level, hazard) ? failObj1 ?? failObj : failObj;
}
