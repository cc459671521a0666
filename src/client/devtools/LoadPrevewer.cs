using System.Collections;

namespace Krin.Script;

/// <summary>Shows the first of its two child variants in area 0 and the second elsewhere, once the area is known.</summary>
public class LoadPrevewer : Component
{
    private const float LongestWait = 110.2f;

    /// <summary>Where the area comes from; the device's network by default.</summary>
    public static Func<int> AreaScope { get; set; } = Utility.GetAreaScope;

    /// <summary>−1 until the lookup has answered.</summary>
    public volatile int scope = -1;

    protected override void OnFirstFrame() => StartRoutine(Choose());

    private IEnumerator Choose()
    {
        scope = -1;
        float begun = Time.RealElapsed;
        new Thread(LookUp) { IsBackground = true, Name = "Area lookup" }.Start();
        while (scope < 0 && Time.RealElapsed - begun < LongestWait && !Application.IsQuitting)
            yield return null;
        int shown = Math.Clamp(scope, 0, 1);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.SetActive(i == shown);
    }

    private void LookUp()
    {
        try
        {
            scope = AreaScope();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            scope = 1;
        }
    }
}

/// <summary>Loads a scene by name in place of the loaded ones.</summary>
public class LoadExamples : Component
{
    public void LoadExample(string name) => Scenes.Load(name);
}
