/*
 * Handles what happens to a rival's body and leaves the bricks themselves to its BrickHand.
 * CheckBrick and CheckArrowHit are polled from the frame loop, while contacts and triggers arrive
 * as events. They meet in a few shared fields: reachTower reports the way home as finished,
 * footRadius and moveSpeed carry the boosts, and isDead ends the frame's work after the animation
 * check. Damage leads through GetDamageFromArrows to EnemyDead, which drops the bricks, gives up
 * the tower and freezes the body.
 */
using System.Globalization;

namespace ZodizIrira;

// What a rival does with its body: bricks, power-ups, arrows, health and its animations.
public sealed partial class EnemyManager
{
    [NotSaved]
    public int enemyMaxHealth;

    [NotSaved]
    public int enemyHealth;

    [NotSaved]
    public bool isDead;

    [NotSaved]
    public int damage;

    [NotSaved]
    public bool deadAnimeHasPlayed;

    /// <summary>
    /// Bricks sent back since the last one kept; it runs from 0 up to constantBrickCountInteval and
    /// then starts over.
    /// </summary>
    [NotSaved]
    public int brickCountInterval;

    [NotSaved]
    public int constantBrickCountInteval;

    /// <summary>
    /// The tag of the latest contact or power-up; OnContactStay relies on it.
    /// </summary>
    [NotSaved]
    public string tempTag = "";

    private BrickHand? hand;
    private Transform? enemyUI;
    private Vector3 relativeUIPos;
    private Slider? healthBar;
    private Label? healthText;
    private Animator? animeEnemy;
    private BrickArena? arena;

    private static CarrierRules Rules => CarrierRules.Rival;

    /// <summary>Of every interval + 1 bricks the rival walks over, only the last is kept; the others go back to the pool.</summary>
    public void CheckBrick() => hand?.PickUpWithin(footRadius, Keeps);

    /// <summary>
    /// One count feeds both losses. Damage comes first, so after a fatal hit EnemyDead has already
    /// emptied the hand when LoseBrick is called.
    /// </summary>
    public void CheckArrowHit()
    {
        int hits = hand!.CountArrowHits(DATA_PARAMS.characterBodyRadius, enemyTag);
        if (hits == 0)
            return;
        GetDamageFromArrows(hits);
        LoseBrick(hand.BricksLostTo(hits));
    }

    public void SetEnemyUI()
    {
        healthBar?.Max = enemyMaxHealth;
        healthBar?.Value = enemyHealth;
        healthText?.Text = enemyHealth.ToString(CultureInfo.InvariantCulture);
    }

    public void LoseBrick(int count) => hand?.LoseBrick(count);

    public void LoseAllBrick() => hand?.LoseAllBrick();

    /// <summary>
    /// Health either stays above zero or becomes exactly zero, so the bar never shows a negative
    /// number. With 8 health, 7 damage leaves 1, while 8 or more kills.
    /// </summary>
    public void GetDamageFromArrows(int k)
    {
        damage = hand!.DamageOf(k);
        if (enemyHealth - damage > 0)
        {
            enemyHealth -= damage;
            SetEnemyUI();
            return;
        }
        enemyHealth = 0;
        SetEnemyUI();
        isDead = true;
        EnemyDead();
        rbEnemy?.Freeze = Freeze.All;
        // Undoes the registration made in Join, so the manager no longer counts this rival among
        // the living.
        arena?.Manager.RemoveInActiveEnemy(Owner);
    }

    public void EnemyDead()
    {
        if (CurrBrickNum() > 0)
            LoseAllBrick();
        if (GetComponent<CapsuleCollider>() is { } capsule)
            capsule.Destroy();
        Log.Info("Enemy dead, tower change");
        thisEnemyTower?.GetComponent<Tower>()?.CharacterDead_TobePublicTower();
        enemyUI?.Owner.SetActive(false);
        // A dead rival's state is no longer stepped, so the last steering velocity has to be
        // cleared here.
        rbEnemy?.Velocity = Vector3.Zero;
        rbEnemy?.Freeze = Freeze.All;
    }

    public void HealthIncrease()
    {
        int before = enemyHealth;
        enemyHealth = hand!.HealthAfterHeart(enemyHealth);
        if (enemyHealth != before)
            SetEnemyUI();
    }

