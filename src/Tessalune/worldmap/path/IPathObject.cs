namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Something on the path, a button or a dot, whose decorators animate it from these events.</summary>
public interface IPathObject
{
    /// <summary>Its place on the path.</summary>
    Vector3 StartLocalPos { get; }
    Vector3 CurrentPositionOffset { get; }

    /// <summary>The world position of its place, wherever the object is at the moment.</summary>
    Vector3 FocusPosition { get; }

    /// <summary>The pulse factor; 1 at rest.</summary>
    float FlyingValue { get; set; }

    /// <summary>A level was pressed (null: the path makes way for another screen), in the way that the selection says.</summary>
    event Action<IPathObject?, ESelection>? SomePathObjectPressed;

    /// <summary>This object was pressed and must go to a world position, in the way that the selection says.</summary>
    event Action<Vector3, ESelection>? ThisPathObjectPressed;
    /// <summary>The path is shown again: with a flight its objects glide home, else they are home at once.</summary>
    event Action<ESelection>? Shown;
    event Action<Vector3>? MovedToLocalPos;
    event Action<float>? FlyingValueChanged;

    /// <summary>Back at its place; carries a level button's id, else -1.</summary>
    event Action<int>? StartPositionReached;

    void Init(PathController owner);
}
