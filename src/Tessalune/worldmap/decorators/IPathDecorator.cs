namespace Varnel.Tessalune.Level.Biomes;

/// <summary>A component that gives a path object one aspect of its look or motion.</summary>
public interface IPathDecorator
{
    void Init(IPathObject owner);

    /// <summary>Removes every handler that <see cref="Init"/> added.</summary>
    void ClearData();

    /// <summary>Skips to the end of the running animation.</summary>
    void FinishAnimation();
}
