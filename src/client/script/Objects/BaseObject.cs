using Krin.Base;
using static Krin.Script.TRIGGER_TYPE;

namespace Krin.Script;

/// <summary>The update lists that a script object is on.</summary>
public enum UPDATE_FLAG
{
    UPDATE_FLAG_NON = 0,
    UPDATE_FLAG_UPDATE = 1,
    UPDATE_FLAG_FIXEDUPDATE = 2,
    UPDATE_FLAG_LATEDUPDATE = 4,
    UPDATE_FLAG_TYPE_MAX = 5,
}

/// <summary>
/// Per-frame functions and timers for a script that has no scene object. It is on an update list only while it has
/// something to run there, and its clock runs only while it is on the frame list.
/// </summary>
[Patchable]
public partial class BaseObject
{
    public static ClassPool<Timer> ms_TimerPool = new(actionOnRelease: timer => timer.Dispose());
    public static ClassPool<FastList<Timer>> ms_TimerQueuePool = new(actionOnRelease: ReleaseTimers);

    public bool m_IsDestroyed;
    public bool m_IsUpdating;
    public bool m_IsNeedFrameUpdate;
    public int m_UpdateFlag;
    public LuaFunction? m_FixedUpdateTimer;
    public LuaFunction? m_UpdateTimer;
    public LuaFunction? m_LateUpdateTimer;

    /// <summary>The object's clock: the sum of the intervals of its frame updates.</summary>
    public float m_LastTime;
    public FastList<Timer>? m_TimerQueue = ms_TimerQueuePool.Get();

    /// <summary>Clearing it also halts the timers, until something puts the object on the frame list again.</summary>
    public void SetUpdateTimer(LuaFunction? function) => Replace(ref m_UpdateTimer, function, TRIGGER_TYPE_UPDATE);

    public void SetFixedUpdateTimer(LuaFunction? function) =>
        Replace(ref m_FixedUpdateTimer, function, TRIGGER_TYPE_FIXEDUPDATE);

    public void SetLateUpdateTimer(LuaFunction? function) =>
        Replace(ref m_LateUpdateTimer, function, TRIGGER_TYPE_LATEDUPDATE);

    /// <summary>Returns the timer's id, or 0 when there is no function or the object has been disposed.</summary>
    public int AddTimer(float cycle, TimerCallback? func)
    {
        if (func == null || m_TimerQueue == null)
            return 0;
        var timer = ms_TimerPool.Get();
        timer.triggerTime = m_LastTime + cycle;
        timer.lastUpdateTime = m_LastTime;
        timer.func = func;
        timer.timerID = ++Timer.maxTimerID;
        m_TimerQueue.Add(timer);
        RegisterUpdateEvent(TRIGGER_TYPE_UPDATE);
        return timer.timerID;
    }

    public void RemoveTimer(int nTimerID) => m_TimerQueue?.Find(timer => timer.timerID == nTimerID)?.timerID = 0;

    /// <summary>Keeps the clock running even without functions or timers.</summary>
    public void StartFrameUpdate()
    {
        m_IsNeedFrameUpdate = true;
        RegisterUpdateEvent(TRIGGER_TYPE_UPDATE);
    }

    /// <summary>Inside one of the object's own callbacks this only marks it; its next visit clears it.</summary>
    public virtual void Dispose()
    {
        if (!m_IsUpdating)
            ClearAllUpdateTimers();
        m_IsDestroyed = true;
    }

    protected internal virtual void Update(float deltaTime)
    {
        if (!BeginUpdate())
            return;
        m_LastTime += deltaTime;
        if (!StepCall.Run((this, deltaTime), static visit => visit.Item1.m_UpdateTimer?.Invoke(visit.deltaTime)))
            SetUpdateTimer(null); // stopped for running away: it would again, in every frame
        if (m_TimerQueue != null)
            RunTimers(m_TimerQueue);
        if (m_UpdateTimer == null && m_TimerQueue is null or [] && !m_IsNeedFrameUpdate)
            UnregisterUpdateEvent(TRIGGER_TYPE_UPDATE);
        m_IsUpdating = false;
    }

