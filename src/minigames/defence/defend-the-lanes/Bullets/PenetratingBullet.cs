namespace ZovoDeruzir;

/// <summary>A shot that flies on through as many opponents as it is given, hurting each once.</summary>
public sealed class PenetratingBullet : BaseBullet;
