namespace Krin.Script;

/// <summary>The index of an update list.</summary>
public enum TRIGGER_TYPE
{
    TRIGGER_TYPE_UPDATE = 0,
    TRIGGER_TYPE_NON = 0,
    TRIGGER_TYPE_FIXEDUPDATE = 1,
    TRIGGER_TYPE_LATEDUPDATE = 2,
    TRIGGER_TYPE_TYPE_MAX = 3,
}

/// <summary>
/// The script objects to be updated, one list for each phase of the frame. An object joins at the front and leaves
/// at the start of the list's next walk, so either may happen during a walk. An object that fails is logged, and the
/// walk goes on.
/// </summary>
[Patchable]
public class ObjectManager
{
    public static ObjectManager? Instance;

    public LinkedList<BaseObject> m_Objects = [];
    public List<LinkedList<BaseObject>> m_triggerObjects =
    [
        [],
        [],
        [],
    ];
    public List<List<BaseObject?>> m_triggerObjectsRemove =
    [
        [],
        [],
        [],
    ];

    public ObjectManager() => Instance = this;

    public static int Count() => Instance?.m_Objects.Count ?? 0;

    /// <summary>The entries of all three lists: an object counts once for each list it is in.</summary>
    public static int RunCount() => Instance?.m_triggerObjects.Sum(list => list.Count) ?? 0;

    public void OnObjectCreate(BaseObject obj) { }

    public void OnObjectDestroy(BaseObject obj) { }

    public void RegisterTrigger(int type, BaseObject obj) => m_triggerObjects[type].AddFirst(obj);

    public void UnregisterTrigger(int type, BaseObject obj) => m_triggerObjectsRemove[type].Add(obj);

    public void Update(float deltaTime)
    {
        for (var node = BeginWalk(TRIGGER_TYPE.TRIGGER_TYPE_UPDATE); node != null; node = node.Next)
            StepCall.Run((node.Value, deltaTime), static visit => visit.Value.Update(visit.deltaTime));
    }

    public void FixedUpdate(float fixedDeltaTime)
    {
        for (var node = BeginWalk(TRIGGER_TYPE.TRIGGER_TYPE_FIXEDUPDATE); node != null; node = node.Next)
            StepCall.Run((node.Value, fixedDeltaTime), static visit => visit.Value.FixedUpdate(visit.fixedDeltaTime));
    }

    public void LateUpdate()
    {
        for (var node = BeginWalk(TRIGGER_TYPE.TRIGGER_TYPE_LATEDUPDATE); node != null; node = node.Next)
            StepCall.Run(node.Value, static visited => visited.LateUpdate());
    }

    /// <summary>Disposes every registered object and ends the registry.</summary>
    public void Destroy()
    {
        for (var type = 0; type < m_triggerObjects.Count; type++)
        {
            for (var node = BeginWalk((TRIGGER_TYPE)type); node != null; node = node.Next)
                node.Value.Dispose();
            m_triggerObjects[type].Clear();
        }
        m_triggerObjects.Clear();
        m_triggerObjectsRemove.Clear();
        Instance = null;
    }

    private LinkedListNode<BaseObject>? BeginWalk(TRIGGER_TYPE type)
    {
        OnRemoveObjects((int)type);
        return m_triggerObjects[(int)type].First;
    }

    private void OnRemoveObjects(int type)
    {
        foreach (var leaving in m_triggerObjectsRemove[type])
        {
            if (leaving != null)
                m_triggerObjects[type].Remove(leaving);
        }
        m_triggerObjectsRemove[type].Clear();
    }
}
