namespace DezeveRera.RuvG;

/// <summary>The fixed places of the framework's components in every phase of a frame.</summary>
public enum EScriptsOrder
{
    TestScene = -9999,
    GizmoHelper = -100,
    Init = -50,
    MonoSingleton = -40,
    Default = 0,
}

/// <summary>Gives a class the order <paramref name="order"/> plus <paramref name="plus"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScrptsOrderAttribute(EScriptsOrder order, int plus = 0)
    : ExecutionOrderAttribute((int)order + plus);
