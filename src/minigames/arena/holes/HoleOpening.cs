namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The hole that the stick moves: it carries the opening in the ground ring along, the camera pivot (first child)
/// and the visible body (second child), and dresses the field for the level's map type.
/// </summary>
public abstract class HoleOpening<TGame> : Component
    where TGame : IHoleGame
{
    /// <summary>How far beyond the opening's radius a ring vertex still counts as part of it.</summary>
    private const float OpeningMargin = 0.5f;

    private const float ShrinkStep = 0.01f;
    private const float GrowthEffectScale = 0.35f;
    private const float GrowthPartScale = 0.035f;
    private static readonly Vector3 FarBackdrop = new(-6, -0.5f, 51.53f);
    private const float FirstMapLight = 1.3f;

    public HoleRing<TGame>? ring;
    public Light? light;
    public Transform? bg;
    public Transform? transhole;
    public List<Transform> sizeffect = [];
    public float fscale = 1;
    public float detectRadius = 0.5f;
    public MeshCollider? meshCollider;
    public Mesh? mesh;
    public List<int> nListIndexes = [];
    public List<Vector3> offsets = [];
    public Vector3[] vertices = [];
    public List<Material> materials = [];
    public List<Material> bgList = [];
    public List<SceneObject> holeEffectList = [];
    public List<SceneObject> mapList = [];
    public MeshRenderer? bgMesh;
    public Transform? _transform;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);
    private static HoleGameOptions Options => TGame.Options;

    /// <summary>The camera pivot: its scale sets the camera's distance.</summary>
    public Transform? Pivot => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    /// <summary>The visible body of the hole.</summary>
    public Transform? Body => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;

    /// <summary>The material of the ground that travels with the hole.</summary>
    public Material? GroundMaterial => transhole?.Owner.GetComponent<MeshRenderer>()?.Material;

    private int MapType =>
        MapTypeOf(Options.HasMapTypes ? HoleRegistry<TGame>.Of(this).LevelRow.nMapType : 0, mapList.Count);

    protected override void OnCreate()
    {
        Registry.blackHole = this;
        ring ??= Registry.ring;
        if (ring is null)
            return;
        if (Options.HasMapTypes)
            TakeRingMesh();
        detectRadius = ring.innerRadius;
        Transform.Position = ring.Transform.Position;
    }

    protected override void OnFirstFrame()
    {
        _transform = Transform;
        if (!Options.HasMapTypes)
            TakeRingMesh();
        if (mesh is null)
            return;
        vertices = mesh.Vertices;
        var centre = Transform.Position;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (Vector3.Distance(vertices[i], centre) > detectRadius + OpeningMargin)
                continue;
            nListIndexes.Add(i);
            offsets.Add(vertices[i] - centre);
        }
        foreach (var effect in sizeffect)
            effect.Owner.GetComponent<ParticleEmitter>()?.Pause();
        if (Options.HasMapTypes)
            CreateMesh();
    }

    /// <summary>Moves the opening's vertices to where the hole is, at its scale.</summary>
    public void CreateMesh()
    {
        if (mesh is null || vertices.Length == 0)
            return;
        var centre = Transform.Position;
        for (var i = 0; i < nListIndexes.Count; i++)
            vertices[nListIndexes[i]] = centre + offsets[i] * fscale;
        mesh.Vertices = vertices;
        meshCollider?.Mesh = mesh;
    }

    public void ChangeMap()
    {
        var type = MapType;
        Pick(mapList, type)?.SetActive(true);
        Pick(holeEffectList, type)?.SetActive(true);
        if (bgMesh is not null && Pick(bgList, type) is { } backdrop)
            bgMesh.Material = backdrop;
        if (type == 1)
            bg?.LocalPosition = FarBackdrop;
        else if (type == 0 && light is not null)
            (light.Color, light.Intensity) = (Color.White, FirstMapLight);
    }

    /// <summary>The plain game's ground: fixed for the first three levels, drawn by lot in the others.</summary>
    public void ChangeMaterial()
    {
        var drawn = Rng.NewStream().Range(0, 3);
        var level = HoleRegistry<TGame>.Of(this).LevelRow.nLevelID;
        var index = level switch
        {
            1 => 1,
            2 => 2,
            3 => 0,
            _ => drawn,
        };
        if (transhole?.Owner.GetComponent<MeshRenderer>() is { } ground && index < materials.Count)
            ground.Material = new Material(materials[index]);
    }

    /// <summary>Shrinks the child "big" by a step for each weapon thrown, never below its first size.</summary>
    public void ChangSize(int num)
    {
        if (Transform.Find("big") is not { } big)
            return;
        var x = big.LocalScale.X;
        if (x <= 1)
            return;
        big.LocalScale = x - ShrinkStep * num <= 1 ? Vector3.One : new Vector3(x - ShrinkStep * num);
    }

    /// <summary>The growth effect of the map type, or the plain game's single one at the body's size.</summary>
    public void PlayGrowth()
    {
        if (Options.HasMapTypes)
        {
            Play(Pick(sizeffect, MapTypeOf(HoleRegistry<TGame>.Of(this).LevelRow.nMapType, sizeffect.Count)));
            return;
        }
        if (sizeffect.FirstOrDefault() is not { } effect)
            return;
        var x = Body?.LocalScale.X ?? 1;
        effect.LocalScale = new Vector3(GrowthEffectScale * x);
        for (var i = 0; i < Math.Min(2, effect.ChildCount); i++)
            effect.GetChild(i).LocalScale = new Vector3(GrowthPartScale * x);
        Play(effect);
    }

    /// <summary>A map type outside the lists takes the first entry.</summary>
    public static int MapTypeOf(int type, int count) => type >= 0 && type < count ? type : 0;

    private void TakeRingMesh()
    {
        meshCollider = ring?.Owner.GetComponent<MeshCollider>();
        mesh = ring?.Owner.GetComponent<MeshRenderer>()?.Mesh ?? meshCollider?.Mesh;
    }

    private static T? Pick<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : list.FirstOrDefault();

    private static void Play(Transform? effect)
    {
        if (effect?.Owner.GetComponent<ParticleEmitter>() is { } particles)
        {
            effect.Owner.SetActive(true);
            particles.Play();
        }
    }
}

