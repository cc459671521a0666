namespace ZevaVirizAdIvevuv;

/// <summary>An animal that eats others: it stops, becomes a trigger and plays its eating sound once.</summary>
public abstract class Eater : Animal
{
    public bool fightFlag;
    public SoundClip? fightClip;
    public bool audioFight;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (fightFlag && !audioFight)
        {
            new OneShotPlayer(audioSource).Play(fightClip);
            audioFight = true;
        }
    }

    /// <summary>Eats the other party: its object goes after this step, so its own handlers still see the eater.</summary>
    protected virtual void Eats(Contact2D contact, string log, string trigger)
    {
        Log.Info(log);
        animator?.SetTrigger(trigger);
        contact.OtherObject.Destroy();
        BecomesTrigger();
        fightFlag = true;
        canMove = false;
    }
}
