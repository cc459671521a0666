namespace Krin.Engine;

/// <summary>Where a task of a behaviour tree stands; the numbers are what trees and scripts store.</summary>
public enum TaskState
{
    Ready = 0,
    Running = 1,
    Succeeded = 2,
    Failed = 3,
}
