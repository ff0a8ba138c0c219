/*
 * Records the life of a component as lines such as "a wake", so that tests can compare the order
 * of hooks as plain text.
 */
namespace Pirel.Engine.Tests;

/// <summary>Writes each hook it gets into a shared diary, and may do something in it.</summary>
internal sealed class Probe(string name, List<string> diary) : Component
{
    public Action<string>? Does { get; init; }

    protected override void Wake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected internal override void Update() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected internal override void OnSpawned() => Note("out");

    protected internal override void OnDespawned() => Note("back");

    private void Note(string hook)
    {
        // The line is written before Does runs, so a hook that throws or changes the scene is
        // already in the diary.
        diary.Add($"{name} {hook}");
        Does?.Invoke(hook);
    }
}
