using System.Collections.Immutable;

namespace DeriRovoz;

// The play of a level: the first press, the waves, the result and the reset.
public sealed partial class LevelEnter
{
    private const long LowMemoryMegabytes = 4096;
    private const long BytesInMegabyte = 1024 * 1024;

    private static readonly ImmutableArray<string> BuffNames =
    [
        "Prop_ToCraze",
        "Prop_ToWide",
        "Prop_Toxic",
        "Prop_ToLong",
        "Prop_SpeedUp",
    ];

    private static readonly ImmutableArray<string> ResetNames =
    [
        .. BuffNames,
        "Prop_Boom",
        "Prop_Boxing",
        "Block_FallDown",
    ];

    private static long DeviceMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesInMegabyte;

    /// <summary>Brings a wave's men in: the first wave and a reset place them at once, later waves rise into place.</summary>
    public void CreateAI(int wave, bool needAni)
    {
        CurWaveAI.Clear();
        if (!AiInfo.TryGetValue(wave, out var men) || !TemplateOf(AIName, out var template))
            return;
        int n = 0;
        foreach (var info in men)
        {
            var placed = template.Instantiate(Transform);
            placed.Name = template.Name + (++n).ToString(System.Globalization.CultureInfo.InvariantCulture);
            brawl?.Join(placed);
            placed.Transform.LocalPosition = info.mPosition;
            placed.Transform.EulerAngles = info.mRotation;
            placed.Transform.LocalScale = info.mSacle;
            var man = placed.RequireComponent<AIMan>();
            man.FirstInit(info.mPosition, info.mRotation, info.t_Int1);
            man.onReSet();
            man.SetReady(needAni);
            CurWaveAI.Add(man);
        }
    }

    /// <summary>Shows the pickups of the wave and hides the others.</summary>
    public void ShowBuff(int wave)
    {
        foreach (var child in Transform.Children)
        {
            if (HasAny(child.Owner.Name, BuffNames) && child.Owner.GetComponent<BuffProp>() is { } buff)
                child.Owner.SetActive(buff.Wave == wave);
        }
    }

    /// <summary>Brings the next wave, or once every wave is cleared opens the end gate.</summary>
    public void NextWave()
    {
        curWave++;
        if (isBoss)
            mBattleView?.ShowBossWave(curWave, WaveCount);
        else
            mBattleView?.HideBossWave();
        Log.Info($"curWave {curWave} / {WaveCount}");
        if (curWave <= WaveCount)
        {
            CreateAI(curWave, true);
            ShowBuff(curWave);
            return;
        }
        if (ChildNamed("Block_End")?.GetComponent<End>() is not { } end)
            return;
        end.setIsOpen(true);
        mBattleView?.ShowTarget(Texts.AllWavesCleared, false);
    }

    /// <summary>Whether every man of the wave is falling or gone; an empty wave is cleared.</summary>
    public bool checkAllDied() => CurWaveAI.All(man => man.mState == AIState.Die);

    /// <summary>Decides the level, once: later calls change nothing, except the host's own failure.</summary>
    public void Settlement(bool isWin, bool isZhuDong)
    {
        if (!isZhuDong && !IsUndecided)
            return;
        mGameState = GameState.Resault;
        GotoResault(isWin, isZhuDong);
        mBattleView?.HideTarget();
    }

    /// <summary>Reports the level's own result; the host's failure has been reported by the host's call.</summary>
    public void GotoResault(bool isWin, bool isZhuDong)
    {
        if (isZhuDong)
            return;
        if (isWin)
            brawl?.Context.Win();
        else
            brawl?.Context.Lose("You fell off the platforms.");
    }

    public void GameFail() => Settlement(false, true);

    /// <summary>Puts the level back as it was built; the guide does not come back.</summary>
    public void GameReSet()
    {
        foreach (var child in Transform.Children)
            ResetChild(child.Owner);
        StartWaves();
        mGameState = GameState.Ready;
    }

