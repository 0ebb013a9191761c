/*
 * Indexes the concrete, non-generic classes of the given assemblies by short name when it is
 * created. Need picks exactly one that fits a kind, and its error for an unknown name draws on
 * Derived.
 */
using System.Reflection;

namespace Veloria.Tool;

/// <summary>Finds the classes that content may name, by short or full name.</summary>
internal sealed class ClassIndex(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _byName = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name);

    public IEnumerable<Type> Derived(Type kind) => _byName.SelectMany(types => types).Where(kind.IsAssignableFrom);

    /// <summary>
    /// The piece after the last dot or plus is the key: `Game.Door+Hinge` looks up `Hinge`, then
    /// the whole name must match. If a short name fits several classes, content has to give the
    /// full one.
    /// </summary>
    public Type Need(string name, Type kind, string what, Place place) =>
        _byName[name.Split('.', '+')[^1]]
            .Where(type => kind.IsAssignableFrom(type) && (type.Name == name || type.FullName == name)).ToArray() switch
        {
            [var only] => only,
            [] => throw place.Error(Spelling.Unknown(what, name, Derived(kind).Select(type => type.Name))),
            var several => throw place.Error(Spelling.Ambiguous(name, several.Select(type => type.FullName))),
        };
}
