namespace DezeveRera.RuvG.Tests;

/// <summary>A manager that starts late, when told to.</summary>
public sealed class LateMgr : RuvMonoSingleton<LateMgr>
{
    public override bool needAysncInit => true;

    public void Report() => SetAysncInitBool(true);
}

/// <summary>A manager that starts at once and notes when it ran its start callback.</summary>
public sealed class NoteMgr : RuvMonoSingleton<NoteMgr>
{
    public List<string> notes = [];

    protected override void OnFirstFrame() => RuvGame.RegisterOnAsyncInited(() => notes.Add(nameof(NoteMgr)));
}

/// <summary>A part that tells which game it serves.</summary>
public sealed class GameProbe : RuvMono
{
    public RuvGame? Seen => Game;
}

/// <summary>Builds the tree of a framework game as its template holds it.</summary>
public static class GameTree
{
    /// <summary>A root with the hub and both entry components, and the given managers on children of their own.</summary>
    public static Template Template(string name, params Component[] managers) =>
        Template(name, RuvGameOptions.Framework, managers);

    public static Template Template(string name, RuvGameOptions options, params Component[] managers) =>
        new Template(name)
            .With(new RuvGame { options = options }, new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(managers.Select(manager => new Template(manager.GetType().Name).With(manager)));

    public static RuvGame Launch(Template template) => template.Instantiate().GetComponent<RuvGame>()!;
}
