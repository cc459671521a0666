namespace RudEroRevAr;

/// <summary>The base of the markers that put a level's pieces on the board: each makes its template as it starts.</summary>
public abstract class Spawner : Component
{
    protected GameManager? Game => this.LevelState();

    protected RudEroRevArLevelEnter? Holder => Game?.leveinter;

    /// <summary>The template as the marker's child at the marker, active, turned like the marker.</summary>
    protected SceneObject? Make(Template? template)
    {
        if (template is null)
            return null;
        var made = template.Instantiate(Transform.Position, Transform.Rotation, Transform);
        made.SetActive(true);
        return made;
    }
}

/// <summary>Puts an archer on the board: 0 the player's, 1 an enemy, 2 a big enemy.</summary>
public sealed class ChanChuObj : Spawner
{
    public int dangqiantype;
    public int xuhao;

    protected override void OnFirstFrame()
    {
        var template = dangqiantype switch
        {
            0 => Holder?.playermo,
            1 => Holder?.jianshoumo,
            2 => Holder?.dajianshoumo,
            _ => null,
        };
        if (Make(template) is not { } made || made.GetComponent<Player>() is not { } player)
            return;
        if (dangqiantype == 1)
            made.Transform.LocalRotation = Quaternion.Identity;
        player.Init(xuhao, false);
        Game?.Playerscr.Add(player);
    }
}

/// <summary>Puts a melee fighter, or its boss, on the board.</summary>
public sealed class ChanJinZhan : Spawner
{
    public bool isboss;

    protected override void OnFirstFrame()
    {
        if (Make(isboss ? Holder?.jinzhanbossmo : Holder?.jinzhanmo)?.GetComponent<Player>() is not { } fighter)
            return;
        fighter.Init(0, isboss);
        Game?.Playerscr.Add(fighter);
    }
}

/// <summary>Puts a hostage on the board, walking from the marker through its waypoints.</summary>
public sealed class ChanRenZhi : Spawner
{
    public List<SceneObject> dianobgs = [];

    protected override void OnFirstFrame()
    {
        if (Make(Holder?.renzhimo)?.GetComponent<RenZhiScr>() is not { } hostage)
            return;
        Game?.Renzhiscr.Add(hostage);
        hostage.Onset([
            Transform.Position,
            .. dianobgs.Where(point => point != null).Select(p => p.Transform.Position),
        ]);
    }
}

/// <summary>Puts a crossbow trap on the board, on from the start when <see cref="zidong"/> is set.</summary>
public sealed class ChanXianjing : Spawner
{
    public bool zidong;

    protected override void OnFirstFrame()
    {
        Log.Info("产一个仙境-------------");
        if (Make(Holder?.xianjingmo)?.GetComponent<JiguanJian>() is { } trap)
            trap.iskai = zidong;
    }
}

/// <summary>Puts an explosive box on the board.</summary>
public sealed class ChanBombBox : Spawner
{
    protected override void OnFirstFrame() => Make(Holder?.bombBoxmo);
}
