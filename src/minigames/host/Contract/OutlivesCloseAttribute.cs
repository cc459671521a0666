namespace xq;

/// <summary>
/// Marks a class whose class-wide fields a game keeps from one launch to the next on purpose, so that the next
/// opening carries on from them. Every other class-wide field of a game is state of one launch, which a close forgets.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OutlivesCloseAttribute : Attribute;