/// <summary>The flat ground ring whose inner circle is the hole's opening; its mesh is built anew when its segments change.</summary>
public abstract class HoleRing<TGame> : Component
    where TGame : IHoleGame
{
    private const int FewestSegments = 3;

    public float radius = 1;
    public float innerRadius = 0.01f;
    public int segments = 30;
    public int preSegments;
    public MeshRenderer? _meshFilter;

    protected override void OnCreate()
    {
        HoleRegistry<TGame>.Of(this).ring = this;
        _meshFilter = GetComponent<MeshRenderer>();
        (radius, innerRadius, segments, preSegments) = (10, 0.035f, 20, 20);
        DrawPolygon();
    }

    protected override void OnFrame()
    {
        if (segments == preSegments)
            return;
        segments = Math.Max(segments, FewestSegments);
        preSegments = segments;
        DrawPolygon();
    }

    /// <summary>Switches the ring's collider, which the boss stage turns off and on again.</summary>
    public void SetSolid(bool solid) => GetComponent<MeshCollider>()?.Enabled = solid;

    public void DrawPolygon()
    {
        var built = CreateMesh();
        _meshFilter?.Mesh = built;
        GetComponent<MeshCollider>()?.Mesh = built;
    }

    /// <summary>The annulus between the two radii, with texture coordinates spread over the outer circle.</summary>
    public Mesh CreateMesh()
    {
        var vertices = new Vector3[2 * segments];
        var uvs = new Vector2[2 * segments];
        var triangles = new int[6 * segments];
        var step = 2 * MathF.PI / segments;
        var angle = 0f;
        for (var i = 0; i < segments; i++, angle -= step)
        {
            var (sin, cos) = MathF.SinCos(angle);
            vertices[i] = new Vector3(cos * innerRadius, 0, sin * innerRadius);
            vertices[segments + i] = new Vector3(cos * radius, 0, sin * radius);
        }
        for (var i = 0; i < 2 * segments; i++)
            uvs[i] = new Vector2(vertices[i].X / radius * 0.5f + 0.5f, vertices[i].Z / radius * 0.5f + 0.5f);
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            new[] { i, segments + i, segments + j, i, segments + j, j }.CopyTo(triangles, 6 * i);
        }
        return new Mesh("Ring")
        {
            Vertices = vertices,
            Uv = uvs,
            Triangles = triangles,
        };
    }
}
