/*
 * Ties the accept and back roles, and their opposites, to face buttons by forwarding names from
 * InputActions; no property has a setter.
 */
using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.Config;

/// <summary>Which face buttons mean "accept" and "back".</summary>
public sealed class InputSettings : Component
{
    public string AcceptButtonAxis => InputActions.BotFace;
    public string BackButtonAxis => InputActions.RightFace;
    public string OppositeAcceptButtonAxis => InputActions.TopFace;
    public string OppositeBackButtonAxis => InputActions.LeftFace;
}
