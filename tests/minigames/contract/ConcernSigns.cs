using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Krin.Engine.Rendering;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// What a type does that makes it a pool, a state machine, a camera follow or a camera shake whatever its name, read from its fields
/// and from the code of its methods.
/// </summary>
public static partial class ConcernSigns
{
    /// <summary>Every member a type itself declares, of instances and statics, public or not.</summary>
    internal const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly Type[] Keepers =
    [
        typeof(Stack<>),
        typeof(Queue<>),
        typeof(List<>),
        typeof(HashSet<>),
        typeof(LinkedList<>),
    ];

    private static readonly string[] Takes =
    [
        "Pop",
        "TryPop",
        "Dequeue",
        "TryDequeue",
        "RemoveAt",
        "RemoveFirst",
        "RemoveLast",
    ];
    private static readonly string[] Gives = ["Push", "Enqueue", "Add", "AddFirst", "AddLast", "Insert"];
    private static readonly string[] FrameMethods =
    [
        "OnFrame",
        "OnLateFrame",
        "OnPhysicsStep",
        "Update",
        "LateUpdate",
        "FixedUpdate",
    ];
    private static readonly string[] Hides = ["SetActive", "set_Enabled"];
    private static readonly string[] PositionSetters = ["set_Position", "set_LocalPosition"];
    private static readonly string[] PositionGetters = ["get_Position", "get_LocalPosition"];
    private static readonly string[] ShakeOffsets = ["OffsetAt"];

    /// <summary>
    /// Keeps reusable copies: it stores objects of the scene, of its own kind or of its type argument in a stack, a queue,
    /// a list or a buffer that pops and pushes (or a map of them), one of its methods takes one out of the store, another
    /// puts one that it is given into the store, and the store is named for the spare ones, or the copies are of its own
    /// kind or of a type argument that it can construct, or one of the two methods hides or shows the scene's copy.
    /// </summary>
    public static bool KeepsCopies(Type type)
    {
        var stores = Fields(type).Where(field => StoredItem(field.FieldType, type) is not null).ToList();
        if (stores.Count == 0)
            return false;
        var items = stores.Select(field => StoredItem(field.FieldType, type)!).ToList();
        var methods = Methods(type).ToList();
        var takers = methods.Where(method => LoadsAny(method, stores) && CallsOnKeeper(method, Takes));
        var givers = methods.Where(method =>
            method.GetParameters().Any(parameter => items.Any(item => IsItem(parameter.ParameterType, item)))
            && LoadsAny(method, stores)
            && CallsOnKeeper(method, Gives)
        );
        // A copy of the scene is put away hidden and shown again when taken; that is what tells a pool from a list of
        // the live ones.
        bool kept = stores.Any(field => SpareName().IsMatch(field.Name));
        return takers.Any(taker =>
            givers.Any(giver =>
                giver != taker
                && (kept || items.Any(item => Reused(item, type)) || Calls(taker, Hides) || Calls(giver, Hides))
            )
        );
    }

    /// <summary>
    /// Keeps a current state and moves it on: a field of a state type, and a method that reads the current state more
    /// than once, or branches on it, and writes the next.
    /// </summary>
    public static bool SwitchesState(Type type) =>
        Fields(type)
            .Where(field => !field.IsStatic && !field.IsLiteral && IsStateType(field.FieldType))
            .Any(state => Methods(type).Any(method => MovesOn(method, state)));

    /// <summary>
    /// Whether the method decides the next state from the current one: it reads the state and writes it, and it reads
    /// it more than once, branches on it in a table, or writes more than one named state.
    /// </summary>
    private static bool MovesOn(MethodBase method, FieldInfo state)
    {
        var steps = MethodCode.Of(method).ToList();
        int reads = steps.Count(step => step.Code == OpCodes.Ldfld && IsField(step, state));
        var writes = steps
            .Select((step, at) => (step, at))
            .Where(pair => pair.step.Code == OpCodes.Stfld && IsField(pair.step, state))
            .Select(pair => pair.at)
            .ToList();
        if (reads == 0 || writes.Count == 0)
            return false;
        bool branches = steps.Any(step => step.Code == OpCodes.Switch);
        int named = writes.Select(at => NamedState(steps, at)).OfType<long>().Distinct().Count();
        return reads > 1 || branches || named > 1;
    }

