namespace xq;

/// <summary>
/// The components of which an opening keeps one of each class: a game's managers, as its parts claim their place on
/// being made and give it up as they go, each class by its <see cref="SingletonOptions"/>. An opening has a store of
/// its own, so a manager of one opening is never the one that a later opening, or the blank one between two, hands
/// out. The static faces of the games' managers read it through their entry's opening in play.
/// </summary>
public sealed class OpeningSingletons
{
    private readonly Dictionary<Type, Component> places = [];
    private readonly Dictionary<Type, int> counts = [];

    /// <summary>The component of the class in place; a destroyed one reads as none.</summary>
    public T? Current<T>()
        where T : Component => places.GetValueOrDefault(typeof(T)) is T { IsAlive: true } placed ? placed : null;

    /// <summary>The component in place, found or made first where the options say so; none once the program quits.</summary>
    public T? Ask<T>(SingletonOptions options)
        where T : Component
    {
        if (Current<T>() is null && options.FindsOrMakes && !Application.IsQuitting)
        {
            var found = Place(Scenes.Find<T>() ?? (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T)));
            if (options.KeepsAcrossScenes)
                found.Owner.KeepAcrossScenes();
        }
        return Current<T>();
    }

    /// <summary>Called as a component of the class is made; says whether it took the place.</summary>
    public bool Claim<T>(T made, SingletonOptions options)
        where T : Component
    {
        if (!(options.Claim is SingletonClaim.Latest || options.Claim is SingletonClaim.First && Current<T>() is null))
            return false;
        places[typeof(T)] = made;
        return true;
    }

    /// <summary>Changes the count of the class's live components that this store keeps, and gives the new count.</summary>
    public int Count<T>(int change)
        where T : Component => counts[typeof(T)] = counts.GetValueOrDefault(typeof(T)) + change;

    /// <summary>The count of the class's live components that this store keeps.</summary>
    public int CountOf<T>()
        where T : Component => counts.GetValueOrDefault(typeof(T));

    /// <summary>Called as a component of the class is destroyed.</summary>
    public void Release<T>(T going, SingletonOptions options)
        where T : Component
    {
        if (options.ForgetsDestroyed && ReferenceEquals(places.GetValueOrDefault(typeof(T)), going))
            places.Remove(typeof(T));
    }

    /// <summary>Puts a component found or made by its class's own rule in the place, whatever stood there.</summary>
    public T Place<T>(T found)
        where T : Component
    {
        places[typeof(T)] = found;
        return found;
    }

    /// <summary>Empties the place, whatever stands in it.</summary>
    public void Forget<T>()
        where T : Component => places.Remove(typeof(T));
}

/// <summary>How a manager claims and gives up its place in the store of the opening whose tree holds it.</summary>
public static class OpeningSingletonClaims
{
    /// <summary>Claims the place of the part's class in its opening's store; a part outside every opening claims none.</summary>
    public static void ClaimPlace<T>(this T made, SingletonOptions options)
        where T : Component => made.InScope<Opening>()?.Singletons.Claim(made, options);

    /// <summary>The component of the part's class that stands in its opening's store, if any.</summary>
    public static T? Placed<T>(this T part)
        where T : Component => part.InScope<Opening>()?.Singletons.Current<T>();

    /// <summary>
    /// The live component of the class in a game's tree, for a game whose tree is not made with its opening's scope:
    /// the first found, hidden ones included.
    /// </summary>
    public static T? HeldInTree<T>(this SceneObject? root)
        where T : Component =>
        root?.GetComponentInChildren<T>(includeInactive: true) is { IsAlive: true } held ? held : null;

    /// <summary>Gives up the part's place in its opening's store, as its options say.</summary>
    public static void ReleasePlace<T>(this T going, SingletonOptions options)
        where T : Component => going.InScope<Opening>()?.Singletons.Release(going, options);
}

