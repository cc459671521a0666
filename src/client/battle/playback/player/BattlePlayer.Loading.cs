/*
 * Loads what the built report needs, as a routine spread over frames. CollectTasks fills
 * loadingTask from the layout, background, roles, episodes and weapons; LoadWork waits for the
 * first task alone, then feeds the rest through the slots of concurrent, and at the end
 * initialises the hub and raises OnLoadingCompleted. Build the report before Load, because an
 * episode added after the collection is not loaded here.
 */
using System.Collections;

namespace Krin.Battle;

// Loading: the layout first and alone, because it brings the hub; then everything else through the parallel slots.
public sealed partial class BattlePlayer
{
    public void Load() => StartRoutine(LoadWork());

    public IEnumerator LoadWork()
    {
        loadingTask.Clear();
        BattleEvent.OnLoadingBegin?.Invoke();
        CollectTasks();
        yield return null;

        BattleEvent.OnLoadingProgressChanged?.Invoke(0);
        int count = loadingTask.Count;
        if (count == 0)
        {
            Log.Warning("A battle with nothing to load: begin the report with BattleBegin.");
            yield return null;
            BattleEvent.OnLoadingCompleted?.Invoke();
            yield break;
        }
        var first = loadingTask[0];
        first.Load();
        while (!first.IsLoaded())
            yield return null;
        hub?.LayoutLoaded();
        BattleEvent.OnLoadingProgressChanged?.Invoke(1f / count);

        Array.Clear(concurrent);
        // The first task is already counted, so with 4 tasks this phase starts at 0.25.
        int loaded = 1,
            next = 1;
        bool changed = true;
        while (loaded < count)
        {
            // One pass per frame. A slot emptied in this pass is refilled in the next one, since
            // emptying and filling are separate branches.
            for (int slot = 0; slot < concurrent.Length; slot++)
            {
                if (concurrent[slot] is { } task)
                {
                    if (task.IsLoaded())
                        (concurrent[slot], loaded, changed) = (null, loaded + 1, true);
                }
                else if (next < count)
                    (concurrent[slot] = loadingTask[next++])!.Load();
            }
            if (changed)
            {
                changed = false;
                BattleEvent.OnLoadingProgressChanged?.Invoke((float)loaded / count);
            }
            yield return null;
        }

        hub?.IniatilaizeAfterLoad();
        random?.SavePlayState();
        if (UICanvas is not null && hub is not null)
            UICanvas.WorldCamera = hub.battleCamera;
        yield return null;

        BattleEvent.OnLoadingCompleted?.Invoke();
        if (needSaveTimeDataDic)
        {
            // Lowered before the call, so one request leads to one run.
            needSaveTimeDataDic = false;
            ExecuteBattleDuration();
        }
    }

    private void CollectTasks()
    {
        // Must stay first: LoadWork takes index 0 as the layout.
        layoutLoader.CollectLoadingTask(loadingTask);
        if (backgroundDirectory is not null)
            backgroundLoader.CollectLoadingTask(loadingTask);
        foreach (var role in roles.Values)
            role.CollectLoadingTask(loadingTask);
        foreach (var list in (List<Episode>[])[prelude, episodes, postlude])
        foreach (var episode in list)
            episode.CollectLoadingTask(loadingTask);
        foreach (var weapon in weapons.Values)
            weapon.CollectLoadingTask(loadingTask);
    }
}
