namespace ScaleMan;

/// <summary>The box at the end of a lane, which opens and bursts for the runner that wins.</summary>
public sealed class Box : Component
{
    public const string OpenTrigger = "open";

    public Animator? BoxAni;
    public ParticleEmitter? BoxPar;

    public void Succ()
    {
        BoxAni?.SetTrigger(OpenTrigger);
        BoxPar?.Play();
    }
}
