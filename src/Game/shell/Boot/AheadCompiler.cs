using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace CounterDays.Game.Shell;

/// <summary>
/// Compiles an assembly's code before it first runs, so that the thread that later calls it does not wait for the
/// runtime to compile it: every method whose body is known without running the game, generic code in the form all
/// reference-type arguments share, and the generic containers of the game's own value types, which no precompiled
/// library holds.
/// </summary>
public static class AheadCompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
        BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Numeric types whose inner helpers the runtime compiles on first use, seen mid-day in a frame's camera and transform work.</summary>
    static readonly Type[] s_NumericTypes = [typeof(Matrix4x4), typeof(Matrix3x2), typeof(Quaternion), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Plane)];

    /// <summary>Compiles the code of <paramref name="assembly"/> that can be compiled without running the game.</summary>
    public static void Compile(Assembly assembly) => Compile(assembly.GetTypes());

    /// <summary>Compiles the code of these types (nested types are not included) that can be compiled without running it.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var containers = new HashSet<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
            {
                if (type.IsGenericTypeDefinition && Shared(type) is { } shared) CompileType(shared);
                continue;
            }
            CompileType(type);
            NoteContainers(type, seen, containers);
        }
        foreach (var container in containers) CompileType(container);
    }

    /// <summary>The numeric types' inner helpers, which the runtime's precompiled image leaves to the JIT.</summary>
    public static void CompileNumerics()
    {
        foreach (var type in s_NumericTypes)
            foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public))
                if (!nested.ContainsGenericParameters) CompileType(nested);
    }

    static void CompileType(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.ContainsGenericParameters) Prepare(method);
            else if (method.IsGenericMethodDefinition && !type.ContainsGenericParameters && Shared(method) is { } shared) Prepare(shared);
        }
        foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            // Asked to prepare a method that implements an interface (a sequence's steps, a component's narrow
            // interfaces), the runtime does nothing until the method has an entry point, which asking for it makes.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // A body the runtime will not compile ahead is compiled on its first call, as without this.
        }
    }

    /// <summary>
    /// The instantiation whose compiled code every reference-type argument shares: the class a parameter must derive
    /// from, or object. None when a parameter must be a value type or an interface.
    /// </summary>
    static Type? Shared(Type definition) => SharedArguments(definition.GetGenericArguments()) is { } arguments ? TryMake(() => definition.MakeGenericType(arguments)) : null;

    static MethodInfo? Shared(MethodInfo definition) => SharedArguments(definition.GetGenericArguments()) is { } arguments ? TryMake(() => definition.MakeGenericMethod(arguments)) : null;

    static Type[]? SharedArguments(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            if ((p.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
            Type? baseClass = null;
            foreach (var constraint in p.GetGenericParameterConstraints())
            {
                if (constraint.ContainsGenericParameters) return null;
                if (constraint.IsInterface) return null;
                baseClass = constraint;
            }
            arguments[i] = baseClass ?? typeof(object);
        }
        return arguments;
    }

    static T? TryMake<T>(Func<T> make) where T : class
    {
        try
        {
            return make();
        }
        catch (ArgumentException)
        {
            // A constraint the shared argument does not meet (a parameterless constructor on an abstract class).
            return null;
        }
    }

    /// <summary>Generic types the type's fields and methods use with one of the game's value types as an argument.</summary>
    static void NoteContainers(Type type, HashSet<Type> seen, HashSet<Type> containers)
    {
        foreach (var field in type.GetFields(Declared)) NoteContainer(field.FieldType, seen, containers);
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.ContainsGenericParameters) continue;
            NoteContainer(method.ReturnType, seen, containers);
            foreach (var parameter in method.GetParameters()) NoteContainer(parameter.ParameterType, seen, containers);
        }
    }

    static void NoteContainer(Type type, HashSet<Type> seen, HashSet<Type> containers)
    {
        if (type.IsByRef || type.IsArray || type.IsPointer) type = type.GetElementType()!;
        if (!type.IsGenericType || type.ContainsGenericParameters || !seen.Add(type)) return;
        var arguments = type.GetGenericArguments();
        foreach (var argument in arguments) NoteContainer(argument, seen, containers);
        if (Array.Exists(arguments, a => a.IsValueType)) containers.Add(type);
    }
}
