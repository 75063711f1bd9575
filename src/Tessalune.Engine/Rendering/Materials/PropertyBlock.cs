namespace Varnel.Engine;

/// <summary>Shader values by name. Every renderer and material has one, and several components may write into it.</summary>
public sealed class PropertyBlock
{
    private readonly List<(string Name, Vector4 Value, Array? PerInstance)> m_Entries = [];

    /// <summary>0 when never written.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Find(name, 0) ?? default;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetFloat(string name, float value) => Set(name, new Vector4(value), null);

    public void SetVector(string name, Vector4 value) => Set(name, value, null);

    public void SetColor(string name, Color value) => Set(name, value.ToVector(), null);

    /// <summary>
    /// A picture from the atlas that the renderer draws from. The shader gets its place there (x, y, width, height).
    /// </summary>
    public void SetTexture(string name, Sprite? picture) =>
        SetVector(name, picture is { Uv: var uv } ? new Vector4(uv.X, uv.Y, uv.Width, uv.Height) : default);

    /// <summary>One value for each instance of an instanced draw. The array is read at the draw, not copied.</summary>
    public void SetFloatArray(string name, float[] values) => Set(name, default, values);

    /// <inheritdoc cref="SetFloatArray"/>
    public void SetVectorArray(string name, Vector4[] values) => Set(name, default, values);

    internal Vector4? Find(string name, int instance) => IndexOf(name) is var index and >= 0
        ? m_Entries[index].PerInstance switch
        {
            null => m_Entries[index].Value,
            float[] numbers => new Vector4(numbers[instance]),
            var vectors => ((Vector4[])vectors)[instance],
        }
        : null;

    private void Set(string name, Vector4 value, Array? perInstance)
    {
        if (IndexOf(name) is var index and >= 0)
        {
            m_Entries[index] = (name, value, perInstance);
        }
        else
        {
            m_Entries.Add((name, value, perInstance));
        }
    }

    private int IndexOf(string name)
    {
        var index = m_Entries.Count - 1;
        while (index >= 0 && m_Entries[index].Name != name)
        {
            index--;
        }

        return index;
    }
}
