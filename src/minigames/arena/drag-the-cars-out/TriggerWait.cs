namespace DorArIra;

/// <summary>A bollard's zone: tells when a collider comes over it and when one leaves.</summary>
public sealed class TriggerWait : Component, ITriggerEnter, ITriggerExit
{
    public event Action? onTriggerWaitEnter;
    public event Action? onTriggerWaitExit;

    public void OnTriggerEnter(Collider other) => onTriggerWaitEnter?.Invoke();

    public void OnTriggerExit(Collider other) => onTriggerWaitExit?.Invoke();
}
