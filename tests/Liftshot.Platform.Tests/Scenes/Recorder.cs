/*
 * Appends the tag and the hook's name to a journal for six lifecycle hooks, so that a test can
 * hand one list to several instances and read off the order of calls across them.
 */
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

/// <summary>Writes each hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; init; } = new();

    public string Tag { get; init; } = "r";

    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add(Tag + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Tag + ".OnEnable");

    protected internal override void Start() => Journal.Add(Tag + ".Start");

    protected internal override void Update()
    {
        Journal.Add(Tag + ".Update");
        // Runs after the entry is written, so whatever the callback journals follows this update.
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Add(Tag + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Tag + ".OnDestroy");
}
