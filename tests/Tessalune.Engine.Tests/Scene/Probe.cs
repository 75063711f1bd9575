/*
 * Passes every lifecycle callback to a delegate, so tests can record steps or make one fail. Steps
 * that run before Report is set go unheard, so catching the wake needs it set early.
 */
namespace Varnel.Engine.Tests;

/// <summary>Reports each of its steps by name.</summary>
internal sealed class Probe : Component
{
    public Action<string>? Report { get; set; }

    protected override void OnWake() => Report?.Invoke("wake");

    protected override void OnEnable() => Report?.Invoke("enable");

    protected override void OnStart() => Report?.Invoke("start");

    protected override void OnUpdate() => Report?.Invoke("update");

    protected override void OnLateUpdate() => Report?.Invoke("late");

    protected override void OnDisable() => Report?.Invoke("disable");

    protected override void OnDestroy() => Report?.Invoke("destroy");
}
