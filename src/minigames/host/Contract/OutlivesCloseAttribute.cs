namespace xq;

/// <summary>
/// Marks a class whose class-wide fields a game keeps from one launch to the next on purpose, so that the next
/// opening carries on from them. Every other class-wide field of a game is state of one launch, which a close forgets.
/// On a field of an entry, it marks a setting that the host gives the entry for every opening, as it gives the volumes,
/// rather than state of one opening.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = false)]
public sealed class OutlivesCloseAttribute : Attribute;
