namespace Varnel.Engine;

/// <summary>
/// A component's reference that the scene leaves empty on purpose: the component fills it itself, a binding does, or it
/// stays empty. Every other reference is one that the scene must set.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotWiredAttribute : Attribute;
