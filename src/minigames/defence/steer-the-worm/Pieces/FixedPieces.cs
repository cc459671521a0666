namespace VoRevaRodi;

/// <summary>The exit: the head that enters it wins the level.</summary>
public sealed class WinPort : FixedGridMono;

/// <summary>A spike tile: deadly to the worm, and boxes fall through it.</summary>
public sealed class Dici : FixedGridMono;

/// <summary>A gear: deadly to the worm, which falls through it; boxes rest on it.</summary>
public sealed class Chilun : FixedGridMono;
