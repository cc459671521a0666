namespace Krin.Engine;

/// <summary>Work for one worker thread. It must not touch the scene.</summary>
public interface IJob
{
    void Execute();
}

/// <summary>Work over many indexes, shared out among the worker threads. It must not touch the scene.</summary>
public interface IParallelJob
{
    void Execute(int index);
}

/// <summary>Work over the poses of a <see cref="TransformBatch"/>.</summary>
public interface ITransformJob
{
    void Execute(int index, ref TransformPose pose);
}
