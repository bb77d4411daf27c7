/*
 * Gives hook tests a component whose calls can be compared as plain strings. Start and the
 * per-frame hooks add "@" and the frame number; the other hooks leave it out.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

/// <summary>Writes every hook it receives, with its own label, into a shared journal.</summary>
public class HookRecorder : Behaviour
{
    public List<string> journal = new();
    public string label = "";
    /// <summary>
    /// Optional extra actions, run after the entry is written, so anything they log or throw comes
    /// after this recorder's own line. Null means no action.
    /// </summary>
    public Action<HookRecorder>? onStart, onUpdate, onAwake;

    protected internal override void Awake() { journal.Add($"{label}.Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() => journal.Add($"{label}.OnEnable");
    protected internal override void Start() { journal.Add($"{label}.Start@{Time.frameCount}"); onStart?.Invoke(this); }
    protected internal override void Update() { journal.Add($"{label}.Update@{Time.frameCount}"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => journal.Add($"{label}.LateUpdate@{Time.frameCount}");
    protected internal override void FixedUpdate() => journal.Add($"{label}.FixedUpdate@{Time.frameCount}");
    protected internal override void OnDisable() => journal.Add($"{label}.OnDisable");
    protected internal override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
