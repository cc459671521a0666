namespace Krin.Java;

/// <summary>A step that Java can run.</summary>
public sealed class JavaRunnable(Action step) : JavaProxy("java.lang.Runnable")
{
    public void run() => step();
}
