using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// What the head meets: a drop to pull in, a cell to bite, or another head.
public abstract partial class RoleBehaviour
{
    public void OnTriggerEnter(Collider2D other)
    {
        if (!mIsAlive || arena?.World is not { } world)
            return;
        if (other.GetComponent<Drop>() is { } drop)
        {
            if (!drop.IsAttracting && drop.Owner.IsActiveInTree)
                drop.StartAttract(this, Transform);
            return;
        }
        if (other.IsTrigger)
            return;
        if (other.GetComponent<Cell>() is { IsAlive: true } cell && cell.Owner != this)
            world.TriggerRoleAndCell(this, cell);
        else if (other.GetComponent<RoleBehaviour>() is { IsAlive: true } role && role != this)
            world.TriggerRoleAndRole(this, role);
    }
}
