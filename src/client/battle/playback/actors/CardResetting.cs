namespace Krin.Battle;

/// <summary>The kinds of change to a model that one reset undoes.</summary>
[Flags]
public enum CardResetting
{
    None = 0,
    CardColor = 1,
    SortingLayer = 2,
    Grayness = 4,
    Dissolve = 8,
    SelfLight = 16,
    Alpha = 32,
    Transform = 64,
    Visibility = 128,
}
