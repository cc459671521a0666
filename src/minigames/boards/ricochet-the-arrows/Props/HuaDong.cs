namespace RudEroRevAr;

/// <summary>Moves an object back and forth along its local x, between two bounds.</summary>
public sealed class HuaDong : Component
{
    public const float Pace = 150;

    public int nummin;
    public int nummax;
    public float numspeed = 1;

    protected override void OnFrame()
    {
        var at = Transform.LocalPosition;
        float x = at.X + numspeed * Time.Delta * Pace;
        Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
        if (x > nummax)
            numspeed = -1;
        else if (x < nummin)
            numspeed = 1;
    }
}
