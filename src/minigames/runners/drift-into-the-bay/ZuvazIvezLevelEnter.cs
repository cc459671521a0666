namespace ZuvazIvez;

/// <summary>The game's level test panel: the level's number and a button for each operation it is handed.</summary>
public sealed class ZuvazIvezLevelEnter : LevelEnter;
