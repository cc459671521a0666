namespace ZovoDeruzir;

/// <summary>Holds the kind picked on the cards, and makes one of it where it is dropped, for its price.</summary>
public sealed class UnitMgr : RuvMonoSingleton<UnitMgr>
{
    /// <summary>The template of each unit kind and block kind, by the kind's name.</summary>
    public UDictionary<string, Template> templates = [];

    [NotSaved]
    public UnitSkillType currentUnitType = UnitSkillType.None;

    [NotSaved]
    public RoadBlockType currentBlockType = RoadBlockType.None;

    public void SetCurrentDropType(UnitSkillType type) =>
        (currentUnitType, currentBlockType) = (type, RoadBlockType.None);

    public void SetCurrentDropType(RoadBlockType type) =>
        (currentUnitType, currentBlockType) = (UnitSkillType.None, type);

    public void Clear() => (currentUnitType, currentBlockType) = (UnitSkillType.None, RoadBlockType.None);

    public bool HasSelection => currentUnitType != UnitSkillType.None || currentBlockType != RoadBlockType.None;

    public bool CheckEnergy()
    {
        var energy = Game?.Mgr<DataMgr>()!;
        if (currentUnitType != UnitSkillType.None)
            return energy.CheckEnergyEnough(currentUnitType);
        return currentBlockType != RoadBlockType.None && energy.CheckEnergyEnough(currentBlockType);
    }

    /// <summary>Whether the picked kind can be paid; unlike <see cref="CheckEnergy"/> it does not flash the bar.</summary>
    public bool CanPayCurrent()
    {
        var config = Game?.Mgr<ConfigMgr>()!;
        int? price =
            currentUnitType != UnitSkillType.None ? config.GetUnitTypePrice(currentUnitType)
            : currentBlockType != RoadBlockType.None ? config.GetBlockTypePrice(currentBlockType)
            : null;
        return price is { } cost && this.Mgr<DataMgr>()!.CompareCanBuy(cost);
    }

    /// <summary>A new unit of the kind, not yet set up, or none when the kind has no template.</summary>
    public SceneObject? CloneUnit(UnitSkillType type) =>
        templates.TryGetValue(type.ToString(), out var template) ? template.Instantiate() : null;

    /// <summary>A new unit of the kind under the parent, at the position and turned by the angles in degrees.</summary>
    public SceneObject? CloneUnit(UnitSkillType type, Vector3 pos, Vector3 rotation, Transform? par)
    {
        if (!templates.TryGetValue(type.ToString(), out var template))
            return null;
        var made = template.Instantiate(par);
        made.Transform.Position = pos;
        made.Transform.Rotation = Quaternion.Euler(rotation.X, rotation.Y, rotation.Z);
        return made;
    }

    /// <summary>Makes the picked kind at the point; the price is taken only once its template is found.</summary>
    public SceneObject? CloneCurrent(Vector3 position, Transform? parent)
    {
        var config = Game?.Mgr<ConfigMgr>()!;
        var battle = Game?.Mgr<ZovoDeruzirGameMgr>()!;
        if (currentUnitType != UnitSkillType.None)
        {
            if (
                !templates.TryGetValue(currentUnitType.ToString(), out var template)
                || config.Unit(currentUnitType) is not { } row
            )
                return Missing(currentUnitType.ToString());
            var made = Place(template, position, parent, config.GetUnitTypePrice(currentUnitType));
            Sfx.Play(this, Sfx.Put);
            Fx.Play(this, Fx.DropUnits, position, Fx.DropSeconds);
            var unit = made.GetComponent<BaseUnit>()!;
            unit.unitSkillType = currentUnitType;
            unit.InitForce(row);
            battle.SyncForceUnitList(unit);
            return made;
        }
        if (currentBlockType != RoadBlockType.None)
        {
            if (
                !templates.TryGetValue(currentBlockType.ToString(), out var template)
                || config.Block(currentBlockType) is not { } row
            )
                return Missing(currentBlockType.ToString());
            var made = Place(template, position, parent, config.GetBlockTypePrice(currentBlockType));
            var block = made.GetComponent<BaseRoadBlock>()!;
            block.blockType = currentBlockType;
            block.Init(row);
            battle.SyncBlockList(block);
            return made;
        }
        Log.Info("not have type!");
        return null;
    }

    private SceneObject Place(Template template, Vector3 position, Transform? parent, int price)
    {
        this.Mgr<DataMgr>()!.SettlementEnergy(false, price);
        var made = template.Instantiate(parent);
        made.Transform.Position = position;
        return made;
    }

    private static SceneObject? Missing(string kind)
    {
        Log.Error($"no template for {kind}");
        return null;
    }
}
