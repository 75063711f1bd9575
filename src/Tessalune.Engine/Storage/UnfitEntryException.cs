namespace Varnel.Engine;

/// <summary>What stands at a name is no regular file, too large a one, or one that holds no UTF-8 text.</summary>
public sealed class UnfitEntryException(string message) : IOException(message);

/// <summary>A regular file that this user may not read: it may be sound, so it is never set aside nor replaced.</summary>
public sealed class UnreadableEntryException(string message) : IOException(message);
