namespace VirOzurur;

/// <summary>A gear: its wheel turns all the time, and it swallows a board that reaches it.</summary>
public sealed class GearBehaviour : ElementBase
{
    public SceneObject? _gear;

    /// <summary>The wheel's turn each frame, in degrees.</summary>
    public float _speed = 2;

    public override EProps GetProps() => EProps.Gear;

    protected override void OnFrame()
    {
        if (_gear is not null)
            _gear.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _speed * MathF.PI / 180);
    }
}
