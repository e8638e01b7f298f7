/*
 * Each override appends its Tag and the name of the call to Journal, so the list's order is the
 * order in which the calls arrived. Several probes given one list record a common sequence, with
 * Tag telling them apart.
 */
using Numbo.Platform.Core;

namespace Numbo.Platform.Tests;

/// <summary>A component that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Replaceable from outside; entries written before a swap stay in the earlier list.
    /// </summary>
    public List<string> Journal = [];
    public string Tag = "";

    public override void Awake() => Journal.Add(Tag + ".Awake");
    public override void OnEnable() => Journal.Add(Tag + ".OnEnable");
    public override void Start() => Journal.Add(Tag + ".Start");
    public override void Update(float dt) => Journal.Add(Tag + ".Update");
    public override void FixedUpdate(float step) => Journal.Add(Tag + ".FixedUpdate");
    public override void LateUpdate(float dt) => Journal.Add(Tag + ".LateUpdate");
    /// <summary>
    /// The flag becomes part of the entry, as in "Pause:True".
    /// </summary>
    public override void OnApplicationPause(bool paused) => Journal.Add(Tag + ".Pause:" + paused);
    public override void OnApplicationQuit() => Journal.Add(Tag + ".Quit");
    public override void OnDisable() => Journal.Add(Tag + ".OnDisable");
    public override void OnDestroy() => Journal.Add(Tag + ".OnDestroy");
}
