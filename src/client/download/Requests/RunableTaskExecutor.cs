using System.Collections;

namespace Krin.Base;

/// <summary>Steps a limited number of routines a frame, in rotation, for the life of the process.</summary>
[Patchable]
public class RunableTaskExecutor : Component, IRunnableTaskExecutor
{
    private static RunableTaskExecutor? _instance;

    private readonly LinkedList<IEnumerator> ieContainer = new();
    private int mConcurrentCount = 10;
    private LinkedListNode<IEnumerator>? curNode;

    public static RunableTaskExecutor instance => SharedComponent.Get(ref _instance);

    public static void Initialize() => SharedComponent.Get(ref _instance);

    public void AddTask(IRunnableTask task) => ieContainer.AddLast(task.OnExcute());

    public void SetMaxConcurrent(int v) => mConcurrentCount = v;

    protected override void OnCreate()
    {
        if (SharedComponent.Adopt(ref _instance, this))
            CHttp.Instance.Create(this);
    }

    protected override void OnFrame()
    {
        StringEx.frameCount = Time.Frame;
        StringEx.realtimeSinceStartup = Time.RealElapsed;
        for (var steps = Math.Min(mConcurrentCount, ieContainer.Count); steps > 0; steps--)
        {
            var node = curNode ?? ieContainer.First!;
            var goesOn = Step(node.Value);
            curNode = node.Next;
            if (!goesOn)
                ieContainer.Remove(node);
        }
    }

    private static bool Step(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            return false;
        }
    }
}
