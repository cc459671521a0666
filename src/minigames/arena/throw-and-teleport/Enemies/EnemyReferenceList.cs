namespace DeduzoviRodudi;

/// <summary>What every enemy of the level shares: thrown weapons, animation sets, skins and the grey of the dead.</summary>
public sealed class EnemyReferenceList : SoleComponent<EnemyReferenceList>
{
    /// <summary>The thrown weapons by weapon type: knife, second knife, boomerang.</summary>
    public Template?[] LongWeaponList = [];
    public Template?[] shortWeaponList = [];
    public Material? grayMat;
    public AnimationController? knifeController;
    public AnimationController? swordController;
    public AnimationController? rocketController;
    public AnimationController? unarmAttackController;

    /// <summary>The foes' meshes by skin; each is made on the same rig, so that it takes the same bones.</summary>
    public Mesh?[] enemySkinList = [];
    public Template?[] bossWeaponList = [];
    public Mesh?[] enemyBossSkinList = [];
}