    /// <summary>The enum value stored by the write at that step, when it is a constant; else none.</summary>
    private static long? NamedState(List<MethodCode.Step> steps, int write) =>
        write > 0 ? steps[write - 1].Value : null;

    private static bool IsField(MethodCode.Step step, FieldInfo wanted) =>
        step.Member is FieldInfo field && Open(field) == wanted;

    /// <summary>
    /// A component whose frame, step or late frame (or a method of its own that they call) reads a position through
    /// something that it keeps to follow and writes a camera's: its own when it stands on the camera's object, else one
    /// that it reaches.
    /// </summary>
    public static bool MovesCameraAfterTarget(Type type)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            return false;
        var followed = Fields(type).Where(field => !field.IsStatic && IsFollowed(field.FieldType)).ToList();
        bool onCamera = OnCamera(type);
        return FrameReach(type)
            .Any(method =>
                LoadsAny(method, followed) && Calls(method, PositionGetters) && WritesCameraPosition(method, onCamera)
            );
    }

    /// <summary>
    /// A component that jolts a camera each frame: its frame, step or late frame (or a method of its own that they call)
    /// draws a random number or asks a shake for its offset, and one of them writes a camera's position or its view
    /// rectangle.
    /// </summary>
    public static bool ShakesCamera(Type type)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            return false;
        bool onCamera = OnCamera(type);
        var reach = FrameReach(type).ToList();
        return reach.Any(method => DrawsRandom(method) || Calls(method, ShakeOffsets))
            && reach.Any(method => WritesCameraPosition(method, onCamera) || WritesCameraView(method));
    }

    private static bool DrawsRandom(MethodBase method) =>
        MethodCode
            .Of(method)
            .Any(step =>
                step.Member is MethodInfo { DeclaringType: { } holder }
                && (holder == typeof(Rng) || holder == typeof(RandomStream) || holder == typeof(Random))
            );

    private static bool WritesCameraView(MethodBase method) =>
        MethodCode
            .Of(method)
            .Any(step =>
                step.Member is MethodInfo { Name: "set_Viewport" } called
                && called.DeclaringType!.IsAssignableTo(typeof(Camera))
            );

    private static Type? StoredItem(Type kind, Type owner)
    {
        if (!kind.IsGenericType)
            return null;
        var open = kind.GetGenericTypeDefinition();
        var arguments = kind.GetGenericArguments();
        if (open == typeof(Dictionary<,>))
            return StoredItem(arguments[1], owner);
        if (!IsKeeper(open))
            return null;
        var item = arguments[0];
        return item == owner || item.IsGenericParameter || IsSceneThing(item) ? item : null;
    }

    /// <summary>A collection of the runtime's, or a generic type of one argument that pops and pushes, as a game's own buffer.</summary>
    private static bool IsKeeper(Type open) =>
        Keepers.Contains(open)
        || open.GetGenericArguments().Length == 1
            && open.GetMethods(Declared).Any(method => Takes.Contains(method.Name))
            && open.GetMethods(Declared).Any(method => Gives.Contains(method.Name));

    /// <summary>An item that the type makes afresh when it keeps none: its own kind, or a type argument that it may construct.</summary>
    private static bool Reused(Type item, Type owner) =>
        item == owner
        || item.IsGenericParameter
            && item.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);

    private static bool IsItem(Type given, Type item) =>
        given == item
        || (item.IsGenericParameter ? given.IsGenericParameter : given.IsAssignableTo(item) && given != typeof(void));

    private static bool IsSceneThing(Type type) =>
        type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Component));

    /// <summary>An enum, a class or an interface named for a state, and not for what holds one.</summary>
    private static bool IsStateType(Type type) =>
        (type.IsEnum || type.IsClass || type.IsInterface) && type.Name.EndsWith("State", StringComparison.Ordinal);

    private static bool IsFollowed(Type type) =>
        type == typeof(Transform)
        || type == typeof(SceneObject)
        || (type.IsAssignableTo(typeof(Component)) && type != typeof(Camera));

    /// <summary>Whether the type stands on the camera's own object: it requires one, or takes the one beside it.</summary>
    private static bool OnCamera(Type type) =>
        type.GetCustomAttributes<RequiresAttribute>(inherit: true)
            .Any(requires => requires.Components.Contains(typeof(Camera)))
        || Methods(type)
            .Any(method =>
                MethodCode
                    .Of(method)
                    .Any(step =>
                        step.Member is MethodInfo { Name: "GetComponent", IsGenericMethod: true } called
                        && called.GetGenericArguments()[0] == typeof(Camera)
                    )
            );

    /// <summary>The frame methods of the type and every method of its own that they call, however deep.</summary>
    private static IEnumerable<MethodBase> FrameReach(Type type)
    {
        var own = Methods(type).ToHashSet();
        var reached = new HashSet<MethodBase>();
        var next = new Stack<MethodBase>(own.Where(method => FrameMethods.Contains(method.Name)));
        while (next.TryPop(out var method))
        {
            if (!reached.Add(method))
                continue;
            foreach (var step in MethodCode.Of(method))
                if (step.Member is MethodBase called && own.Contains(called))
                    next.Push(called);
        }
        return reached;
    }

    /// <summary>
    /// Whether the method sets a transform's position: any, on the camera's object; else once it has taken the
    /// transform of a camera that it loads from a field or is handed by a call.
    /// </summary>
    private static bool WritesCameraPosition(MethodBase method, bool onCamera)
    {
        bool cameraLoaded = false,
            cameraMoved = onCamera;
        foreach (var step in MethodCode.Of(method))
        {
            switch (step.Member)
            {
                case FieldInfo field when field.FieldType.IsAssignableTo(typeof(Camera)):
                    cameraLoaded = true;
                    continue;
                case MethodInfo called when called.ReturnType.IsAssignableTo(typeof(Camera)):
                    cameraLoaded = true;
                    continue;
                case MethodInfo called:
                    cameraMoved |= cameraLoaded && called.Name == "get_Transform";
                    cameraLoaded = false;
                    if (
                        cameraMoved
                        && PositionSetters.Contains(called.Name)
                        && called.DeclaringType == typeof(Transform)
                    )
                        return true;
                    continue;
            }
        }
        return false;
    }

    private static bool LoadsAny(MethodBase method, List<FieldInfo> fields) =>
        MethodCode.Of(method).Any(step => step.Member is FieldInfo field && fields.Contains(Open(field)));

    private static bool CallsOnKeeper(MethodBase method, string[] names) =>
        MethodCode
            .Of(method)
            .Any(step =>
                step.Member is MethodInfo { DeclaringType: { IsGenericType: true } holder } called
                && names.Contains(called.Name)
                && IsKeeper(holder.GetGenericTypeDefinition())
            );

    private static bool Calls(MethodBase method, string[] names) =>
        MethodCode.Of(method).Any(step => step.Member is MethodInfo called && names.Contains(called.Name));

    /// <summary>A field as its generic type declares it, so that a use inside the type matches its declaration.</summary>
    private static FieldInfo Open(FieldInfo field) =>
        field.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } holder
            ? holder.GetGenericTypeDefinition().GetField(field.Name, Declared) ?? field
            : field;

    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(Declared);

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    [GeneratedRegex("pool|idle|spare|free|recycl", RegexOptions.IgnoreCase)]
    private static partial Regex SpareName();
}
