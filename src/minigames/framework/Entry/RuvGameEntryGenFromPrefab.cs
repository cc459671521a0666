namespace DezeveRera.RuvG;

/// <summary>Makes the further parts of the game from their templates, waits until all exist, and starts the game.</summary>
[ScrptsOrder(EScriptsOrder.Init, -1)]
public sealed class RuvGameEntryGenFromPrefab : RuvMono
{
    public bool fromLua = true;
    public RuvGameEntry? gameEntry;
    public List<RuvReferObject> list = [];
    private RuvLoadingHelper? _ruvLoadingHelper;

    public List<RuvLoadingRefer>? loadingList => _ruvLoadingHelper?.loadingList;

    public void StartFromLua()
    {
        gameEntry = Owner.GetComponent<RuvGameEntry>();
        _ruvLoadingHelper = new RuvLoadingHelper();
        bool skipsUnnamed = (Owner.GetComponent<RuvGame>()?.options ?? RuvGame.Options).GeneratorSkipsPartsWithoutGuid;
        foreach (var part in list.Where(part => !skipsUnnamed || !string.IsNullOrEmpty(part.guid)))
            part.InitReferAndGen(_ruvLoadingHelper.NewLoadingRefer(), made => Adopt(part, made));
        StartRoutine(WaitAllLoaded());
    }

    public void StartFromScene() => StartFromLua();

    public IEnumerator WaitAllLoaded()
    {
        yield return StartRoutine(_ruvLoadingHelper!.WaitAllLoaded(nameof(RuvGameEntryGenFromPrefab)));
        _ruvLoadingHelper = null;
        gameEntry?.StartInit();
    }

    /// <summary>Drops repeated parts, keeping the first of each, as editing the list does.</summary>
    public void OnValidate() => list = [.. list.Distinct()];

    protected override void OnFirstFrame() => StartFromLua();

    private void Adopt(RuvReferObject part, SceneObject made)
    {
        made.Transform.SetParent(Transform, keepWorldPose: true);
        made.Name = part.name;
    }
}
