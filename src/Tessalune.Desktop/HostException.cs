namespace Varnel.Desktop;

/// <summary>The machine cannot run the game. The message is meant for the player.</summary>
internal sealed class HostException(string message) : Exception(message);
