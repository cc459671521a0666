namespace Krin.Engine.Motion;

/// <summary>For a component that must react when a clip writes one of its fields.</summary>
public interface IAnimationTarget
{
    void OnAnimationApplied();
}
