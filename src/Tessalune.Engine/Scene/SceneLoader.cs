/*
 * Changes scenes in two stages: Request stores a request for a registered builder, and
 * SwitchIfDue, once activation is allowed, clears the open scene and runs that builder inside
 * SceneGraph.Construct.
 */
namespace Varnel.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneRequest
{
    internal SceneRequest(string name) => Name = name;

    public string Name { get; }

    /// <summary>While false, the open scene stays and <see cref="Progress"/> stops at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }
}

internal sealed class SceneLoader
{
    private SceneRequest? m_Request;

    public Dictionary<string, Action> Builders { get; } = [];
    public string? CurrentName { get; private set; }

    /// <summary>
    /// A new request replaces one still waiting; an unknown name throws and leaves the waiting one
    /// in place.
    /// </summary>
    public SceneRequest Request(string name) =>
        m_Request = Builders.ContainsKey(name)
            ? new SceneRequest(name)
            : throw new KeyNotFoundException($"There is no scene \"{name}\".");

    public void SwitchIfDue(Runtime runtime)
    {
        m_Request?.Progress = 0.9f;
        if (m_Request is { AllowActivation: true } request)
        {
            Switch(runtime, request);
        }
    }

    private void Switch(Runtime runtime, SceneRequest request)
    {
        // Cleared first, so that a request made during the switch is kept.
        m_Request = null;
        runtime.ClearScene();
        CurrentName = request.Name;
        request.Progress = runtime.Scene.Construct(() =>
        {
            Builders[request.Name]();
            return 1;
        });
    }
}
