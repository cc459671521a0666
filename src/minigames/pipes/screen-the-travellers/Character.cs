/*
 * Keeps one traveller's items and decides when he turns round in the frisk. The level calls Join
 * first, then InitProp, which fills Props through AddProp and so settles whether an arrest is
 * right. After that OnFrame watches the items while he is the current traveller; HasNum and bFined
 * are only read here.
 */
namespace AirportSecurity;

/// <summary>
/// A traveller: his two animation controllers, the items he carries in slots on his body, and how many of them the
/// frisk has found. He turns round once no item is left to find on the side he shows first.
/// </summary>
public sealed class Character : Component, ICheckpointPart
{
    private const float TurnSeconds = 0.5f;
    private static readonly Vector3 TurnedRound = new(0, 180, 0);

    public Animator? Animator;
    public Animator? FaceAnimator;
    public SceneObject? RTObj;
    public List<Transform> PropPoses = [];

    [NotSaved]
    public List<Prop> Props = [];

    [NotSaved]
    public int HasNum;

    /// <summary>
    /// One UnSafe item is enough to set it; the level judges passes and arrests by it.
    /// </summary>
    [NotSaved]
    public bool bCanDaiBu;

    /// <summary>
    /// Once set, OnFrame stops checking, so the turn starts at most once.
    /// </summary>
    [NotSaved]
    public bool ChangeForward;

    [NotSaved]
    private AirportSecurityLevel? level;

    public void Join(AirportSecurityLevel level) => this.level = level;

    public void InitProp(List<int> props)
    {
        foreach (int id in props)
        {
            // Before Join the level is null and every id is skipped silently, as is an id without
            // a template.
            if (level?.PropData?.GetProps(id) is not { } template)
                continue;
            var prop = template.Instantiate();
            level.JoinParts(prop.Owner);
            prop.PropName = AirportSecurityEnter.PropName(id);
            AddProp(prop);
        }
    }

    public void AddProp(Prop prop)
    {
        Props.Add(prop);
        // With no free slot the item still counts in Props, but gets no parent here.
        if (Places.PickFree(PropPoses, level?.Draws ?? Rng.Shared) is { } slot)
        {
            prop.Transform.SetParent(slot, keepWorldPose: false);
            (prop.Transform.LocalPosition, prop.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        if (prop.PropType == PropType.UnSafe)
            bCanDaiBu = true;
    }

    /// <summary>
    /// The cast keeps the fraction: 1 found of 4 gives 0.25, not 0.
    /// </summary>
    public float GetProgress() => Props.Count == 0 ? 0 : (float)HasNum / Props.Count;

    public void PlayAnimation(string name, bool RootMotion)
    {
        foreach (var animator in Animators())
        {
            animator.ApplyRootMotion = RootMotion;
            if (animator.HasState(name))
                animator.Play(name);
        }
    }

    public void SetFlag(string name, bool value)
    {
        foreach (var animator in Animators())
            animator.SetBool(name, value);
    }

    protected override void OnFrame()
    {
        if (ChangeForward || level?.NowCharacter != this || level.LevelState != LevelState.SouShen)
            return;
        ChangeForward = Props.Count > 0 && !Props.Any(prop => !prop.bFined && prop.IsOnNearSide);
        if (!ChangeForward || HasNum == Props.Count)
            return;
        // With none found, the near side had nothing to find, so he waits half a second before
        // turning.
        if (HasNum > 0)
            TurnRound();
        else
            StartRoutine(Krin.MiniGames.Pipes.FunctionLibrary.WaitSecondToDo(TurnRound, TurnSeconds));
    }

    private void TurnRound() => Transform.RotateTo(TurnedRound, TurnSeconds);

    private IEnumerable<Animator> Animators() => new[] { Animator, FaceAnimator }.OfType<Animator>();
}
