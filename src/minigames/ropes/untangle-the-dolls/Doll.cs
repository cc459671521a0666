namespace VodiveVirovaDollMiniGame;

/// <summary>
/// A rag doll that ropes hang from by its hands: held still until its ropes are bound, then it hangs on its string
/// and swings under physics, pulled by its ropes and pulling on them. It frowns until its ropes are free, then smiles.
/// </summary>
public sealed class Doll : Component
{
    public Ragdoll? ragdoll;
    public Transform? leftHandPoint;
    public Transform? rightHandPoint;
    public SceneObject? anahtarleft;
    public SceneObject? anahtarright;
    public MeshRenderer? LeftKeyRenderer;
    public MeshRenderer? RightKeyRenderer;
    public List<MeshRenderer> leftRopeRenderers = [];
    public List<MeshRenderer> rightRopeRenderers = [];
    public SceneObject? smile;
    public SceneObject? bad;

    public Body? body { get; private set; }
    public Body? leftHand { get; private set; }
    public Body? rightHand { get; private set; }

    /// <summary>The body and the hands move under physics from here on, the body hanging from its string.</summary>
    public void OnEffect()
    {
        if (ragdoll is null || ragdoll.IsLimp)
            return;
        ragdoll.GetComponent<Animator>()?.Enabled = false;
        ragdoll.GoLimp();
        body = ragdoll.Bodies.FirstOrDefault();
        leftHand = leftHandPoint?.GetComponentInParent<Body>();
        rightHand = rightHandPoint?.GetComponentInParent<Body>();
        foreach (var part in new[] { body, leftHand, rightHand })
            part?.IsKinematic = false;
    }

    /// <summary>
    /// Lets what hangs from a rope in its hands, the plug and its bomb, pass through its limbs: a freed plug hangs
    /// among them, and would knock them about.
    /// </summary>
    public void PassThrough(SceneObject hanging)
    {
        if (ragdoll is null)
            return;
        var limbs = ragdoll.Bodies.SelectMany(part => part.GetComponents<Collider>()).ToList();
        foreach (var other in hanging.GetComponentsInChildren<Collider>(includeInactive: true))
        foreach (var limb in limbs)
            limb.Ignore(other);
    }

    public void SetleftColor(Color color)
    {
        foreach (var renderer in leftRopeRenderers)
            renderer.Tint = color;
    }

    public void SetrightColor(Color color)
    {
        foreach (var renderer in rightRopeRenderers)
            renderer.Tint = color;
    }

    public void Smile() => Face(happy: true);

    public void Bad() => Face(happy: false);

    public void SetLeftKeyRendererColor(Color color) => LeftKeyRenderer?.Tint = color;

    public void SetRightKeyRendererColor(Color color) => RightKeyRenderer?.Tint = color;

    private void Face(bool happy)
    {
        smile?.SetActive(happy);
        bad?.SetActive(!happy);
    }
}

/// <summary>The hanger whose ropes hang from a man and a woman, which it loads when it is made.</summary>
public sealed class DollHanger : Component
{
    private const float ManAlone = -2;
    private const float ManBeside = -3.5f;
    private const float Woman = -0.5f;

    public Doll? man;
    public Doll? woman;
    public bool manInit;
    public bool womaninit;
    public bool isManLoad;
    public bool isWoManLoad;

    public bool DollsReady => manInit && womaninit && man is not null && woman is not null;

    /// <summary>The name of the arm on the hanger that a rope no doll holds hangs from.</summary>
    public const string ArmName = "RopeArm";

    /// <summary>Shows the arm for a rope that no doll holds, on a board that has one.</summary>
    public void ShowRopeArm(bool shown) => Transform.Find(ArmName)?.Owner.SetActive(shown);

    protected override void OnFirstFrame()
    {
        GetManDoll();
        GetWomanDoll();
    }

    public Doll? GetManDoll()
    {
        if (man is not null || isManLoad)
            return man;
        isManLoad = true;
        Load(GameConfig.ManPath, doll => (man, manInit) = (doll, true));
        return man;
    }

    public Doll? GetWomanDoll()
    {
        if (woman is not null || isWoManLoad)
            return woman;
        isWoManLoad = true;
        Load(GameConfig.WomanPath, doll => (woman, womaninit) = (doll, true));
        return woman;
    }

    private void Load(string path, Action<Doll> placed)
    {
        var solver = GetComponent<VodiveVirovaMiniGame.Hanger>()?.solver;
        GetComponentInParent<VodiveVirovaMiniGame.VodiveVirovaGame>()
            ?.Entry?.LoadTemplate(
                path,
                template =>
                {
                    if (!IsAlive || solver is null)
                        return;
                    var doll = template.Instantiate(solver.Transform).GetComponent<Doll>();
                    if (doll is null)
                        return;
                    doll.Owner.SetActive(true);
                    placed(doll);
                }
            );
    }

    public void OpenOnceDoll()
    {
        Place(man, ManAlone);
        woman?.Owner.SetActive(false);
    }

    public void OpenDoll()
    {
        Place(man, ManBeside);
        Place(woman, Woman);
    }

    public void OpenNoneDoll()
    {
        man?.Owner.SetActive(false);
        woman?.Owner.SetActive(false);
    }

    public void RefreshManEmoji(bool isHappy) => Refresh(man, isHappy);

    public void RefreshWoManEmoji(bool isHappy) => Refresh(woman, isHappy);

    private static void Refresh(Doll? doll, bool isHappy)
    {
        if (isHappy)
            doll?.Smile();
        else
            doll?.Bad();
    }

    private static void Place(Doll? doll, float x)
    {
        if (doll is null)
            return;
        doll.Owner.SetActive(true);
        var at = doll.Transform.LocalPosition;
        doll.Transform.LocalPosition = at with { X = x };
    }
}
