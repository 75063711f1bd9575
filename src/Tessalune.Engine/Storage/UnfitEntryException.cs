namespace Varnel.Engine;

/// <summary>What stands at a name is no regular file, too large a one, or one that holds no UTF-8 text.</summary>
public sealed class UnfitEntryException(string message) : IOException(message);

/// <summary>A regular file that this user may not read, or can't reach: it may be sound, so it is never set aside nor replaced.</summary>
public sealed class UnreadableEntryException(string message) : IOException(message);

/// <summary>Saves are off for the rest of the run, for the reason given, which the log has said once already.</summary>
public sealed class SavesOffException(string reason) : IOException(reason);
