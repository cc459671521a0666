namespace VoVudeRozire;

/// <summary>A trigger zone: a win zone when <see cref="isWin"/>, else a lose zone.</summary>
public sealed class ZuriLevel_WinLoseCollider : RuvMono, ITriggerEnter2D
{
    public bool isWin;

    [NotSaved]
    public Action<Collider2D>? onTriggerEnter;

    public void OnTriggerEnter(Collider2D other) => onTriggerEnter?.Invoke(other);
}

/// <summary>The water: a flat surface for the drawing view, and a trigger in which road decks vanish.</summary>
public sealed class ZuriLevel_Water : RuvMono, ITriggerEnter2D
{
    public const string RoadTag = "Road";

    public MeshRenderer? cube;

    public void BeginRun() => cube?.Enabled = false;

    public void EndRun() => cube?.Enabled = true;

    public void OnTriggerEnter(Collider2D other)
    {
        var item = other.Body?.Owner ?? other.Owner;
        if (item.Tag == RoadTag && item.GetComponent<Supports>() != null)
            item.SetActive(false);
    }
}

/// <summary>Marks the scenery shown only during runs.</summary>
public sealed class ZuriLevel_Mid : RuvMono;

/// <summary>
/// A camera placement of the level: the drawing view when <see cref="is2d"/>, else the run view. Its camera never
/// draws; the main camera takes its place.
/// </summary>
public sealed class ZuriLevel_Cam : RuvMono
{
    public Camera? cam;
    public bool is2d;

    /// <summary>Where the placement stands: its camera's position, or its own when it has none.</summary>
    public Vector3 Position => cam != null ? cam.Transform.Position : Transform.Position;
}

/// <summary>Marks an object of the level that sits on the grid.</summary>
public sealed class ZuriLevel_GridObject : RuvMono;

/// <summary>A scenery move played when a run starts: after <see cref="wait"/> it travels to depth −<see cref="move"/>.</summary>
public sealed class ZuriLevel_Animation : RuvMono
{
    /// <summary>Seconds after the start after which the run may begin.</summary>
    public float doneTime;
    public float wait;
    public float duration;
    public float move;

    public void BeginAnim()
    {
        Owner.SetActive(true);
        if (duration > 0)
            StartRoutine(Move());
    }

    private IEnumerator Move()
    {
        yield return Wait.Seconds(wait);
        if (Owner.GetComponentInChildren<ZuriLevel_AirPlaner>(true) is { } plane)
            ZuriSfxMgr.Play(this, plane.beginSfx, 4);
        var from = Transform.Position;
        var to = new Vector3(from.X, from.Y, -move);
        for (float t = 0; t < duration; t += Time.Delta)
        {
            Transform.Position = Vector3.Lerp(from, to, t / duration);
            yield return null;
        }
        Transform.Position = to;
        Owner.SetActive(false);
    }
}

/// <summary>A balloon that, during a run, lifts the anchor it holds: the anchor becomes a light body hanging from it.</summary>
public sealed class ZuriLevel_Balloon : RuvMono
{
    private const float LiftedMass = 2;

    public Body2D? rb2d;
    public HingeJoint2D? joint;

    /// <summary>The grid position of the anchor it holds.</summary>
    public Vector2 gridPos;

    [NotSaved]
    public Body2D? gridRb2d;

    [NotSaved]
    public bool canUpdate;

    public void SetCanUpdate(bool update)
    {
        canUpdate = update;
        var kind = update ? BodyKind.Dynamic : BodyKind.Static;
        rb2d?.Kind = kind;
        if (
            Game?.Mgr<GridMgr>() is not { } grid
            || !grid.allPoints.TryGetValue(gridPos, out var point)
            || point == null
        )
        {
            Log.Error($"no {gridPos}");
            return;
        }
        gridRb2d = point.rb;
        if (gridRb2d == null)
            return;
        gridRb2d.Kind = kind;
        gridRb2d.Mass = LiftedMass;
        joint?.ConnectedBody = gridRb2d;
    }
}

/// <summary>
/// A theme's look: the environment it sets for the level, and the one it found, which it puts back when it goes.
/// </summary>
public sealed class ZuriLevel_ThemeBg : RuvMono
{
    public EnvSettings tar = new();

    [NotSaved]
    public EnvSettings? pre;

    protected override void OnEnable() => SetBg();

