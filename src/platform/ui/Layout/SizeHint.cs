namespace Krin.Engine.UI;

/// <summary>What an element asks for along one axis. A negative value leaves that question to others.</summary>
/// <param name="Flexible">Its share of the room left when all have their preferred size.</param>
public readonly record struct SizeHint(float Min = -1, float Preferred = -1, float Flexible = -1);
