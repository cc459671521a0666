/*
 * Settles how a race ends and topples the walls along the way. FinishLine and DeadPlane receive
 * the race through Join, compare the tag of each collider that enters their trigger with the
 * constants in Course, and report the outcome to the GameManager. Wall is handed no race and
 * reacts to contacts alone, whatever state the race is in.
 */
namespace RadiVoduz;

/// <summary>The tags of the course.</summary>
public static class Course
{
    /// <summary>Drivable ground and steps.</summary>
    public const string GroundTag = "tag1";

    /// <summary>The rival cart's finish collider.</summary>
    public const string RivalTag = "tag3";

    /// <summary>
    /// Compared with the tag of the entering collider's own object; parents are not searched.
    /// </summary>
    public const string PlayerTag = "Player";
}

/// <summary>The finish: the first cart through decides the race.</summary>
public sealed class FinishLine : Component, ITriggerEnter, IWheelsPart
{
    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    public List<ParticleEmitter> fireWorks = [];

    protected override void OnFirstFrame()
    {
        foreach (var fireWork in fireWorks)
            fireWork.Stop();
    }

    public void OnTriggerEnter(Collider other)
    {
        // A null race fails this pattern too, so entries before Join are ignored, as are those
        // once either end flag is set.
        if (race?.Manager is not { isRunning: true, gameOver: false, vecorty: false } manager)
            return;
        if (other.Owner.Tag == Course.PlayerTag)
        {
            race.Play("Win");
            foreach (var fireWork in fireWorks)
                fireWork.Play();
            manager.GameSucceed();
        }
        else if (other.Owner.Tag == Course.RivalTag)
        {
            race.Play("Fail");
            if (race.Cameras is { } cameras)
                cameras.target = cameras.enemyTarget;
            manager.GameFailed(manager.RivalFirstReason);
        }
    }
}

/// <summary>A fall below the course loses the race.</summary>
public sealed class DeadPlane : Component, ITriggerEnter, IWheelsPart
{
    private GameManager? manager;

    public void Join(WheelsRace race) => manager = race.Manager;

    public void OnTriggerEnter(Collider other)
    {
        // isRunning is not consulted, so a fall counts outside the running race as well; a rival's
        // fall changes nothing.
        if (manager is { gameOver: false } && other.Owner.Tag == Course.PlayerTag)
            manager.GameFailed(GameManager.FellText);
    }
}

/// <summary>A wall on the course that anything but the ground knocks over.</summary>
public sealed class Wall : Component, IContactEnter, IContactStay
{
    private const float WallMass = 10;
    private const float Push = 500;

    public bool isLeft;

    [NotSaved]
    public Body? rig;

    protected override void OnCreate() => rig = Owner.GetComponent<Body>();

    protected override void OnFirstFrame()
    {
        // Kinematic and weightless, the wall stands still until Knock releases it.
        if (rig is null)
            return;
        (rig.IsKinematic, rig.UseGravity, rig.Mass) = (true, false, WallMass);
    }

    public void OnContactEnter(Contact contact) => Knock(contact);

    public void OnContactStay(Contact contact) => Knock(contact);

    private void Knock(Contact contact)
    {
        // Without the ground exemption, a wall resting on the course would topple itself.
        if (rig is null || contact.Other.Owner.Tag == Course.GroundTag)
            return;
        (rig.IsKinematic, rig.UseGravity) = (false, true);
        // Runs after the body turns dynamic, since a kinematic one ignores forces, and repeats for
        // as long as contact lasts.
        rig.AddForce((isLeft ? Vector3.Left : Vector3.Right) * Push);
    }
}
