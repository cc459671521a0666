namespace xqhorde;

/// <summary>
/// The one job manager that the systems of a scene share, held in the scope of the scene's root, so that the
/// systems of one battle never schedule on, poll or take over the manager of another.
/// </summary>
public static class SharedJobs
{
    /// <summary>The manager of the tree that the system stands in, if one was installed there.</summary>
    public static JobHandleManger? JobsInScope(this Component user) => user.InScope<JobHandleManger>();

    /// <summary>The tree's manager, made when the tree has none.</summary>
    public static JobHandleManger JoinJobs(this Component user) => user.JobsInScope() ?? Share(user, new());

    /// <summary>Installs a new manager for the tree, which takes over the jobs that the earlier one still holds.</summary>
    public static JobHandleManger InstallJobs(this Component user) =>
        Share(user, JobHandleManger.TakingOver(user.JobsInScope()));

    private static JobHandleManger Share(Component user, JobHandleManger manager)
    {
        user.Transform.Root.Owner.ScopeOf().Hold(manager);
        return manager;
    }
}
