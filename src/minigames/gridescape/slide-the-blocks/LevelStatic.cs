using DezeveRera.Kits;

namespace RozozerUrezive;

/// <summary>The level table: each level's target score and rainbow chance, in the order they are played.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);
