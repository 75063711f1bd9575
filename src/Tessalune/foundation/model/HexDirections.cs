using System.Collections.Immutable;

namespace Varnel.Tessalune.Model;

/// <summary>The two orders in which the six directions are walked.</summary>
public static class HexDirections
{
    /// <summary>Clockwise from the upper right, which is their numeric order.</summary>
    public static ImmutableArray<EHexDirection> All { get; } = [.. Enum.GetValues<EHexDirection>()];

    /// <summary>An empty entry per direction, in the order in which a cell lists its neighbours and hints.</summary>
    internal static Dictionary<EHexDirection, T?> NewTable<T>()
        where T : class => new(All.Length)
        {
            [EHexDirection.Left] = null,
            [EHexDirection.LeftDown] = null,
            [EHexDirection.LeftUp] = null,
            [EHexDirection.Right] = null,
            [EHexDirection.RightDown] = null,
            [EHexDirection.RightUp] = null,
        };
}
