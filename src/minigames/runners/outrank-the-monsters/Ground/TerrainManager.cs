/*
 * Dresses the sides of the track for one scene index. Init places the rocks first, then derives
 * the trees from the rocks' final positions, and last applies meshes and materials and restarts
 * the texture scrolling. Rocks and trees are kept in rockList and treeList and reused on the next
 * Init, with the surplus hidden. Both are pushed outwards near turned segments, so the segments
 * under app.ground have to be laid before Init is called.
 */
using System.Collections.Immutable;

namespace ZiDerOdeDare;

/// <summary>The scenery beside the track: rocks and trees placed at random, in the look of the level's theme.</summary>
public sealed class TerrainManager : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    private const float RockY = -0.25f;
    private const float TreeY = -0.48f;
    private const float TrackEnd = 140;
    private const float RocksEnd = 183;
    private const float FarRocksZ = 197;
    private const int FarRocks = 3;
    private const float TurnReach = 15;
    private const float RockShift = 3.3f;
    private const float TreeShift = 3.5f;
    private const int SceneWithTrees = 0;
    private const int SceneWithRockTrees = 1;
    /// <summary>
    /// Texture offset per second by scene index: scene 1 moves by 0.15, scene 3 by -0.02, and 0
    /// means still. GroundAnima checks the index only against terrainMaterial, so a fifth material
    /// there needs a fifth entry here.
    /// </summary>
    private static readonly ImmutableArray<float> TextureScroll = [0, 0.15f, 0, -0.02f];

    public List<Material> terrainMaterial = [];
    public List<Material> platformMaterial = [];
    public List<Material> rockMaterial = [];
    public List<Mesh> rockMesh = [];
    public List<Mesh> treeMesh = [];
    public Transform? ground;
    public Transform? platform;
    public Transform? rocks;
    public Transform? trees;
    public SceneObject? rockPrefab;
    public SceneObject? treePrefab;

    [NotSaved]
    public List<SceneObject> rockList = [];

    [NotSaved]
    public List<SceneObject> treeList = [];

    public void Init(int sceneIdx)
    {
        foreach (var tree in trees?.Owner.GetComponentsInChildren<Transform>(includeInactive: true) ?? [])
            tree.Owner.SetActive(false);
        InitRock(sceneIdx);
        InitTree(sceneIdx);
        ChangeScene(sceneIdx);
    }

    public void InitRock(int scene)
    {
        // The spacing is random, so a run may need fewer rocks than the last one; those not taken
        // again stay hidden.
        rockList.ForEach(rock => rock.SetActive(false));
        int j = 0;
        for (float z = 3; z < RocksEnd; z += Rng.Range(20f, 35f), j++)
        {
            var rock = Take(rockList, rockPrefab, rocks, j);
            float s = Rng.Range(0.5f, 1.3f);
            float side = z > TrackEnd ? Rng.Range(7f, 9f) : Rng.Range(5.6f, 8f);
            // Even rocks go left and odd ones right, and a larger rock stands further out to keep
            // its bulk off the track. A scale of 1.3 with a side of 8 gives 0.87 + 8 = 8.87, and a
            // scale of 0.5 gives 6.55.
            float x = ((s - 1) * 2.9f + side) * (j % 2 == 0 ? -1 : 1);
            Place(rock, new(x, RockY, z), s, scene);
        }
        // The count j has run past the last roadside rock, so these take the entries right after
        // it.
        for (int far = 0; far < FarRocks; far++)
            Place(
                Take(rockList, rockPrefab, rocks, j + far),
                new(Rng.Range(-25, 25), RockY, FarRocksZ),
                Rng.Range(1.5f, 3f),
                scene
            );
        // Has to come before InitTree, which reads the shifted X of each rock.
        CheckRockLegel();
    }

    public void InitTree(int scene)
    {
        treeList.ForEach(tree => tree.SetActive(false));
        trees?.Owner.SetActive(false);
        if (scene != SceneWithTrees || trees is null)
            return;
        trees.Owner.SetActive(true);
        // Rock i owns trees 2i and 2i + 1, so rock 3 has trees 6 and 7. The last five entries of
        // rockList get none.
        for (int i = 0; i < rockList.Count - 5; i++)
        {
            var rock = rockList[i].Transform;
            for (int k = 2 * i; k <= 2 * i + 1; k++)
            {
                var tree = Take(treeList, treePrefab, trees, k);
                tree.SetActive(rock.Position.Z <= TrackEnd);
                // Trees stand nearer the track than their rock and before it along Z. A rock of
                // scale 1 at X 8, Z 60 puts them at X 5.6 to 6.8 and Z 39 to 47.
                tree.Transform.Position = new(
                    rock.Position.X * Rng.Range(0.7f, 0.85f),
                    TreeY,
                    rock.Position.Z - 3 * rock.LocalScale.X - Rng.Range(10, 18)
                );
                tree.Transform.LocalScale = Vector3.One * Rng.Range(1f, 3.5f);
                tree.Transform.LocalEulerAngles = new(-90, 0, Rng.Range(0, 360));
            }
        }
        CheckTreeLegel();
    }

    public void ChangeScene(int idx)
    {
        Log.Info("换场景");
        Paint(ground, terrainMaterial, idx);
        Paint(platform, platformMaterial, idx);
        foreach (var renderer in rocks?.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            // The tree inside a rock prefab is found by this name and keeps its own mesh and
            // material; renaming it would turn it into a rock.
            if (renderer.Owner.Name == "tree")
                continue;
            if (idx < rockMesh.Count)
                renderer.Mesh = rockMesh[idx];
            if (idx < rockMaterial.Count)
                renderer.SharedMaterial = rockMaterial[idx];
        }
        foreach (var renderer in trees?.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            int k = idx == SceneWithRockTrees ? Rng.Range(0, 3) : 3;
            if (k < treeMesh.Count)
                renderer.Mesh = treeMesh[k];
        }
        // GroundAnima never ends by itself, so without this stop each scene change would add
        // another loop and speed up the scrolling.
        StopAllRoutines();
        StartRoutine(GroundAnima());
    }

    public void CheckRockLegel() => MoveAwayFromTurns(rockList, RockShift, logs: true);

    public void CheckTreeLegel() => MoveAwayFromTurns(treeList, TreeShift, logs: false);

    /// <summary>Not part of the game's flow.</summary>
    public void RefreshTerrain() => Paint(Transform.Find("Ground"), terrainMaterial, SceneTheme.Of(app.currentLevel));

    /// <summary>Water and lava flow.</summary>
    public IEnumerator GroundAnima()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            int scene = app.curSceneIdx;
            if (scene < terrainMaterial.Count && TextureScroll[scene] != 0)
                terrainMaterial[scene].MainTextureOffset += new Vector2(TextureScroll[scene] * Time.Delta, 0);
        }
    }

    /// <summary>
    /// Grows the list by at most one object, so callers have to ask for indexes in sequence, none
    /// above list.Count. The prefab is needed only when the list has to grow.
    /// </summary>
    private static SceneObject Take(List<SceneObject> list, SceneObject? prefab, Transform? parent, int index)
    {
        if (index >= list.Count)
            list.Add(prefab!.Instantiate(parent));
        var made = list[index];
        made.SetActive(true);
        return made;
    }

    private static void Place(SceneObject rock, Vector3 position, float scale, int scene)
    {
        rock.Transform.Position = position;
        rock.Transform.LocalScale = Vector3.One * scale;
        rock.Transform.LocalEulerAngles = new(-90, Rng.Range(0, 360), 0);
        rock.Transform.Find("tree")?.Owner.SetActive(scene == SceneWithRockTrees);
    }

    private static void Paint(Transform? parent, List<Material> materials, int idx)
    {
        if (parent is null || idx >= materials.Count)
            return;
        foreach (var renderer in parent.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.SharedMaterial = materials[idx];
    }

    /// <summary>
    /// Distance is measured to the segment's origin, and each turned segment within 15 pushes the
    /// item once more. A rock at X -6 goes to -9.3, and to -12.6 if a second turn is still in
    /// reach; X 0 goes right. Calling this again repeats the push, so it belongs once after each
    /// placing.
    /// </summary>
    private void MoveAwayFromTurns(List<SceneObject> items, float shift, bool logs)
    {
        if (app.ground is not { } track)
            return;
        foreach (var item in items)
        {
            foreach (var segment in track.Transform.Children)
            {
                if (segment.LocalEulerAngles.Y == 0)
                    continue;
                float distance = Vector3.Distance(item.Transform.Position, segment.Position);
                if (logs)
                    Log.Info($"{distance}");
                if (distance > TurnReach)
                    continue;
                var place = item.Transform.Position;
                item.Transform.Position = place with { X = place.X < 0 ? place.X - shift : place.X + shift };
            }
        }
    }
}
