/*
 * Lets tests read the order of lifecycle hooks as text: the hook overrides go through Note, and
 * recorders given the same Journal list write one merged sequence.
 */
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tests.Support;

/// <summary>Writes "name:hook" into a shared journal for every lifecycle hook it receives.</summary>
internal sealed class HookRecorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<HookRecorder>? OnUpdateDo { get; set; }

    /// <summary>
    /// A non-empty Label replaces the node's name, which tells apart recorders on the same node.
    /// </summary>
    private void Note(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : Node.Name)}:{hook}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnable() => Note("enable");
    protected override void OnFirstFrame() => Note("first");
    protected override void Update()
    {
        Note("update");
        // Runs after "update" is noted, so whatever the action causes is journaled later.
        OnUpdateDo?.Invoke(this);
    }
    protected override void LateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");
    protected override void OnApplicationQuit() => Note("quit");
}
