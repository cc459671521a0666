namespace Krin.Engine.Audio;

/// <summary>The scene's ear. Once a scene has listeners, it is heard only while one of them is running.</summary>
public sealed class SoundListener : Component
{
    protected override void OnCreate() => SoundSystem.Instance.Listeners++;

    protected override void OnEnable() => SoundSystem.Instance.RunningListeners++;

    protected override void OnDisable() => SoundSystem.Instance.RunningListeners--;

    protected override void OnDestroy() => SoundSystem.Instance.Listeners--;
}
