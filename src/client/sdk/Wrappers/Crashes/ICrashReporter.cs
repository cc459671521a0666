namespace Krin.Sdk;

/// <summary>What the game asks of a crash-reporting SDK.</summary>
public interface ICrashReporter
{
    void Start(string appId, bool debug);

    void SetDeviceId(string? id);

    void SetDeviceModel(string model);

    void SetScene(int sceneId);

    void Note(string line, bool isWarning = false);
}

/// <summary>The reporter of a build without such an SDK: its notes go into the game's log, and nothing is sent.</summary>
internal sealed class LocalCrashReporter : ICrashReporter
{
    public void Start(string appId, bool debug) => Note("crashes are recorded only in this log");

    public void SetDeviceId(string? id) => Note($"device {id}");

    public void SetDeviceModel(string model) => Note($"model {model}");

    public void SetScene(int sceneId) => Note($"scene {sceneId}");

    public void Note(string line, bool isWarning = false) => Log.Info($"[crash reporter] {line}");
}
