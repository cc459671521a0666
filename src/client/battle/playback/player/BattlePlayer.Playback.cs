/*
 * Runs a loaded battle as one coroutine that starts episodes and polls them once a frame. Play
 * starts it from the beginning, while Stop and SkipToPostlude end it through CutShort, and Replay
 * resets the actors before it calls Play. Playback needs the hub, the light controller and the
 * mask to be set. ClearBattle tears the whole battle down, and ClearBattleRightPals keeps the
 * roles up to the last left position.
 */
using System.Collections;

namespace Krin.Battle;

// Playing a loaded report: the prelude, the main list with its early starts, a drain, then the postlude.
public sealed partial class BattlePlayer
{
    public const int LightsOfBattle = 1;
    public const int LightsAfterBattle = 2;

    public void Play()
    {
        StopRoutine(PlayCoroutin);
        PlayCoroutin = StartRoutine(PlayWork());
    }

    public IEnumerator PlayWork()
    {
        lightTargetsSet.Clear();
        hub!.NotifyBattleBegin();
        lightController!.SwitchLight(LightsOfBattle);
        mask!.SetActive(false);
        BattleEvent.OnBattleEvent?.Invoke("BattleBegin");

        // The loop walks a copy, so the list may change while the coroutine is suspended without
        // breaking the enumeration.
        foreach (var episode in prelude.ToArray())
        {
            episode.Play(true);
            playingAction = episode;
            while (episode.IsPlaying())
                yield return null;
            episode.PlayComplete();
        }

        for (int i = 0; i < episodes.Count; i++)
        {
            // Lowered before the episode starts, so that only a signal raised from its Play
            // onwards can let the next one in early.
            canPlayNext = false;
            var episode = episodes[i];
            episode.Play(true);
            playingAction = episode;
            while (episode.IsPlaying())
            {
                // The last episode has no successor, so ValidateEarlyPlay receives null there.
                var next = i + 1 < episodes.Count ? episodes[i + 1] : null;
                // Both conditions must hold in the same frame. On this break the episode may still
                // be running when the next one starts, and PlayComplete is called on it all the
                // same.
                if (episode.ValidateEarlyPlay(next) && canPlayNext)
                    break;
                yield return null;
            }
            episode.PlayComplete();
        }

        // Episodes left early may still be running, so the postlude waits here for each in turn.
        // One that has already finished costs no frame, so the wait lasts about as long as the
        // longest remainder.
        foreach (var episode in episodes.ToArray())
            while (episode.HasAnyEpisodePlaying())
                yield return null;

        foreach (var episode in postlude.ToArray())
        {
            episode.Play(true);
            playingAction = episode;
            while (episode.IsPlaying())
                yield return null;
        }

        hub.NotifyBattleEnd();
        lightController.SwitchLight(LightsAfterBattle);
        BattleEvent.OnBattleEvent?.Invoke("BattleEnd");
        playingAction = null;
    }

    public IEnumerator PlayPostlude()
    {
        foreach (var episode in postlude.ToArray())
        {
            episode.Play(true);
            while (episode.IsPlaying())
                yield return null;
        }
        hub!.NotifyBattleEnd();
        BattleEvent.OnBattleEvent?.Invoke("BattleEnd");
    }

    public void SkipToPostlude()
    {
        // The cut comes before the new routine starts, because CutShort stops all routines of this
        // component and would end the postlude too.
        if (PlayCoroutin is not null)
            CutShort();
        PlayCoroutin = StartRoutine(PlayPostlude());
    }

    public void Stop()
    {
        // Nothing in these methods sets the handle back to null, so the test asks whether playback
        // was ever started, not whether it is still running.
        if (PlayCoroutin is null)
            return;
        CutShort();
        lightController?.SwitchLight(LightsAfterBattle);
        BattleEvent.OnBattleEvent?.Invoke("BattleSkip");
    }

    /// <summary>Restores the random state of the end of loading and brings every actor home, then plays again.</summary>
    public void Replay()
    {
        random?.LoadPlayState();
        hub?.Reset();
        foreach (var role in roles.Values)
            role.Reset();
        foreach (var summon in weapons.Values)
            summon.Reset();
        // Must precede Play, or multi-hit texts would go on from the segment they had reached.
        ResetEpisodes();
        Play();
    }

    /// <summary>Takes this player out of the live ones. Only the player that is <see cref="Instance"/> clears it.</summary>
    public void Close()
    {
        if (PlayCoroutin is not null)
        {
            CutShort();
            BattleEvent.OnBattleEvent = null;
        }
        // Removed first, so that the last entry cannot be this player. With A and B live and B as
        // Instance, closing B makes A the Instance, while closing A leaves B in place.
        activeList.Remove(this);
        if (Instance == this)
            Instance = activeList.Count > 0 ? activeList[^1] : null;
    }

    public void ClearBattle()
    {
        if (UICanvas is not null)
            UICanvas.WorldCamera = UICanvas.GetComponentInChildren<Krin.Engine.Rendering.Camera>();
        hub?.Clear();
        // Unload walks loadingTask, so it has to run before that list is emptied below.
        Unload();
        ClearEpisodes(prelude);
        ClearEpisodes(episodes);
        ClearEpisodes(postlude);
        cameraRigController?.Stop();
        foreach (var map in (Dictionary<uint, Role>[])[roles, weapons])
        {
            foreach (var role in map.Values)
            {
                role.Clear();
                factory.Destroy(role);
            }
            map.Clear();
        }
        loadingTask.Clear();
        StopAllRoutines();
        random?.Dispose();
        // From here RandomRange throws until InitializeRandom is called again.
        random = null;
        lightTargetsSet.Clear();
    }

    public void ClearBattleRightPals()
    {
        hub?.fxManager?.Reset();
        ClearEpisodes(prelude);
        ClearEpisodes(episodes);
        ClearEpisodes(postlude);
        // Entries are removed inside the loop, hence the copy of each map. Loading tasks are taken
        // out one by one because those of the remaining roles must stay.
        foreach (var map in (Dictionary<uint, Role>[])[roles, weapons])
        foreach (var (id, role) in map.ToArray())
        {
            if (role.position <= BattleLayoutLoader.LastLeftPosition)
                continue;
            role.Unload();
            role.Clear();
            loadingTask.Remove(role);
            map.Remove(id);
        }
        StopAllRoutines();
    }

    public void Unload()
    {
        // Going backwards keeps the index valid even if a task takes itself off the list while it
        // unloads.
        for (int i = loadingTask.Count - 1; i >= 0; i--)
            loadingTask[i].Unload();
    }

    public void UnloadEpisodes(List<Episode> episodes)
    {
        foreach (var episode in episodes)
        {
            episode.Unload();
            loadingTask.Remove(episode);
        }
    }

    /// <summary>
    /// The parameter hides the field of the same name: the list passed in is emptied in place,
    /// after each episode has been cleared and handed to the factory.
    /// </summary>
    public void ClearEpisodes(List<Episode> episodes)
    {
        foreach (var episode in episodes)
        {
            episode.Clear();
            factory.DestroyEpisode(episode);
        }
        episodes.Clear();
    }

    /// <summary>Every episode that playback may have started stops; the prelude's too, so that no cutscene is left holding the input.</summary>
    private void CutShort()
    {
        foreach (var episode in prelude)
            episode.Stop();
        foreach (var episode in episodes)
            episode.Stop();
        // This also ends PlayWork, whose closing steps then never run, so the hub is told of the
        // end here.
        StopAllRoutines();
        hub?.NotifyBattleEnd();
    }
}
