namespace Varnel.Engine;

/// <summary>What stands at a name is no regular file, too large a one, or one that this user may not read.</summary>
public sealed class UnfitEntryException(string message) : IOException(message);
