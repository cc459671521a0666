/*
 * Turns a reference scene into a LevelData that TempModel can pose a template from. Init finds the
 * camera by name and every Animator below this object, then Sort puts each character into the red
 * or blue list by its material. The materials must be set before the sorting, which the
 * two-argument Init does.
 */
namespace RuviRuvezidu;

/// <summary>Reads a reference scene: its camera, and its characters sorted by their team's material.</summary>
public sealed class LevelDataSet : Component
{
    /// <summary>A reference line-up: the kicker first among the blue, the goalkeeper first among the red.</summary>
    [Saveable]
    public sealed class LevelData
    {
        public Transform? shootPlayerTran;
        public Transform? goalPlayerTran;
        public Transform? footballTran;
        public List<Transform> redplayerTrans = [];
        public List<Transform> blueplayerTrans = [];
    }

    public List<Animator> animators = [];
    public LevelData? levelData;
    public Material? redMaterial;
    public Material? blueMaterial;
    public string ballName = "football";
    public string cameraName = "Main Camera 01";
    public Camera? mainCamera;

    public void Init(Material? blue, Material? red)
    {
        (blueMaterial, redMaterial) = (blue, red);
        Init();
    }

    public void Init()
    {
        mainCamera = Transform.Find(cameraName)?.GetComponent<Camera>();
        Log.Info("--->" + mainCamera);
        // Inactive characters count too. The order found decides who comes first in each team, and
        // so who is goalkeeper or kicker.
        animators = [.. GetComponentsInChildren<Animator>(includeInactive: true)];
        levelData ??= new LevelData();
        levelData.redplayerTrans.Clear();
        levelData.blueplayerTrans.Clear();
        foreach (var animator in animators)
            Sort(animator.Transform, levelData);
    }

    private void Sort(Transform character, LevelData data)
    {
        // Only the first material of the first skinned mesh is compared; a character with neither
        // team's material is left out.
        var material = character.GetComponentInChildren<SkinnedMeshRenderer>(true)?.SharedMaterials.FirstOrDefault();
        if (material is null)
            return;
        if (material == redMaterial)
        {
            // The goalkeeper also stays in the list at index 0, which TempModel skips when it
            // places the team.
            if (data.redplayerTrans.Count == 0)
                data.goalPlayerTran = character;
            data.redplayerTrans.Add(character);
        }
        else if (material == blueMaterial)
        {
            if (data.blueplayerTrans.Count == 0)
            {
                data.shootPlayerTran = character;
                // The ball is sought among the kicker's direct children only; when none matches,
                // the earlier value stays.
                data.footballTran =
                    character.Children.FirstOrDefault(child => child.Name == ballName) ?? data.footballTran;
            }
            data.blueplayerTrans.Add(character);
        }
    }
}
