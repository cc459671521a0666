namespace Krin.Engine.UI;

/// <summary>
/// Marks controls that stand over a game, as a launcher's pause button and panels do: a press that begins on this
/// object or one of its own goes to them alone. The game's reads of the pointer do not see it go down, move or lift,
/// so that a tap on such a button is no tap, stroke or aim in the game beneath.
/// </summary>
public sealed class KeepsItsPresses : Component;
