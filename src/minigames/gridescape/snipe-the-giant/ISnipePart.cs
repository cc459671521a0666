namespace KobJuJiJuRen;

/// <summary>A part of a level that the level's root hands itself to once the entry has set it up.</summary>
public interface ISnipePart : IPartOf<LevelEnter>;
