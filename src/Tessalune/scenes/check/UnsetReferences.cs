/*
 * Finds unset references by reflection. In asks WiresOf for the members to check on each
 * component's type, reads them and gathers the nulls by member, so that a reference missing on
 * many objects gives one message. WiresOf collects the fields of the type and its bases through
 * Lineage, lets WireOf choose among them, and caches the result per type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varnel.Tessalune.Stage.Check;

/// <summary>
/// Names the references that the builders must set and did not: the components' fields and settable properties of a
/// non-nullable reference type that other classes can write, unless marked <see cref="NotWiredAttribute"/>.
/// </summary>
internal static class UnsetReferences
{
    /// <summary>
    /// DeclaredOnly fits the walk through Lineage: asking each class for its own fields reaches the
    /// private backing fields of base classes, and lists no inherited field twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// The lock on this dictionary also covers s_Nullability, which isn't thread-safe: WireOf runs
    /// only while WiresOf holds it.
    /// </summary>
    private static readonly Dictionary<Type, Wire[]> s_Wires = [];
    private static readonly NullabilityInfoContext s_Nullability = new();

    /// <summary>
    /// A member that is null on three objects gives one line, with the first path "and 2 more".
    /// Owner is the declaring class, so a base class's field is grouped across its subclasses.
    /// </summary>
    public static IEnumerable<string> In(IEnumerable<Component> components) =>
        from component in components
        from wire in WiresOf(component.GetType())
        where wire.Read(component) is null
        group PathOf(component.SceneObject) by $"{wire.Owner.Name}.{wire.Name}" into unset
        select unset.Count() == 1 ? $"{unset.Key} is not set on {unset.First()}"
            : $"{unset.Key} is not set on {unset.First()} and {unset.Count() - 1} more";

    private static Wire[] WiresOf(Type type)
    {
        lock (s_Wires)
        {
            if (!s_Wires.TryGetValue(type, out var wires))
            {
                var fields = Lineage(type).SelectMany(owner => owner.GetFields(Declared));
                // The collection expression runs the lazy query here, inside the lock, rather than
                // leaving it to the caller.
                s_Wires[type] = wires = [.. fields.Select(WireOf).OfType<Wire>()];
            }

            return wires;
        }
    }

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var owner = type; owner is not null && owner != typeof(Component); owner = owner.BaseType)
        {
            yield return owner;
        }
    }

    private static Wire? WireOf(FieldInfo field)
    {
        MemberInfo member = field;
        // Internal and public fields count; private, protected and readonly ones can't be set by a
        // builder.
        bool writable = field is { IsPrivate: false, IsFamily: false, IsInitOnly: false };
        NullabilityInfo nullability;
        // Backing fields are private, so the property's setter decides instead.
        // "<Storage>k__BackingField" has its ">k__" at 8, and [1..8] gives "Storage". Other
        // generated fields, such as those behind events, have no such mark and are left out.
        if (field.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            // The backing field of an automatic property is named after it: <Name>k__BackingField.
            var end = field.Name.IndexOf(">k__", StringComparison.Ordinal);
            // A property whose getter has a body may fall back on something else while the field is empty.
            if (end < 1 || field.DeclaringType!.GetProperty(field.Name[1..end], Declared) is not { } property
                || property.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != true)
            {
                return null;
            }

            member = property;
            writable = property.SetMethod is { IsPrivate: false, IsFamily: false };
            nullability = s_Nullability.Create(property);
        }
        else
        {
            nullability = s_Nullability.Create(field);
        }

        // Value types, nullable ones included, and delegates are never wires. Members compiled
        // without nullable annotations read as Unknown, not NotNull, and drop out too.
        var wired = writable && !field.FieldType.IsValueType && !field.FieldType.IsSubclassOf(typeof(Delegate))
            && nullability.ReadState == NullabilityState.NotNull && !member.IsDefined(typeof(NotWiredAttribute));
        return wired ? new Wire(field.DeclaringType!, member.Name, field.GetValue) : null;
    }

    /// <summary>
    /// Walks from the object up to the root, then reverses the names so that the path reads from
    /// the root down.
    /// </summary>
    private static string PathOf(SceneObject sceneObject)
    {
        var names = new List<string>();
        for (var step = sceneObject.Transform; step is not null; step = step.Parent)
        {
            names.Add(step.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// For a property, Name is the property's but Read goes to its backing field, so no getter runs
    /// during the check.
    /// </summary>
    private sealed record Wire(Type Owner, string Name, Func<object?, object?> Read);
}
