namespace Krin.Engine.Motion;

/// <summary>One playing of a timeline: the behaviours of its clips, and the order in which their hooks run.</summary>
public sealed class TimelineGraph
{
    /// <summary>Summed frame times fall a hair short of round moments; without this a clip would start a frame late.</summary>
    internal const double Tolerance = 1e-5;

    private readonly List<ClipRun> inTrackOrder = [];
    private readonly List<(double Time, ClipRun Run, bool IsStart)> edges = [];

    /// <summary>The clips that playback has entered, or that a jump has left behind.</summary>
    private readonly HashSet<ClipRun> visited = [];

    private bool isBusy;
    private bool isPaused;
    private bool isStopped;
    private bool hasToldStop;

    internal TimelineGraph(Director director, Timeline timeline)
    {
        (Director, Duration) = (director, timeline.Duration);
        foreach (Track track in timeline.Tracks.Where(track => track is { Muted: false }))
            Guard.Run(track, Build);
        // At one moment, what ends there ends before what starts there starts; a clip without length starts first.
        var starts = inTrackOrder.Select(run => (Time: run.Start, Run: run, IsStart: true));
        var ends = inTrackOrder.Select(run => (Time: run.End, Run: run, IsStart: false));
        edges.AddRange(
            ends.Concat(starts)
                .OrderBy(edge => Math.Round(edge.Time / Tolerance))
                .ThenBy(edge => edge.IsStart || edge.Run.End == edge.Run.Start)
                .ThenBy(edge => !edge.IsStart)
        );
    }

    public Director Director { get; }
    public double Duration { get; }

    private enum Hook
    {
        GraphStart,
        Play,
        Prepare,
        Process,
        Pause,
        GraphStop,
    }

    private bool IsInterrupted => isStopped || isPaused;

    internal void Start()
    {
        isBusy = true;
        CallAll(Hook.GraphStart, default);
        Settle();
    }

    /// <summary>Marks what ends before <paramref name="time"/> as behind the playhead, so that playback does not catch up on it.</summary>
    internal void JumpTo(double time)
    {
        visited.Clear();
        visited.UnionWith(inTrackOrder.Where(run => run.End <= time && run.Start < time));
    }

    /// <param name="holdsEnd">Whether clips that reach to the timeline's end stay active there.</param>
    internal void Evaluate(double time, FrameInfo frame, bool holdsEnd)
    {
        if (isBusy || isStopped)
            return;
        (isBusy, isPaused) = (true, false);
        CrossEdges(time, frame, holdsEnd);
        for (Hook hook = Hook.Prepare; hook <= Hook.Process; hook++)
        {
            foreach (ClipRun run in inTrackOrder)
            {
                if (run.IsPlaying && !IsInterrupted)
                    Call(run, hook, frame);
            }
        }
        Settle();
    }

    internal void Pause()
    {
        isPaused = true;
        if (!isBusy)
            Settle();
    }

    internal void Stop()
    {
        isStopped = true;
        if (!isBusy)
            Settle();
    }

    private void Build(Track track)
    {
        SceneObject owner = Director.Owner;
        EngineObject? bound = Director.GetBinding(track);
        ClipBehaviour? mixer = track.CreateMixer(this, owner, track.Clips.Count);
        List<ClipRun> runs = [];
        foreach (TimelineClip clip in track.Clips.OrderBy(clip => clip.Start))
        {
            var run = new ClipRun(this, clip, clip.Asset?.CreateBehaviour(this, owner), bound);
            if (
                runs is [.., var previous]
                && previous.End > run.Start
                && clip.Asset?.Capabilities == ClipCapabilities.Blending
            )
                previous.FadeOut = run.FadeIn = previous.End - run.Start;
            runs.Add(run);
        }
        inTrackOrder.AddRange(runs);
        if (mixer is not null)
            inTrackOrder.Add(new ClipRun(this, new TimelineClip(0, Duration, null), mixer, bound) { Inputs = runs });
    }

    // In order of time, so that a long frame runs the hooks in the order that short ones would, and skips no clip.
    private void CrossEdges(double time, FrameInfo frame, bool holdsEnd)
    {
        foreach (var (_, run, isStart) in edges)
        {
            if (IsInterrupted)
                return;
            bool hasStarted = time + Tolerance >= run.Start;
            bool isInside = hasStarted && (time + Tolerance < run.End || (holdsEnd && run.End + Tolerance >= Duration));
            run.MoveTo(time, isInside);
            if (!isStart && run.IsPlaying && !isInside)
                Leave(run, frame);
            else if (isStart && !run.IsPlaying && isInside)
                Enter(run, frame);
            else if (isStart && !run.IsPlaying && hasStarted && frame.IsPlayback && !visited.Contains(run))
                PassThrough(run, time, frame);
        }
    }

    private void Enter(ClipRun run, FrameInfo frame)
    {
        visited.Add(run);
        run.IsPlaying = true;
        Call(run, Hook.Play, frame);
    }

    // The clip lies wholly within this frame. It gets its one frame now, and leaves at its end edge.
    private void PassThrough(ClipRun run, double time, FrameInfo frame)
    {
        run.MoveTo(run.Start, isInside: true);
        Enter(run, frame);
        run.MoveTo(time, isInside: true);
        for (Hook hook = Hook.Prepare; hook <= Hook.Process && !IsInterrupted; hook++)
            Call(run, hook, frame);
    }

    private static void Leave(ClipRun run, FrameInfo frame)
    {
        run.IsPlaying = false;
        Call(run, Hook.Pause, frame);
    }

    // A pause or a stop that a hook asks for waits until that hook has returned, so no behaviour is entered twice at once.
    private void Settle()
    {
        isBusy = true;
        foreach (ClipRun run in inTrackOrder)
        {
            if (!IsInterrupted || !run.IsPlaying)
                continue;
            // Forgotten, so that it still gets its last frame if the graph resumes beyond its end.
            visited.Remove(run);
            Leave(run, new FrameInfo(IsPlayback: true, Delta: 0));
        }
        if (isStopped && !hasToldStop)
        {
            hasToldStop = true;
            CallAll(Hook.GraphStop, default);
        }
        isBusy = false;
    }

    private void CallAll(Hook hook, FrameInfo frame) => inTrackOrder.ForEach(run => Call(run, hook, frame));

    private static void Call(ClipRun run, Hook hook, FrameInfo frame)
    {
        if (run.Behaviour is not { } behaviour)
            return;
        try
        {
            switch (hook)
            {
                case Hook.GraphStart:
                    behaviour.OnGraphStart(run);
                    break;
                case Hook.Play:
                    behaviour.OnPlay(run, frame);
                    break;
                case Hook.Prepare:
                    behaviour.OnPrepare(run, frame);
                    break;
                case Hook.Process:
                    behaviour.OnProcess(run, frame, run.Bound);
                    break;
                case Hook.Pause:
                    behaviour.OnPause(run, frame);
                    break;
                case Hook.GraphStop:
                    behaviour.OnGraphStop(run);
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