    /// <summary>
    /// Picks one animation from two facts, carrying and standing at the tower. Carrying gives
    /// RunBrick, or StandBrick while standing; empty hands give RunEmpty in either case. Each is
    /// started only if it is not already playing, because a restart on every frame would hold it at
    /// its beginning.
    /// </summary>
    public void AnimationCheck()
    {
        if (animeEnemy is null)
            return;
        if (isDead)
        {
            // A flag is used here instead of the animator's state, so the death animation is
            // started once even if the animator later moves on.
            if (deadAnimeHasPlayed)
                return;
            deadAnimeHasPlayed = true;
            Log.Info("Enemy dead, play dead animation");
            PlayAnimation(DATA_NAME.ANIMENAME_Dead);
            return;
        }
        bool carrying = CurrBrickNum() > 0;
        bool standing = currState == EnemyState.PuttingDownBrick;
        if (carrying && !standing && !IsPlaying(DATA_NAME.ANIMENAME_RunBrick))
            PlayAnimation(DATA_NAME.ANIMENAME_RunBrick);
        else if (!carrying && !IsPlaying(DATA_NAME.ANIMENAME_RunEmpty))
            PlayAnimation(DATA_NAME.ANIMENAME_RunEmpty);
        else if (carrying && standing && !IsPlaying(DATA_NAME.ANIMENAME_IdleBrick))
            PlayAnimation(DATA_NAME.ANIMENAME_IdleBrick);
    }

    public void OnContactEnter(Contact contact)
    {
        var other = contact.Other;
        tempTag = other.Tag;
        if (TAGTool.HitOtherCharacter(contact.OtherObject.Transform))
            LoseAllBrick();
        if (IsOwnTower(other))
            reachTower = true;
    }

    public void OnContactStay(Contact contact)
    {
        // OnContactExit clears reachTower even if another contact with the own tower goes on; this
        // sets it again. It acts only while the latest tag is the rival's own.
        if (tempTag == enemyTag && IsOwnTower(contact.Other))
            reachTower = true;
    }

    public void OnContactExit(Contact contact)
    {
        tempTag = contact.Other.Tag;
        if (IsOwnTower(contact.Other))
            reachTower = false;
    }

    /// <summary>Power-ups lie as triggers; each acts for a while, and the first of a kind to end sets the base back.</summary>
    public void OnTriggerEnter(Collider other)
    {
        // The filter runs before the destruction, so other triggers stay in the scene and a dead
        // rival takes nothing.
        if (isDead || !DATA_TAG.IsPowerUp(other.Tag))
            return;
        tempTag = other.Tag;
        other.Owner.Destroy();
        switch (other.Tag)
        {
            case DATA_TAG.TAG_Magnet:
                // Sets the reach instead of adding to it: 0.3 becomes 1, and a second magnet
                // leaves it at 1.
                footRadius = Rules.MagnetFootRadius;
                StartRoutine(Routine.After(Rules.BoostSeconds, () => footRadius = DATA_PARAMS.characterFootRadius));
                break;
            case DATA_TAG.TAG_Heart:
                HealthIncrease();
                break;
            case DATA_TAG.TAG_Acc:
                // Boosts add up but do not end one by one: 3 becomes 5, a second within two
                // seconds makes 7, and the first timer to end puts it back to 3.
                moveSpeed += Rules.SpeedBoost;
                StartRoutine(Routine.After(Rules.BoostSeconds, () => moveSpeed = DATA_PARAMS.characterSpeed));
                break;
        }
    }

    private void InitEnemyHealthAndUI()
    {
        if (Transform.Parent is { } parent)
        {
            healthBar = FindGameObject.FindChild(parent, DATA_NAME.NAME_CharacterSlider)?.GetComponent<Slider>();
            healthText = FindGameObject.FindChild(parent, DATA_NAME.NAME_CharacterHealthText)?.GetComponent<Label>();
        }
        enemyMaxHealth = enemyHealth = arena?.Manager.enemyMaxHealth ?? DATA_PARAMS.enemyMaxHealth;
        SetEnemyUI();
    }

    /// <summary>
    /// With an interval of 2, counts 0 and 1 send the brick back and count 2 keeps it and resets
    /// the counter. An interval of 0 keeps every brick.
    /// </summary>
    private bool Keeps(Transform brick)
    {
        if (brickCountInterval < constantBrickCountInteval)
        {
            arena?.Bricks.BrickPool_Recycle(brick);
            brickCountInterval++;
            return false;
        }
        brickCountInterval = 0;
        return true;
    }

    /// <summary>
    /// The tag alone is not enough, since the rival carries the same one; the Tower component tells
    /// the two apart.
    /// </summary>
    private bool IsOwnTower(Collider other) => other.Tag == enemyTag && other.GetComponent<Tower>() is not null;

    private bool IsPlaying(string state) => animeEnemy?.CurrentState.Name == state;

    private void PlayAnimation(string state)
    {
        if (animeEnemy is null)
            return;
        animeEnemy.Play(state);
        animeEnemy.Speed = 1;
    }
}