    protected internal virtual void FixedUpdate(float fixedDeltaTime)
    {
        if (!BeginUpdate())
            return;
        if (m_FixedUpdateTimer != null)
            m_FixedUpdateTimer.Invoke(fixedDeltaTime);
        else
            UnregisterUpdateEvent(TRIGGER_TYPE_FIXEDUPDATE);
        m_IsUpdating = false;
    }

    protected internal virtual void LateUpdate()
    {
        if (!BeginUpdate())
            return;
        if (m_LateUpdateTimer != null)
            m_LateUpdateTimer.Invoke();
        else
            UnregisterUpdateEvent(TRIGGER_TYPE_LATEDUPDATE);
        m_IsUpdating = false;
    }

    protected void ClearAllUpdateTimers()
    {
        Replace(ref m_LateUpdateTimer, null, TRIGGER_TYPE_LATEDUPDATE);
        Replace(ref m_UpdateTimer, null, TRIGGER_TYPE_UPDATE);
        Replace(ref m_FixedUpdateTimer, null, TRIGGER_TYPE_FIXEDUPDATE);
        UnregisterUpdateEvent(TRIGGER_TYPE_UPDATE);
        if (m_TimerQueue != null)
            ms_TimerQueuePool.Release(m_TimerQueue);
        m_TimerQueue = null;
        m_UpdateFlag = (int)UPDATE_FLAG.UPDATE_FLAG_NON;
    }

    private static void ReleaseTimers(FastList<Timer> timers)
    {
        timers.ForEach(ms_TimerPool.Release);
        timers.Clear();
    }

    private static int FlagOf(TRIGGER_TYPE type) => (int)UPDATE_FLAG.UPDATE_FLAG_UPDATE << (int)type;

    private bool BeginUpdate()
    {
        if (m_IsDestroyed)
            ClearAllUpdateTimers();
        else
            m_IsUpdating = true;
        return !m_IsDestroyed;
    }

    /// <summary>
    /// Timers added by a callback wait for the next frame. A late firing delays all later ones. A timer that fails keeps
    /// its time, and the others still fire.
    /// </summary>
    private void RunTimers(FastList<Timer> timers)
    {
        for (int index = 0, count = timers.Count; index < count; index++)
        {
            var timer = timers[index];
            if (timer.timerID == 0 || timer.func == null)
            {
                timers.RemoveAtSwap(index--);
                ms_TimerPool.Release(timer);
                count--;
            }
            else if (
                m_LastTime >= timer.triggerTime
                && !StepCall.Run((this, timer), static due => due.Item1.Fire(due.timer, due.timer.func!))
            )
                timer.timerID = 0; // stopped for running away: it would again, each time it fired
        }
    }

    private void Fire(Timer timer, TimerCallback callback)
    {
        var untilNext = callback(m_LastTime - timer.lastUpdateTime);
        if (untilNext >= 0)
            (timer.triggerTime, timer.lastUpdateTime) = (m_LastTime + untilNext, m_LastTime);
        else
            timer.timerID = 0;
    }

    private void Replace(ref LuaFunction? current, LuaFunction? function, TRIGGER_TYPE type)
    {
        if (current != null)
        {
            UnregisterUpdateEvent(type);
            if (!ReferenceEquals(current, function))
                current.Dispose();
        }
        current = function;
        if (function != null)
            RegisterUpdateEvent(type);
    }

    private void RegisterUpdateEvent(TRIGGER_TYPE type)
    {
        if ((m_UpdateFlag & FlagOf(type)) != 0)
            return;
        m_UpdateFlag |= FlagOf(type);
        ObjectManager.Instance?.RegisterTrigger((int)type, this);
    }

    private void UnregisterUpdateEvent(TRIGGER_TYPE type)
    {
        if ((m_UpdateFlag & FlagOf(type)) == 0)
            return;
        m_UpdateFlag &= ~FlagOf(type);
        ObjectManager.Instance?.UnregisterTrigger((int)type, this);
    }
}
