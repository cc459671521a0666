namespace ZovoDeruzir;

/// <summary>A unit's place on the field as x and z, and its heading as degrees about the vertical axis.</summary>
public class BaseUnitView : Component
{
    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Z);
        set => Transform.Position = new Vector3(value.X, 0, value.Y);
    }

    public float Rotation
    {
        get => Transform.LocalEulerAngles.Y;
        set => Transform.LocalEulerAngles = new Vector3(0, value, 0);
    }
}

/// <summary>The named moves of a view's animation.</summary>
public enum AnimationType
{
    Idle = 0,
    Walk = 1,
    Died = 2,
}

/// <summary>Plays a view's moves by name, and shows the change at once.</summary>
public class AnimationUnitView : BaseUnitView
{
    public Animator? animator;

    [NotSaved]
    public AnimationType _animationType;

    public AnimationType AnimationType => _animationType;

    public virtual void Idle() => PlayAnimation(AnimationType.Idle);

    public void Walk() => PlayAnimation(AnimationType.Walk);

    public virtual void Die() => PlayAnimation(AnimationType.Died);

    public bool IsDied() => _animationType == AnimationType.Died;

    public void PlayAnimation(AnimationType type)
    {
        if (type == _animationType || animator is null)
            return;
        _animationType = type;
        // The engine's controllers have a single layer, so the move plays there alone.
        animator.Play(type.ToString());
        animator.Advance(0);
    }
}