    /// <summary>On a device with little memory a wave keeps at most <see cref="MaxAINum"/> men, dropped at random.</summary>
    public void formatAIinfo()
    {
        var random = Rng.NewStream();
        foreach (var men in AiInfo.Values)
        {
            if (men.Count <= MaxAINum)
                continue;
            Log.Info($"削弱前:{men.Count}");
            while (men.Count > MaxAINum)
                men.RemoveAt(random.Range(0, men.Count));
            Log.Info($"削弱后:{men.Count}");
        }
    }

    /// <summary>Whether the pointer is over a piece of the interface.</summary>
    public static bool IsPointerOverUI() => EventSystem.IsOverObject(Input.MousePosition);

    protected override void OnFrame()
    {
        switch (mGameState)
        {
            case GameState.Ready:
                if (Input.PointerPressed && !IsPointerOverUI())
                    FirstPress();
                break;
            case GameState.Playing:
                if (needGuide && Input.PointerReleased)
                    EndGuide();
                if (checkAllDied())
                    WaveCleared();
                break;
        }
    }

    /// <summary>
    /// The first press starts play, and the same gesture walks the man. On the first level the guide's line shows while
    /// the finger is down and gives way to the next at the first lift, so that the guide never holds the game still.
    /// </summary>
    private void FirstPress()
    {
        mBattleView?.StartMove();
        mGameState = GameState.Playing;
        mPlayer?.inputDown();
        if (needGuide)
            mBattleView?.ShowTarget(Texts.GuideStart, false);
        if (isBoss)
        {
            mBattleView?.ShowTarget(Texts.BossStart, true);
            mBattleView?.ShowBossWave(curWave, WaveCount);
        }
        else
            mBattleView?.HideBossWave();
    }

    /// <summary>A boss level brings its next wave; after its last one it stays cleared, and asks for nothing more.</summary>
    private void WaveCleared()
    {
        if (isBoss)
        {
            if (curWave <= WaveCount)
                NextWave();
            return;
        }
        if (LinkGroup.TryGetValue(curWave, out var link))
        {
            if (link.mLinkState != LinkState.Open && curWave < WaveCount)
                mBattleView?.ShowTarget(Texts.WaveCleared, true);
            link.Open();
        }
        if (curWave == WaveCount)
            NextWave();
    }

    /// <summary>The first push ends the guide: its last line, and the arrows that point on.</summary>
    private void EndGuide()
    {
        needGuide = false;
        mBattleView?.ShowTarget(Texts.GuideEnd, false);
        foreach (var child in Transform.Children)
        {
            if (child.Owner.Name.Contains("TipToNext", StringComparison.Ordinal))
                child.Owner.GetComponent<TipToNext>()?.Play();
        }
    }

    private void ResetChild(SceneObject child)
    {
        string name = child.Name;
        if (name.Contains("Block_Link", StringComparison.Ordinal))
            child.GetComponent<Link>()?.onReSet();
        else if (name.Contains("Block_End", StringComparison.Ordinal) && child.GetComponent<End>() is { } end)
        {
            end.onReSet();
            end.setIsOpen(false);
        }
        else if (name.Contains(AIName, StringComparison.Ordinal))
            child.DestroyNow();
        else if (HasAny(name, ResetNames))
            child.GetComponent<IPropReset>()?.onReSet();
        else if (name.Contains("Player", StringComparison.Ordinal))
            child.GetComponent<Player>()?.onReSet();
        else if (name.Contains("TipToNext", StringComparison.Ordinal))
            child.GetComponent<TipToNext>()?.onReSet();
    }

    private bool TemplateOf(string name, out Template template) =>
        GetComponent<LoadManager>()!.assetMap.TryGetValue(name, out template!);

    private SceneObject? ChildNamed(string part) =>
        Transform.Children.FirstOrDefault(child => child.Owner.Name.Contains(part, StringComparison.Ordinal))?.Owner;

    private static bool HasAny(string name, ImmutableArray<string> parts) =>
        parts.Any(part => name.Contains(part, StringComparison.Ordinal));
}
