namespace Krin.BattleAI;

/// <summary>The battle's behaviour-tree workspace: where trees are read from, its clocks, and its agents.</summary>
public class CBehaviourTreeManager
{
    public const string TreeFolder = "Data/AI";
    public const string MetaFile = "BattleAI.meta";

    public Workspace? m_oWorkspace;

    public bool Create(IBattleField? oBattleField)
    {
        m_oWorkspace = new Workspace
        {
            BattleField = oBattleField,
            FilePath = TreeFolder,
            MetaFile = MetaFile,
            FileFormat = FileFormat.Bson,
            FrameSinceStartup = 0,
            IntValueSinceStartup = Environment.TickCount64,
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
        m_oWorkspace.IntValueSinceStartup = Environment.TickCount64;
        m_oWorkspace.FrameSinceStartup++;
        if (bUpdateTreeFlag)
            m_oWorkspace.Update();
    }

    public void Close() => m_oWorkspace?.Cleanup();
}
