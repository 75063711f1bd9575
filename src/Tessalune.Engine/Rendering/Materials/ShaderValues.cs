using System.Runtime.CompilerServices;

namespace Varnel.Engine;

/// <summary>The values of a shader's inputs for one draw, laid out by <see cref="Shader.Slots"/>.</summary>
[InlineArray(Length)]
public struct ShaderValues
{
    public const int Length = 12;

    private float m_First;
}
