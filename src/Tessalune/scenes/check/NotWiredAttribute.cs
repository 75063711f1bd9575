namespace Varnel.Tessalune.Stage.Check;

/// <summary>
/// A component's reference that the scene leaves empty on purpose: the component fills it itself, a binding does, or it
/// stays empty. Every other reference is one that the scene must set, as <see cref="UnsetReferences"/> checks.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class NotWiredAttribute : Attribute;
