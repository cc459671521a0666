namespace ArcShooter;

/// <summary>A part of a level that is handed the level's manager when the entry begins the level, or when it is made in it.</summary>
public interface IArcShooterPart : IPartOf<ArcShooterLevel>;

/// <summary>A component of a level that keeps the level's manager it was handed.</summary>
public abstract class ArcShooterPart : Component, IArcShooterPart
{
    /// <summary>The manager of the level that the part belongs to; none before the level begins.</summary>
    protected ArcShooterLevel? Level { get; private set; }

    public void Join(ArcShooterLevel level) => Level = level;
}
