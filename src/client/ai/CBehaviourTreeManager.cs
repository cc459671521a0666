namespace Krin.BattleAI;

/// <summary>The battle's behaviour-tree workspace: where trees are read from, its clocks, and its agents.</summary>
public class CBehaviourTreeManager
{
    public const string TreeFolder = "Data/AI";
    public const string MetaFile = "BattleAI.meta";

    public Workspace? m_oWorkspace;

    // The workspace's clock starts with it. The engine's wall clock follows the frames in a repeatable run, and the
    // system's when there is no engine, as in a battle that runs by itself.
    private DateTime started;

    public bool Create(IBattleField? oBattleField)
    {
        started = Time.UtcNow;
        m_oWorkspace = new Workspace
        {
            BattleField = oBattleField,
            FilePath = TreeFolder,
            MetaFile = MetaFile,
            FileFormat = FileFormat.Bson,
            FrameSinceStartup = 0,
            IntValueSinceStartup = Milliseconds,
        };
        return true;
    }

    public CEntityController CreateAgent(IEntity? oEntity)
    {
        Workspace.Current = m_oWorkspace;
        return new CEntityController();
    }

    public void OnUpdate(bool bUpdateTreeFlag)
    {
        if (m_oWorkspace is null)
            return;
        Workspace.Current = m_oWorkspace;
        m_oWorkspace.IntValueSinceStartup = Milliseconds;
        m_oWorkspace.FrameSinceStartup++;
        if (bUpdateTreeFlag)
            m_oWorkspace.Update();
    }

    public void Close() => m_oWorkspace?.Cleanup();

    private long Milliseconds => (long)(Time.UtcNow - started).TotalMilliseconds;
}
