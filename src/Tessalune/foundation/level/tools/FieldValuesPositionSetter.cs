namespace Varnel.Tessalune.SceneTools;

/// <summary>A design tool that lays two, three or four pips out around a centre. It does nothing by itself at run time.</summary>
public sealed class FieldValuesPositionSetter : Component
{
    public float Distance { get; set; }

    public List<Transform> ValueObjects { get; } = [];

    /// <summary>Call after changing a value.</summary>
    public void OnValidate()
    {
        var d = Distance;
        var height = d * MathF.Sqrt(3) / 2;
        Vector2[] places = ValueObjects.Count switch
        {
            2 => [new(d, d), new(-d, -d)],
            3 => [new(0, height * 2 / 3), new(-d / 2, -height / 3), new(d / 2, -height / 3)],
            4 => [new(d, d), new(d, -d), new(-d, d), new(-d, -d)],
            _ => [],
        };
        foreach (var (valueObject, place) in ValueObjects.Zip(places))
        {
            valueObject.LocalPosition = new Vector3(place, 0);
        }
    }
}
