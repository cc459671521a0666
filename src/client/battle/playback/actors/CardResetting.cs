namespace Krin.Battle;

/// <summary>The kinds of change to a model that one reset undoes.</summary>
[Flags]
public enum CardResetting
{
    None = 0,
    AnimationSpeed = 1,
    CardColor = 2,
    CardDisslove = 4,
    Grayness = 8,
    SortingLayer = 16,
    Shadow = 32,
    Selflight = 64,
    SpriteAlpha = 128,
    Transform = 256,
    Visibility = 512,
}
