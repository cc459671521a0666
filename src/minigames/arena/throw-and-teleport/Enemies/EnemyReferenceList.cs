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
    public Material?[] enemySkinList = [];
    public Template?[] bossWeaponList = [];
    public Material?[] enemyBossSkinList = [];
}
