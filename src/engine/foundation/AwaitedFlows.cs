using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>
/// Has the runtime compile, on a worker thread, the base library's code that runs an awaited flow of the given assemblies once it
/// first waits: the box that holds the flow's state, made for each flow, which no image compiled ahead can hold because the box is
/// the base library's and the flow is ours. The first opening of home waited in its frame for some 80 such methods.
/// </summary>
public static class AwaitedFlows
{
    /// <summary>The flows' box, a class nested in the builder of flows that end in a task; none where the runtime has another.</summary>
    private static readonly Type? Box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>What a flow that ends in a plain task holds as its result, a type the base library keeps to itself.</summary>
    private static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>Some 300 flows of the game take some 400 ms of one worker, at start-up.</summary>
    public static Task PrepareAhead(IEnumerable<Assembly> assemblies) => PrepareAhead(assemblies.SelectMany(assembly => assembly.GetTypes()));

    /// <summary>The flows among the given types and the types nested in them.</summary>
    public static Task PrepareAhead(IEnumerable<Type> types) =>
        Task.Run(() => Flows(types.SelectMany(type => (Type[])[type, .. type.GetNestedTypes(BindingFlags.NonPublic)]).Distinct())
            .ToList().ForEach(Prepare));

    /// <summary>The flows and what each ends with, for the flows whose builder the box belongs to.</summary>
    private static IEnumerable<(Type Flow, Type Result)> Flows(IEnumerable<Type> types) =>
        from type in types
        where type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type)
        let closed = Closed(type)
        where closed is not null
        let builder = closed.GetField("<>t__builder", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType
        let result = builder == typeof(AsyncTaskMethodBuilder) ? NoResult
            : builder is { IsGenericType: true } && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                ? builder.GenericTypeArguments[0]
                : null
        where result is not null
        select (closed, Shared(result));

    /// <summary>A flow of a generic method or class, closed over object, which stands for every reference type; none if it cannot be.</summary>
    private static Type? Closed(Type flow)
    {
        if (!flow.ContainsGenericParameters)
        {
            return flow;
        }

        try
        {
            return flow.MakeGenericType([.. flow.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (ArgumentException)
        {
            return null; // A parameter that must be a value type, or one with constraints that object does not meet.
        }
    }

    /// <summary>Flows that end in any reference type share one box's code.</summary>
    private static Type Shared(Type result) => result.IsValueType ? result : typeof(object);

    private static void Prepare((Type Flow, Type Result) flow)
    {
        if (Box is null)
        {
            return;
        }

        var box = Box.MakeGenericType(flow.Result, flow.Flow);
        RuntimeHelpers.RunClassConstructor(box.TypeHandle);
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in box.GetMethods(Declared).Where(method => !method.IsAbstract && !method.IsGenericMethodDefinition))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. box.GenericTypeArguments.Select(type => type.TypeHandle)]);
        }
    }
}
