using Krin.Base;

namespace SingleGames;

/// <summary>Tasks for trying out behaviour trees: each ends the current task as its code says, and prints where it stands.</summary>
public sealed class Test : Component
{
    public bool L(string message, int code)
    {
        var task = BehaviourTask.Current;
        if (code == (int)TaskState.Failed)
            task?.Fail();
        else if (code == (int)TaskState.Succeeded)
            task?.Succeed();
        var status = task?.Status ?? TaskState.Ready;
        this.Print(message, code, status);
        return status == TaskState.Succeeded;
    }

    public void LVoid(string message, int code) => L(message, code);
}
