namespace VazUza;

/// <summary>
/// How the warrior looks: its body parts, more of them shown with each fifty levels; a flash as a level is lost, after
/// which the body and its parts get back their own materials; and the grey of death.
/// </summary>
public sealed class WarriorSkin(PlayerMove warrior)
{
    private const int LevelsPerPart = 50;

    private Material? startMat;
    private readonly List<Material> keptPartMaterials = [];

    public void Measure() => startMat = warrior.bodyRender?.SharedMaterial;

    public void Flash()
    {
        warrior.bodyRender?.SharedMaterial = warrior.LevelDownMat;
        keptPartMaterials.Clear();
        foreach (var part in ActiveSkins())
        {
            if (part.SharedMaterial is { } kept)
                keptPartMaterials.Add(kept);
            part.SharedMaterial = warrior.LevelDownMat;
        }
        warrior.StartRoutine(EndFlash());
    }

    public void Die()
    {
        foreach (var part in ActiveSkins())
            part.SharedMaterial = warrior.deathMat;
        warrior.bodyRender?.SharedMaterial = warrior.deathMat;
    }

    public void ShowPartsOf(int level)
    {
        if (warrior.BodysPart is not { } parts)
            return;
        int shown = level / LevelsPerPart;
        int count = parts.ChildCount;
        for (int index = 0; index < count; index++)
        {
            if (shown > count || index < shown)
                parts.GetChild(index).Owner.SetActive(true);
            else if (index > shown)
                parts.GetChild(index).Owner.SetActive(false);
        }
    }

    /// <summary>The end of the flash: the body and its parts get back the materials that they had.</summary>
    private IEnumerator EndFlash()
    {
        yield return Wait.Seconds(PlayerMove.FlashSeconds);
        warrior.bodyRender?.SharedMaterial = startMat;
        foreach (var (part, kept) in ActiveSkins().Zip(keptPartMaterials))
            part.SharedMaterial = kept;
    }

    private IEnumerable<MeshRenderer> ActiveSkins() =>
        warrior.BodysPart?.Owner.GetComponentsInChildren<SkinnedMeshRenderer>() ?? [];
}
