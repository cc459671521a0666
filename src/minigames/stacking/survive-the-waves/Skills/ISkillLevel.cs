namespace LiveMoreLevel;

/// <summary>
/// What a skill asks of its level beside what its shots do: the owned skills and their lines, the templates, and the
/// field's place and list of shots.
/// </summary>
public interface ISkillLevel : IFieldLevel
{
    Transform? BulletRoot { get; }

    void AddBullet(BulletBase bullet);

    Template? GetGameObjByName(string name);

    void RegisterSkill(Skill skill);

    Skill? OwnedSkillOfType(int type);

    float GetMaxEffect(int id);

    float GetMaxEffect2(int id);
}
