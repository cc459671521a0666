namespace TransRun;

/// <summary>A body part that takes the colour of the racer wearing the form.</summary>
public sealed class PlayerMaterial : Component
{
    /// <summary>One material for each <see cref="EControlType"/>.</summary>
    public Material[] mMatArr = [];

    public MeshRenderer? mBodyRenderer;
}
