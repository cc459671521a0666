/*
 * Keeps a weapon's state between shots: its ammunition, the time of the last shot, its damage and
 * its links to the level. Join supplies the level and its display, which OnFirstFrame needs to set
 * up the sound, camera and damage and to start the first reload. After that OnFire is the gate to
 * Fire, and a reload refills danJia through a routine. OnDisable resets the view, the ammunition
 * and the kill shot's lock.
 */
using System.Globalization;

namespace KobJuJiJuRen;

/// <summary>A weapon: it opens the scope, fires through the middle of the screen, recoils, reloads, and fires the kill shot.</summary>
public sealed partial class GunController : Component, ISnipePart
{
    public const string Reload = "huandan";
    public const string Shot = "sheji";
    public const float ReloadSeconds = 0.2f;
    public const float FlashSeconds = 0.5f;
    public const float HitEffectSeconds = 2;
    public const float BulletSpeed = 1000;
    public const float FarAim = 1000;
    public const int Unshaken = 2;

    public int AimType;
    public bool OpenBulletTime;
    public float beijinValue = 30;
    public SceneObject? huoyan;
    public SceneObject? zidan;
    public Transform? qiangkou;
    public SceneObject? zidanTimeObject;
    public float zidanHarm = 10;
    public float speed = 0.05f;
    public int ziDanNumber = 30;
    public GunType gunType = GunType.Other;

    [NotSaved]
    public Camera? camera;

    [NotSaved]
    public Transform? gameObjectRoot;

    [NotSaved]
    public float time;

    [NotSaved]
    public int danJia;

    [NotSaved]
    public SoundSource? audio;

    /// <summary>
    /// The first frame replaces this value with the level's number, or with 1 when there is no
    /// level.
    /// </summary>
    [NotSaved]
    public int harmLevel = 1212;

    [NotSaved]
    public PlayingUIManage? uiManage;

    [NotSaved]
    public LevelEnter? lvManage;

    [NotSaved]
    public bool killAll;

    [NotSaved]
    private ClipPlayer? clips;

    /// <summary>The damage of one shot, as it stands now.</summary>
    public float Damage => zidanHarm * (lvManage?.HarmAddNumber ?? 1) * harmLevel;

    /// <summary>Shows the power of one shot beside the bolt.</summary>
    public void ShowDamage() => uiManage?.HarmText?.Text = Damage.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the clip, not the magazine: Refill may already have filled danJia while Fire still
    /// refuses because the clip is playing.
    /// </summary>
    public bool IsReloading => clips?.IsPlayingClip(Reload) == true;

    public void Join(LevelEnter level)
    {
        uiManage ??= level.UIManage;
        lvManage ??= level;
    }

    protected override void OnFirstFrame()
    {
        clips = Owner.GetComponent<ClipPlayer>();
        audio = Owner.GetComponent<SoundSource>();
        uiManage?.OnSelectAim(AimType);
        StartReload();
        // Set before ShowDamage, which multiplies by it: zidanHarm 10 with factor 1 on level 3
        // shows 30.
        harmLevel = lvManage?.LevelId ?? 1;
        lvManage?.Context?.Sound.JoinEffects(audio);
        time = Time.Elapsed;
        ShowDamage();
        gameObjectRoot = lvManage?.ObjectRoot?.Transform;
        camera = lvManage?.gameCamera;
    }

    protected override void OnDisable()
    {
        // Eases the camera back to the open view, so a weapon disabled while zoomed in does not
        // leave the zoom behind.
        if (lvManage?.gameCamera is { } view)
            Tweens.To(() => view.FieldOfView, value => view.FieldOfView = value, LevelEnter.ViewAngle, 0.3f);
        danJia = 0;
        killAll = false;
    }

    public void OnFire()
    {
        if (Owner.IsActive && lvManage is { IsPlaying: true })
        {
            // Fire stamps time, so at a speed of 0.05 a call within 0.05 seconds of the last shot
            // is dropped, not queued.
            if (Time.Elapsed - time > speed && danJia > 0 && !killAll)
                Fire();
            return;
        }
        uiManage?.Aim?.Transform.Parent?.Find("GameObject")?.Owner.SetActive(false);
    }

    public void JJAirShow()
    {
        if (Owner.IsActive)
            uiManage?.OnOpenAim(beijinValue);
    }

    private void StartReload()
    {
        clips?.Play(Reload);
        StartRoutine(Refill());
    }

    private IEnumerator Refill()
    {
        yield return Wait.Seconds(ReloadSeconds);
        // The count is set, not added to, so a reload never exceeds ziDanNumber.
        danJia = ziDanNumber;
    }
}
