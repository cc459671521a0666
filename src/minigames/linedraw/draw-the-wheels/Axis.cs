/*
 * Tracks whether a player's axle has been reached, through an entry in the opening's Axles that
 * OnCreate adds as 0 and ConnectEffect sets to 1. ConnectEffect also plays the sound, swaps
 * materials and pops the holder, and RecoverEffect restores the materials that OnFirstFrame kept.
 */
namespace RadiVoduz;

/// <summary>An axle that drawn pieces weld to: it lights up and pops when a stroke reaches it.</summary>
public sealed class Axis : Component, IWheelsPart
{
    private const float PopScale = 1.5f;
    private const float PopSeconds = 0.2f;

    public CarType carType;
    public List<MeshRenderer> changeMR = [];
    public Material? changeMat;

    [NotSaved]
    public bool connected;

    [NotSaved]
    public Body? rig;

    [NotSaved]
    public List<Body> connectedRigs = [];

    [NotSaved]
    public Material[] oriMat = [];

    /// <summary>
    /// OnCreate and ConnectEffect both use this as the key, so the holder must keep its name
    /// between them.
    /// </summary>
    private string HolderName => Transform.Parent?.Owner.Name ?? Owner.Name;

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    protected override void OnCreate()
    {
        rig = Owner.GetComponent<Body>();
        // TryAdd leaves an existing entry alone, so a 1 under the same name is not set back to 0.
        if (carType == CarType.Player)
            this.InScope<RadiVoduzOpening>()?.Axles.TryAdd(HolderName, 0);
    }

    protected override void OnFirstFrame()
    {
        // Only the first renderer's materials are kept, and RecoverEffect gives them to every
        // renderer in changeMR.
        if (changeMR.Count > 0)
            oriMat = [.. changeMR[0].Materials];
    }

    public void ConnectEffect()
    {
        this.InScope<RadiVoduzOpening>()?.Axles[HolderName] = 1;
        connected = true;
        race?.Play("ConnectWheel");
        if (changeMat is not null)
            foreach (var renderer in changeMR.Take(2))
                renderer.Material = changeMat;
        if (Transform.Parent is { } holder)
            StartRoutine(Pop(holder));
    }

    public void RecoverEffect()
    {
        if (oriMat.Length == 0)
            return;
        foreach (var renderer in changeMR)
            renderer.Materials = [.. oriMat];
    }

    private static IEnumerator Pop(Transform holder)
    {
        yield return Tweens.To(
            () => holder.LocalScale,
            scale => holder.LocalScale = scale,
            holder.LocalScale * PopScale,
            PopSeconds
        );
        // The goal is worked out only after the first tween ends, so a scale of 1 goes to 1.5 and
        // then to 1.5 / 1.5 = 1.
        yield return Tweens.To(
            () => holder.LocalScale,
            scale => holder.LocalScale = scale,
            holder.LocalScale / PopScale,
            PopSeconds
        );
    }
}
