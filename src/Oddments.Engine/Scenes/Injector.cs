/*
 * Resolves a component's dependencies by reflection. Inject takes the marked methods of the
 * target's runtime type from MethodsOf and calls each with services looked up by parameter type.
 * The method lists are cached per type in a static dictionary.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Oddments.Engine.Scenes;

/// <summary>Marks a public method that receives services before its component is created.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class InjectAttribute : Attribute;

/// <summary>Calls the <see cref="InjectAttribute"/> methods of an object, those of its base classes first.</summary>
public static class Injector
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Methods = new();

    public static void Inject(object target, IServiceProvider? services)
    {
        foreach (var method in MethodsOf(target.GetType()))
        {
            // Arguments are all resolved before the call, so a missing service throws before this
            // method runs, though earlier ones have run already.
            var arguments = Array.ConvertAll(
                method.GetParameters(),
                parameter =>
                    services?.GetService(parameter.ParameterType)
                    ?? throw new InvalidOperationException(
                        $"{target} needs a {parameter.ParameterType.Name}, and its scene has none."
                    )
            );
            // DoNotWrapExceptions lets an exception from the method surface as itself, not inside
            // a TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    /// <summary>
    /// DeclaredOnly limits each step to the type's own methods; the recursion puts the base's list
    /// in front and ends with an empty one above object.
    /// </summary>
    private static MethodInfo[] MethodsOf(Type? type) =>
        type is null
            ? []
            : Methods.GetOrAdd(
                type,
                static type =>
                    [
                        .. MethodsOf(type.BaseType),
                        .. type.GetMethods(Declared).Where(m => m.IsDefined(typeof(InjectAttribute))),
                    ]
            );
}
