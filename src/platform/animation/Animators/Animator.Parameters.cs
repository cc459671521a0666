namespace Krin.Engine.Motion;

// Parameters of every kind share one table: a double holds a flag, an int or a float exactly.
public sealed partial class Animator
{
    private readonly Dictionary<string, double> parameters = [];

    public bool GetBool(string name) => ValueOf(name) != 0;

    public int GetInt(string name) => (int)ValueOf(name);

    public float GetFloat(string name) => (float)ValueOf(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Sets a flag that stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    private double ValueOf(string name) =>
        parameters.TryGetValue(name, out double value) ? value : Controller?.Defaults.GetValueOrDefault(name) ?? 0;

    private bool ConditionsHold(Transition transition)
    {
        foreach (Condition condition in transition.Conditions)
        {
            if (!condition.HoldsFor(ValueOf(condition.Parameter)))
                return false;
        }
        return true;
    }

    private void ClearTriggersOf(Transition transition)
    {
        foreach (Condition condition in transition.Conditions)
        {
            if (condition.Test == ConditionTest.Trigger)
                ResetTrigger(condition.Parameter);
        }
    }
}
