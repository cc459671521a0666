/*
 * Turns numbered moves into animator states and matching particle effects. PlayAnimator is the way
 * in: it may refuse a move because of the current one, then records it and starts state and effect
 * by name. The fields lightning, lightSaber and sliding choose the variant, with lightning ahead
 * of the saber. The boss fight uses the same helpers for its own effects, and Crush calls
 * ResetCrushEffect when its charge ends.
 */
namespace ZiDerOdeDare;

// The hero's moves and the effects that go with them.
public sealed partial class Hero
{
    public void PlayAnimator(int id)
    {
        if (id == 4 && currentAnimator == 4)
            return;
        // The slide attack gives way only to running or to itself. Any other move, even the hit of
        // 12, is dropped until 1 has been played.
        if (currentAnimator == 11 && id is not (1 or 11))
            return;
        // Recorded before the switch, so it holds the requested move even when no state is played,
        // as for 4 without isJumpDown.
        currentAnimator = id;
        switch (id)
        {
            case 0:
                Play("PlayerIdle");
                break;
            case 1:
                Play(lightning ? "PlayerLightningRun" : "PlayerRun");
                ShowEffect("PlayerRotate", false);
                ShowEffect("PlayerRotate1", false);
                break;
            // A sliding hero plays the same attack as 11, but currentAnimator stays 2, so the lock
            // above does not apply afterwards.
            case 2 when sliding:
                SlideAttack();
                break;
            case 2:
                Play(lightning ? "PlayerLightningRunAttack" : "PlayerRunAttack");
                if (!lightning)
                    PlayEffect(lightSaber ? "PlayerRunAttack1" : "PlayerRunAttack");
                break;
            case 3:
                Play("PlayerRotate");
                break;
            case 4:
                // The flag is used up here, so one jump starts the animation once.
                if (isJumpDown)
                {
                    isJumpDown = false;
                    Play("PlayerJump");
                }
                break;
            case 5 when sliding:
                SlideAttack();
                break;
            case 5:
                Play("PlayerAttack1");
                if (!lightning)
                    PlayEffect(lightSaber ? "PlayerAttack11" : "PlayerAttack1");
                break;
            case 6:
                Play("PlayerAttack2");
                break;
            case 7:
                HideWeapons();
                Play("PlayerCheer");
                break;
            case 8:
                Play("PlayerQTEJump");
                PlayQteJumpEffect();
                break;
            case 9:
                Play("PlayerQTEAttack");
                break;
            case 10:
                Play("PlayerQTEEnd");
                break;
            case 11:
                SlideAttack();
                break;
            case 12:
                Play("PlayerHit");
                break;
            case 13:
                Play("PlayerQTE");
                PlayQteJumpEffect();
                break;
        }
    }

    private void SlideAttack()
    {
        Play("PlayerSlideAttack");
        PlayEffect(lightSaber ? "PlayerRunAttack1" : "PlayerRunAttack");
    }

    private void PlayQteJumpEffect() =>
        PlayEffect(
            lightning ? "PlayerQTEJump2"
            : lightSaber ? "PlayerQTEJump1"
            : "PlayerQTEJump"
        );

    private void Play(string state)
    {
        // A state that the animator lacks is skipped without an error, and the one playing goes
        // on.
        if (animator?.HasState(state) == true)
            animator.Play(state);
    }

    private ParticleEmitter? Effect(string name) =>
        effects?.Find(name)?.Owner.GetComponentInChildren<ParticleEmitter>(includeInactive: true);

    private void PlayEffect(string name)
    {
        var holder = effects?.Find(name);
        // The holder may have been hidden by ShowEffect, so it is shown before its emitter is
        // played.
        holder?.Owner.SetActive(true);
        Effect(name)?.Play();
    }

    private void ShowEffect(string name, bool shown) => effects?.Find(name)?.Owner.SetActive(shown);

    /// <summary>The weapon that the crush and the taps use.</summary>
    private string WeaponEffect(string plain, string saber, string lightningName) =>
        lightning ? lightningName
        : lightSaber ? saber
        : plain;

    private void ShowSabers(bool plain, bool saber)
    {
        // The order of sabers matters: entries 0 and 1 are the plain pair, and those from 2 on
        // belong to the light saber.
        for (int i = 0; i < sabers.Count; i++)
            sabers[i].SetActive(i < 2 ? plain : saber);
    }

    private void ShowLightning(bool shown)
    {
        foreach (var effect in new[] { lightningEffect1, lightningEffect2, lightningEffect3 })
            effect?.SetActive(shown);
    }

    private void HideWeapons()
    {
        ShowSabers(plain: false, saber: false);
        lightSaberHolo.ForEach(holo => holo.SetActive(false));
        ShowLightning(false);
    }

    /// <summary>
    /// Simulating 0 seconds with a restart rewinds the effect to its beginning. The name has to be
    /// chosen as in AdvanceCrushEffect, or another emitter would be rewound.
    /// </summary>
    public void ResetCrushEffect() =>
        Effect(WeaponEffect("PlayerAttack2", "PlayerAttack21", "PlayerAttack22"))?.Simulate(0, restart: true);

    private void AdvanceCrushEffect(float dt) =>
        Effect(WeaponEffect("PlayerAttack2", "PlayerAttack21", "PlayerAttack22"))
            ?.Simulate(CrushEffectRate * dt, restart: false);

    /// <summary>
    /// Seconds of effect per second of dt: a frame of 0.02 moves it on by 0.012.
    /// </summary>
    private const float CrushEffectRate = 0.6f;
}
