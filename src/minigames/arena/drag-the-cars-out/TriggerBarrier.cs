namespace DorArIra;

/// <summary>The exit barrier's zone: tells of the first collider to enter after the last one left.</summary>
public sealed class TriggerBarrier : Component, ITriggerEnter, ITriggerExit
{
    [NotSaved]
    public bool bStay;

    public event Action? onTrigger;

    public void OnTriggerEnter(Collider other)
    {
        if (bStay)
            return;
        onTrigger?.Invoke();
        bStay = true;
    }

    public void OnTriggerExit(Collider other) => bStay = false;
}
