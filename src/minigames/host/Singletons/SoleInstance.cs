namespace xq;

/// <summary>
/// The class-wide face of the place where a component class keeps its instance, for every singleton base of the games
/// and for components that keep an instance of their own whatever their base. The place itself is never the
/// process's: a component made in an opening's tree takes its place in that opening's store, and one made in a tree
/// that no opening holds (a script game's native half, a manager made on an object of its own) in a store held by the
/// root of its own tree, so the place goes with the opening or the tree. Asked without a component to start from, the
/// face reads the stores that stand in the loaded scenes: the open opening's first, then those of trees that no opening
/// holds; a closed opening's store hands out nothing. Main thread only.
/// </summary>
public static class SoleInstance<T>
    where T : Component
{
    /// <summary>The component in place; a destroyed one reads as none.</summary>
    public static T? Current => InPlace();

    /// <summary>The component in place, found or made first where the options say so; none once the program quits.</summary>
    public static T? Ask(SingletonOptions options)
    {
        var placed = InPlace();
        if (placed is not null || !options.FindsOrMakes || Application.IsQuitting)
            return placed;
        var found = Place(Scenes.Find<T>() ?? (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T)));
        if (options.KeepsAcrossScenes)
            found.Owner.KeepAcrossScenes();
        return InPlace();
    }

    /// <summary>
    /// Called as a component of the class is made: it claims its place in the store of its tree, and says whether it
    /// took it.
    /// </summary>
    public static bool Claim(T made, SingletonOptions options)
    {
        if (SingletonStores.OfOpening(made) is { } opening)
            return opening.Claim(made, options);
        // The trees that no opening holds share the class's place, as one store would.
        var others = SingletonStores.OfTrees().Where(store => store.Current<T>() is { } held && held != made).ToList();
        if (options.Claim is SingletonClaim.First && others.Count > 0)
            return false;
        if (options.Claim is SingletonClaim.Latest)
            others.ForEach(store => store.Forget<T>());
        return SingletonStores.OfTree(made).Claim(made, options);
    }

    /// <summary>
    /// Changes the count of the class's live components in the store of the part's tree, and gives the new count: a
    /// class that keeps its place while any one of it lives counts them there.
    /// </summary>
    public static int Count(T part, int change) =>
        (SingletonStores.Holding(part) ?? SingletonStores.OfTree(part)).Count<T>(change);

    /// <summary>The count of the class's live components in the first store that stands and counts any.</summary>
    public static int Counted() =>
        SingletonStores.InScene().Select(store => store.CountOf<T>()).FirstOrDefault(count => count != 0);

    /// <summary>Empties the place in the store of the part's tree only, whatever stands in it.</summary>
    public static void ForgetIn(T part) => SingletonStores.Holding(part)?.Forget<T>();

    /// <summary>Called as a component of the class is destroyed.</summary>
    public static void Release(T going, SingletonOptions options) =>
        SingletonStores.Holding(going)?.Release(going, options);

    /// <summary>Puts a component found or made by its class's own rule in the place, whatever stood there.</summary>
    public static T Place(T found)
    {
        if (SingletonStores.OfOpening(found) is { } opening)
            return opening.Place(found);
        SingletonStores.OfTrees().ToList().ForEach(store => store.Forget<T>());
        return SingletonStores.OfTree(found).Place(found);
    }

    /// <summary>Empties the place in every store that stands, whatever stands in it, and gives back what stood there.</summary>
    public static T? Forget()
    {
        var placed = InPlace();
        SingletonStores.InScene().ToList().ForEach(store => store.Forget<T>());
        return placed;
    }

    private static T? InPlace() => SingletonStores.Current<T>();
}