/// <summary>
/// Where the places of components are kept: the store of the opening whose tree holds a part, else one held by the
/// scope on the root of the part's own tree. None is kept for the process.
/// </summary>
internal static class SingletonStores
{
    /// <summary>The store of the opening whose tree holds the part, if one does.</summary>
    public static OpeningSingletons? OfOpening(Component part) => part.InScope<Opening>()?.Singletons;

    /// <summary>The store held by the root of the part's tree, made if it has none.</summary>
    public static OpeningSingletons OfTree(Component part)
    {
        var scope = part.Transform.Root.Owner.ScopeOf();
        if (scope.Find<OpeningSingletons>() is { } held)
            return held;
        var made = new OpeningSingletons();
        scope.Hold(made);
        return made;
    }

    /// <summary>The store in which the part took its place, without making one.</summary>
    public static OpeningSingletons? Holding(Component part) =>
        OfOpening(part) ?? part.Transform.Root.Owner.GetComponent<Scope>()?.Find<OpeningSingletons>();

    /// <summary>
    /// The component of the class in the first store that stands in the loaded scenes and holds a live one: the open
    /// openings' first, then the trees' own. It walks the roots as they stand, so it allocates nothing.
    /// </summary>
    public static T? Current<T>()
        where T : Component
    {
        T? ofTree = null;
        for (var roots = new RootScopes(); roots.MoveNext(); )
        {
            var opening = roots.Current.Find<Opening>();
            if (opening is { IsOpen: true } && opening.Singletons.Current<T>() is { } held)
                return held;
            if (opening is null && ofTree is null)
                ofTree = roots.Current.Find<OpeningSingletons>()?.Current<T>();
        }
        return ofTree;
    }

    /// <summary>The stores that stand in the loaded scenes: the open openings' first, then the trees' own.</summary>
    public static IEnumerable<OpeningSingletons> InScene()
    {
        for (var roots = new RootScopes(); roots.MoveNext(); )
            if (roots.Current.Find<Opening>() is { IsOpen: true } opening)
                yield return opening.Singletons;
        foreach (var store in OfTrees())
            yield return store;
    }

    /// <summary>
    /// The first open opening whose root stands in the loaded scenes, else one whose close is taking its root down, so
    /// that what the root's parts leave as they go they leave on their own opening's bus; none while no game is open.
    /// </summary>
    public static Opening? OpeningInPlay()
    {
        Opening? closing = null;
        for (var roots = new RootScopes(); roots.MoveNext(); )
            if (roots.Current.Find<Opening>() is { } opening)
            {
                if (opening.IsOpen)
                    return opening;
                if (opening.IsClosing)
                    closing ??= opening;
            }
        return closing;
    }

    /// <summary>The stores held by the roots of trees that no opening holds.</summary>
    public static IEnumerable<OpeningSingletons> OfTrees()
    {
        for (var roots = new RootScopes(); roots.MoveNext(); )
            if (OfTreeRoot(roots.Current) is { } store)
                yield return store;
    }

    private static OpeningSingletons? OfTreeRoot(Scope scope) =>
        scope.Find<Opening>() is null ? scope.Find<OpeningSingletons>() : null;

    /// <summary>The live scopes on the roots of the loaded scenes, then on those kept across loads, in their order.</summary>
    private struct RootScopes()
    {
        private readonly IReadOnlyList<Scene> loaded = Scenes.Loaded;
        private IReadOnlyList<SceneObject>? roots;
        private int scene = -1;
        private int root = -1;

        public Scope Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (true)
            {
                if (roots is not null)
                    while (++root < roots.Count)
                        if (roots[root].GetComponent<Scope>() is { IsAlive: true } scope)
                        {
                            Current = scope;
                            return true;
                        }
                if (++scene > loaded.Count)
                    return false;
                (roots, root) = (scene < loaded.Count ? loaded[scene].Roots : Scenes.Lasting.Roots, -1);
            }
        }
    }
}
