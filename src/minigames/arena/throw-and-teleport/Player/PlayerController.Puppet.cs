namespace DeduzoviRodudi;

// The player's live rag doll: pinned to the animated pose while he hangs under the weapon, going limp over a second
// after a throw, and taken out of the world for the instant of a teleport, so that it starts again where he lands.
public sealed partial class PlayerController
{
    public const string PinTag = "PlayerPinWeight";
    public const string MuscleTag = "PlayerMuscleWeight";
    public const float HeldPin = 1;
    public const float HeldMuscle = 0.3f;
    public const float HeldMapping = 0.8f;
    public const float LimpPin = 0.15f;
    public const float LimpMuscle = 0.1f;
    private const float LimpSeconds = 1;

    public ActiveRagdoll? puppet;

    /// <summary>The rag doll's first body, which the camera follows once the game is over.</summary>
    public Transform? rootRig => puppet?.FlatBodies.FirstOrDefault()?.Transform;

    /// <summary>Takes the rag doll out of the world (true) or brings it back at the figure's pose (false).</summary>
    public void SetPuppetRigKinematic(bool isKinematic)
    {
        if (puppet is null)
            return;
        puppet.Owner.SetActive(!isKinematic);
        puppet.Mode = isKinematic ? RagdollMode.Disabled : RagdollMode.Active;
    }

    /// <summary>Held to the weapon: pinned and shown mostly; falling: shown in full and going limp gradually.</summary>
    public void ChangePuppet(bool isFollowWeapon)
    {
        Tweens.Kill(PinTag);
        Tweens.Kill(MuscleTag);
        if (puppet is not { } doll)
            return;
        if (isFollowWeapon)
        {
            (doll.PinWeight, doll.MuscleWeight, doll.MappingWeight) = (HeldPin, HeldMuscle, HeldMapping);
            return;
        }
        doll.MappingWeight = 1;
        Tweens
            .To(() => doll.PinWeight, pin => doll.PinWeight = pin, LimpPin, LimpSeconds)
            .WithEase(Ease.InOutCubic)
            .WithTag(PinTag);
        Tweens
            .To(() => doll.MuscleWeight, muscle => doll.MuscleWeight = muscle, LimpMuscle, LimpSeconds)
            .WithEase(Ease.InOutCubic)
            .WithTag(MuscleTag);
    }
}
