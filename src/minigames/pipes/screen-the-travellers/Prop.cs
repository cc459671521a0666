/*
 * Takes one carried item from its hidden state to the table. OnFirstFrame gives it a trigger
 * sphere, a body, an outline and its safety colour. The trigger methods then run the search:
 * entering pulls the hand's target back, staying fills the ring, leaving clears it, and a full
 * ring calls Found, which moves the item to a table slot. Searchable decides, for entering and
 * staying, whether the item can be searched at that moment.
 */
using Krin.MiniGames.Pipes;

namespace AirportSecurity;

public enum PropType
{
    Safe,
    UnSafe,
}

/// <summary>
/// An item in a slot on a traveller's body. Until it is found it shows as a flat silhouette in its safety colour,
/// through whatever hides it; holding the frisking hand over it for two seconds finds it, and it flies to the table.
/// </summary>
public sealed class Prop : Component, ICheckpointPart, ITriggerEnter, ITriggerStay, ITriggerExit
{
    private const float SearchPerSecond = 0.5f;
    private const float SlowedHand = 0.01f;
    private const float OutlineWidth = 3;
    private const float FlyDelay = 1;
    private const float FlySeconds = 1;
    private const float SettleDelay = 0.5f;

    public PropType PropType;

    [NotSaved]
    public bool bFined;

    [NotSaved]
    public string PropName = "";

    public float Radius = 0.1f;
    public Vector3 StartRotation;
    public Vector3 TableRotation = new(-90, 0, 0);

    [NotSaved]
    public Material? mainMaterial;

    [NotSaved]
    public Texture? mainTex;

    [NotSaved]
    private SphereCollider? area;

    [NotSaved]
    private Outline? outline;

    [NotSaved]
    private AirportSecurityLevel? level;

    public void Join(AirportSecurityLevel level) => this.level = level;

    /// <summary>Searchable before the traveller turns: its slot lies at or in front of his middle.</summary>
    public bool IsOnNearSide => SlotDepth <= 0;

    public bool IsOnFarSide => SlotDepth >= 0;

    /// <summary>
    /// The local Z of the slot: 0.2 is far side only, -0.2 near side only, and 0, which is also the
    /// value without a parent, counts as both.
    /// </summary>
    private float SlotDepth => Transform.Parent?.LocalPosition.Z ?? 0;

    private Character? Carrier => GetComponentInParent<Character>();

    protected override void OnFirstFrame()
    {
        area = Owner.AddComponent<SphereCollider>();
        (area.Radius, area.IsTrigger) = (Radius, true);
        // The kinematic body lets the sphere take part in trigger events, while physics itself
        // never moves the item.
        var body = Owner.AddComponent<Body>();
        (body.UseGravity, body.IsKinematic) = (false, true);
        SetLayer(Layers.Number(LayerName.SaoMiao));
        if (GetComponent<Renderer>() is { } renderer)
        {
            mainMaterial = renderer.Material;
            // The texture is kept and then taken off, so that the colour shows flat; Found puts it
            // back.
            mainTex = mainMaterial.MainTexture;
            mainMaterial.MainTexture = null;
        }
        var colour = SafetyColour();
        outline = Owner.AddComponent<Outline>();
        (outline.Mode, outline.OutlineWidth, outline.OutlineColor) = (
            OutlineMode.OutlineAndSilhouette,
            OutlineWidth,
            colour
        );
        mainMaterial?.Color = colour;
        Transform.LocalRotation = Quaternion.Euler(StartRotation);
    }

    /// <exception cref="InvalidOperationException">The item's type is neither safe nor dangerous.</exception>
    private Color SafetyColour()
    {
        return PropType switch
        {
            PropType.Safe => level?.SafeColor ?? Color.Green,
            PropType.UnSafe => level?.UnSafeColor ?? Color.Red,
            _ => throw new InvalidOperationException($"An item of type {PropType} is neither safe nor dangerous."),
        };
    }

    /// <summary>During the frisk an item behind the traveller is hidden.</summary>
    protected override void OnFrame()
    {
        bool behind =
            level is { LevelState: LevelState.SouShen, NowCharacter: { } traveller }
            && Transform.Position.Z > traveller.Transform.Position.Z;
        // The scale is written every frame, so a scale set elsewhere does not last.
        Transform.LocalScale = behind ? Vector3.Zero : Vector3.One;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Searchable(other, out var hand, out var traveller))
            return;
        // The gliding hand lags behind its target, so the target is brought back to where the hand
        // is now: with the hand at 0.1 and the target at 0.3, the target becomes 0.1. Otherwise
        // the hand would glide on past the item.
        var offset = hand.Transform.Position - traveller.Transform.Position;
        hand.OffsetPosition = offset.WithZ(0);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!Searchable(other, out var hand, out _) || level is null)
            return;
        level.xifuPercent = SlowedHand;
        if (hand.UIHands is not { } ring)
            return;
        // Half a second of contact adds 0.25. Leaving sets the fill back to 0, so an item must be
        // found in one unbroken stay.
        ring.alpha += Time.Delta * SearchPerSecond;
        ring.ShowProgress();
        if (ring.alpha > 1)
            Found(ring);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Hands>() is not { } hand || level is null)
            return;
        hand.UIHands?.alpha = 0;
        hand.UIHands?.HideProgress();
        level.xifuPercent = 1;
    }

    /// <summary>
    /// The out values may be null when the answer is false; use them only when it is true. Once
    /// ChangeForward is set, the far side is searched instead of the near one.
    /// </summary>
    private bool Searchable(Collider other, out Hands hand, out Character traveller)
    {
        (hand, traveller) = (other.GetComponent<Hands>()!, Carrier!);
        if (hand is null || traveller is null || bFined)
            return false;
        return traveller.ChangeForward ? IsOnFarSide : IsOnNearSide;
    }

    private void Found(UIHands ring)
    {
        if (level is null)
            return;
        // Read before SetParent, because Carrier searches upward from wherever the item hangs at
        // the time.
        var traveller = Carrier!;
        SetLayer(Layers.Default);
        area?.Enabled = false;
        bFined = true;
        mainMaterial?.Color = Color.White;
        mainMaterial?.MainTexture = mainTex;
        ring.alpha = 0;
        ring.HideProgress();
        traveller.HasNum++;
        // Keeping the world pose leaves the item where it was found until its flight starts. If
        // the table has no slots, it stays under its body slot and the flight ends there.
        if (Places.PickFree(level.PropsPos, level.Draws) is { } slot)
            Transform.SetParent(slot, keepWorldPose: true);
        outline?.Mode = OutlineMode.OutlineAll;
        level.Play(level.ZhaoDaoYinXiao);
        level.xifuPercent = 1;
        // The flight runs from 1 to 2 seconds after the find; the table rotation is set at 1.5
        // seconds, midway through it.
        Transform.MoveLocalTo(Vector3.Zero, FlySeconds).WithDelay(FlyDelay);
        StartRoutine(
            FunctionLibrary.WaitSecondToDo(
                () => Transform.LocalRotation = Quaternion.Euler(TableRotation),
                FlyDelay + SettleDelay
            )
        );
    }

    private void SetLayer(int layer)
    {
        foreach (var part in Owner.GetComponentsInChildren<Transform>())
            part.Owner.Layer = layer;
    }
}
