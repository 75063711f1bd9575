namespace Varnel.Engine;

/// <summary>What stands at a name is no regular file, or too large a one, so it is not read.</summary>
public sealed class UnfitEntryException(string message) : IOException(message);
