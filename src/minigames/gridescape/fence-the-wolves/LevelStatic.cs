using DezeveRera.Kits;

namespace ZuriredOdarir;

/// <summary>The level table: each level's board template and the fences it allows.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);
