using System.Text.Json.Serialization;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>A field in a level file.</summary>
public sealed class FieldData()
{
    public FieldData(ArrangementID id, Field field)
        : this()
    {
        (IdX, IdY) = id;
        CurrentValue = field.CurrentValue;
        TargetValue = field.TargetValue;
        IsLocked = field.IsLocked;
        IsUnknown = field.IsUnknown;
        DependentId = field.DependentID;
    }

    public int IdX { get; set; }

    public int IdY { get; set; }

    /// <summary>Written but never read back: a level starts empty.</summary>
    public int CurrentValue { get; set; }

    public int TargetValue { get; set; }

    public bool IsLocked { get; set; }

    [JsonPropertyName("isUnknown")]
    public bool IsUnknown { get; set; }

    public int DependentId { get; set; }

    /// <summary>Null for values that no board holds: an answer that no tile shows, a negative group, a place far off the grid.</summary>
    internal Field? ToField() => TargetValue is >= 0 and <= Field.MaxAnswer && DependentId >= 0 && CellsData.IsNearGrid(IdX, IdY)
        ? new(new ArrangementID(IdX, IdY), IsLocked, IsUnknown, DependentId, TargetValue)
        : null;
}