    public void SetBg()
    {
        if (pre is null)
        {
            pre = new EnvSettings();
            pre.GetFrom();
        }
        tar.SetTo();
    }

    public void SetBgBack() => pre?.SetTo();

    protected override void OnDestroy()
    {
        SetBgBack();
        base.OnDestroy();
    }

    /// <summary>
    /// The environment of a scene: its sky, ambient light, fog, physics step and shadow quality. The shadow distance is
    /// kept here but neither read nor written, as the level flow looks after it.
    /// </summary>
    [Saveable]
    public sealed class EnvSettings
    {
        /// <summary>None keeps the sky in force.</summary>
        public Material? skybox;
        public Color envColor;
        public AmbientMode envMode;
        public bool fog;
        public FogMode fogMode;
        public Color fogColor;
        public float fogDensity;
        public float fogStartDistance;
        public float fogEndDistance;
        public float fixedDtTime = 1 / 60f;
        public float shadowDistance;
        public ShadowResolution shadowResolution;
        public ShadowQuality shadowQuality;
        public int antiAliasing;
        public int shadowCascades;

        /// <summary>Settings that start as the engine's own defaults.</summary>
        public EnvSettings()
        {
            var (lit, quality) = (new LightingSettings(), new QualitySettings());
            (envColor, envMode, fog, fogMode) = (lit.AmbientColor, lit.AmbientMode, lit.Fog, lit.FogMode);
            (fogColor, fogDensity, fogStartDistance, fogEndDistance) = (
                lit.FogColor,
                lit.FogDensity,
                lit.FogStart,
                lit.FogEnd
            );
            (shadowDistance, shadowResolution, shadowQuality) = (
                quality.ShadowDistance,
                quality.ShadowResolution,
                quality.Shadows
            );
            (antiAliasing, shadowCascades) = (quality.AntiAliasing, quality.ShadowCascades);
        }

        public void GetFrom()
        {
            var (lit, quality) = (Graphics.Lighting, Graphics.Quality);
            (skybox, envColor, envMode) = (lit.Sky, lit.AmbientColor, lit.AmbientMode);
            (fogMode, fog, fogColor, fogDensity) = (lit.FogMode, lit.Fog, lit.FogColor, lit.FogDensity);
            fixedDtTime = Time.FixedStep;
            (shadowResolution, shadowQuality) = (quality.ShadowResolution, quality.Shadows);
            (antiAliasing, shadowCascades) = (quality.AntiAliasing, quality.ShadowCascades);
            (fogStartDistance, fogEndDistance) = (lit.FogStart, lit.FogEnd);
        }

        public void SetTo()
        {
            Graphics.Lighting = Graphics.Lighting with
            {
                Sky = skybox ?? Graphics.Lighting.Sky,
                AmbientColor = envColor,
                AmbientMode = envMode,
                Fog = fog,
                FogMode = fogMode,
                FogColor = fogColor,
                FogDensity = fogDensity,
                FogStart = fogStartDistance,
                FogEnd = fogEndDistance,
            };
            Time.FixedStep = fixedDtTime;
            Graphics.Quality = Graphics.Quality with
            {
                ShadowResolution = shadowResolution,
                Shadows = shadowQuality,
                AntiAliasing = antiAliasing,
                ShadowCascades = shadowCascades,
            };
        }
    }
}

/// <summary>A plane that flies through the run view and wrecks what its path meets, cars included.</summary>
public sealed class ZuriLevel_AirPlaner : RuvMono
{
    public string beginSfx = "";
    public string endSfx = "";
    public string doingSfx = "";
    public Vector3 size = new(2, 1, 2);

    [NotSaved]
    private readonly HashSet<Collider> inside = [];

    protected override void OnPhysicsStep()
    {
        var found = World3D.OverlapBox(Transform.Position, size / 2, Transform.Rotation);
        foreach (var collider in found)
            if (inside.Add(collider))
                Strike(collider);
        inside.IntersectWith(found);
    }

    private static void Strike(Collider collider)
    {
        if (collider.Owner.GetComponent<PhysicObject3D>() is not { } copy)
            return;
        if (collider.Owner.Tag == PhysicObject3D.SupportTag)
            copy.Destro();
        else if (collider.Owner.Tag == ZuriLevel_Car.PlayerTag)
            copy.DestroCar();
    }
}
