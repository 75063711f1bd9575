using System.Collections;
using System.Reflection;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Counts the handlers held by everything that the scene can reach, so that a new event needs no entry here.</summary>
internal static class Listeners
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>By the type and field that holds them.</summary>
    public static SortedDictionary<string, int> Count()
    {
        SortedDictionary<string, int> counts = [];
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Stack<object?> open = new(Scenes.FindComponents<Component>(includeInactive: true));
        while (open.TryPop(out var holder))
        {
            // A tween's callbacks end with it, and the census counts the tweens.
            if (holder is null or Tween or Routine || !seen.Add(holder))
            {
                continue;
            }

            foreach (var (name, value) in Members(holder))
            {
                if (value is Delegate handlers)
                {
                    counts[name] = counts.GetValueOrDefault(name) + handlers.GetInvocationList().Length;
                }
                else
                {
                    open.Push(value);
                }
            }
        }

        return counts;
    }

    private static IEnumerable<(string Name, object? Value)> Members(object holder)
    {
        if (holder is IEnumerable items and not string && holder.GetType().GetElementType() is not { IsValueType: true })
        {
            return (holder is IDictionary table ? table.Values : items).Cast<object?>()
                .Select(item => (holder.GetType().Name, item));
        }

        return FieldsOf(holder.GetType()).Select(field => ($"{field.DeclaringType!.Name}.{field.Name}", field.GetValue(holder)));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type) => type.Namespace?.StartsWith("Varnel.") == true
        ? type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType).Concat(FieldsOf(type.BaseType!))
        : [];
}
