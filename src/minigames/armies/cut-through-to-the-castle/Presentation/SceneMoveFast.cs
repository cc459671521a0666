/*
 * Turns one random index into a level's whole look when the component is enabled: the same number
 * selects the scenery to instantiate and the material that each road piece reads on its first
 * frame. The first frame then measures how far the scenery's fog stands from the warrior, and
 * later frames reapply that gap. The warrior comes from the level's manager, and without him the
 * frame work is skipped.
 */
namespace VazUza;

/// <summary>
/// Picks one of three sceneries at random (city, island, desert), gives the desert its orange sky, keeps the scenery's
/// fog ahead of the warrior and shows speed lines while it runs fast.
/// </summary>
public sealed class SceneMoveFast : Component
{
    public const float FastSpeed = 15;
    public const int Sceneries = 3;

    public Template? City;
    public Template? HaiDao;
    public Template? ShaMo;
    public Material? skyBoxOrange;
    public Material? greenMat;
    public Material? blueMat;
    public Material? yellowMat;
    public Material? normal;
    public Camera? MainCamera;
    public Camera? UICamera;

    [NotSaved]
    public float startScenePos;

    [NotSaved]
    public Transform? FOG;

    [NotSaved]
    public Transform? scene;

    [NotSaved]
    public SceneObject? currentScene;

    /// <summary>
    /// Indexes City, HaiDao, ShaMo in that order, and RoadMaterial's cases must keep the same
    /// order: 2 gives ShaMo with yellowMat.
    /// </summary>
    [NotSaved]
    public int n;

    public static SceneMoveFast? instance => VazUzaEnter.Instance.CurrentOpening.Singletons.Current<SceneMoveFast>();

    /// <summary>The road's material for the chosen scenery.</summary>
    public Material? RoadMaterial =>
        n switch
        {
            0 => blueMat,
            1 => greenMat,
            _ => yellowMat,
        };

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnEnable()
    {
        var parent = Transform.Parent;
        scene = parent?.Find("Scene");
        parent?.Find("FOG")?.Owner.SetActive(false);
        n = Rng.NewStream().Range(0, Sceneries);
        if (scene is null || new[] { City, HaiDao, ShaMo }[n] is not { } scenery)
            return;
        // Hidden before the new scenery is added, while child 0 is still what the level already
        // held there.
        if (scene.ChildCount > 0)
            scene.GetChild(0).Owner.SetActive(false);
        currentScene = scenery.Instantiate(scene);
        if (n == 2 && currentScene.Transform.ChildCount > 0)
            currentScene.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()?.SharedMaterial = skyBoxOrange;
        FOG = currentScene.Transform.Find("FOG");
    }

    protected override void OnFirstFrame()
    {
        // With fog at Z 100 and the warrior at 10 the gap is 90, so when he reaches 50 the fog
        // goes to 140.
        if (FOG is not null && Warrior is { } warrior)
            startScenePos = FOG.Position.Z - warrior.Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        if (Warrior is not { } warrior)
            return;
        // A missing playerParentMove makes the comparison false, which hides the lines.
        if (Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 0 } holder)
            holder
                .GetChild(0)
                .Owner.SetActive(warrior.playerParentMove?.speed >= FastSpeed && warrior.state != PlayerState.Death);
        if (FOG is not null)
            FOG.Position = FOG.Position with { Z = warrior.Transform.Position.Z + startScenePos };
    }

    private PlayerMove? Warrior => this.InScope<GameManagerVazUza>()?.player;
}
