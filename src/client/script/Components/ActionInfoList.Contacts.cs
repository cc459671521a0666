/*
 * Turns the engine's collision and trigger callbacks for this object into one event with a name
 * and a common set of arguments. Each callback asks IsReported whether the other object counts,
 * which also finds its obstacle component, and then calls the matching OnMember method to raise
 * OnMemberEvent. Those methods are public and do not filter, so a direct call to one reaches the
 * handlers whatever the settings say.
 */
using Krin.Engine.Physics;

namespace Krin.Script;

public partial class ActionInfoList : IContactEnter, IContactExit, ITriggerEnter
{
    public MemberEventHandler? OnMemberEvent;
    public bool isTriggerCollide = true;

    /// <summary>Reports only contacts with obstacles, which have an <see cref="OrganBaseComponent"/>.</summary>
    public bool isTriggerCollideByHasOrganBase;
    public List<string>? excludeTriggerOrganTypes;

    /// <summary>Receives a member's contact. A collision comes with its record, a trigger contact with its collider.</summary>
    public delegate void MemberEventHandler(
        string eventName,
        SceneObject member,
        SceneObject target,
        OrganBaseComponent? targetOrgan,
        Contact? otherCollision,
        Collider? otherCollider
    );

    /// <summary>
    /// Adding the same handler twice makes it run twice for each event, and each removal takes away
    /// one registration.
    /// </summary>
    public void RegisterMemberEventHandler(MemberEventHandler handler) => OnMemberEvent += handler;

    public void UnRegisterMemberEventHandler(MemberEventHandler handler) => OnMemberEvent -= handler;

    /// <summary>
    /// Comparing with true lets a null list exclude nothing, just as an empty one does.
    /// </summary>
    public bool IsNeedTrigerCollide(string componentType) => excludeTriggerOrganTypes?.Contains(componentType) != true;

    /// <summary>
    /// Only the first entry of the set decides. With coin excluded, a set of coin then wall is
    /// dropped, but wall then coin passes. No component, or a set that is missing or empty, also
    /// passes.
    /// </summary>
    public bool IsNeedTrigerComponent(OrganBaseComponent? component) =>
        component == null || component.componentSet is not [{ } first, ..] || IsNeedTrigerCollide(first.componentType);

    public void OnContactEnter(Contact other)
    {
        if (IsReported(other.OtherObject, out var organ))
            OnMemberCollisionEnter(Owner, other.OtherObject, organ, other, null);
    }

    public void OnContactExit(Contact other) => OnCollisionExit(other);

    public void OnCollisionExit(Contact other)
    {
        // The settings are read afresh on exit, so a change during a contact can let through an
        // exit whose enter was not reported, or the reverse.
        if (IsReported(other.OtherObject, out var organ))
            OnMemberCollisionExit(Owner, other.OtherObject, organ, other, null);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsReported(other.Owner, out var organ))
            OnMemberTriggerEnter(Owner, other.Owner, organ, null, other);
    }

    public void OnMemberCollisionEnter(
        SceneObject runner,
        SceneObject target,
        OrganBaseComponent? targetOrgan,
        Contact? otherCollision,
        Collider? otherCollider
    ) => OnMemberEvent?.Invoke("OnCollisionEnter", runner, target, targetOrgan, otherCollision, otherCollider);

    public void OnMemberCollisionExit(
        SceneObject runner,
        SceneObject target,
        OrganBaseComponent? targetOrgan,
        Contact? otherCollision,
        Collider? otherCollider
    ) => OnMemberEvent?.Invoke("OnCollisionExit", runner, target, targetOrgan, otherCollision, otherCollider);

    public void OnMemberTriggerEnter(
        SceneObject runner,
        SceneObject target,
        OrganBaseComponent? targetOrgan,
        Contact? otherCollision,
        Collider? otherCollider
    ) => OnMemberEvent?.Invoke("OnTriggerEnter", runner, target, targetOrgan, otherCollision, otherCollider);

    private bool IsReported(SceneObject target, out OrganBaseComponent? organ)
    {
        // Searching through the parents lets a collider on a child part count as its obstacle.
        // With reporting switched off the search is skipped.
        organ = isTriggerCollide ? target.GetComponentInParent<OrganBaseComponent>() : null;
        // Without an obstacle component the contact is still reported, with a null organ, unless
        // isTriggerCollideByHasOrganBase is set.
        return isTriggerCollide && (organ != null || !isTriggerCollideByHasOrganBase) && IsNeedTrigerComponent(organ);
    }
}
