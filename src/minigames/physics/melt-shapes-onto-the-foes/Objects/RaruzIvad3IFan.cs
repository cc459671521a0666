namespace RaruzIvad3I;

/// <summary>A fan: what on its layers stays in its stream is pushed up and to one side, every physics step.</summary>
public sealed class RaruzIvad3IFan : Component, ITriggerStay2D
{
    public int m_Layers;
    public bool IsRight;
    public int UpPower;
    public int LeftPower;
    public int RightPower;

    public Vector2 Force =>
        Vector2.UnitY * UpPower + (IsRight ? Vector2.UnitX * RightPower : -Vector2.UnitX * LeftPower);

    public void OnTriggerStay(Collider2D other)
    {
        if (RaruzIvad3ITags.IsOn(other.Owner, m_Layers))
            other.Body?.AddForce(Force);
    }
}
