namespace ZoduZiDezER;

/// <summary>A piece with nothing of its own: it sleeps and is released as every piece is.</summary>
public sealed class JointBase : MapObject;
