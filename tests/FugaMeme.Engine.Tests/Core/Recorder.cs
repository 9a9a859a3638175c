/*
 * Each override hands its own name to Note, which appends it to this recorder's log and, while
 * Shared is set, to that list with the label in front.
 */
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared log.</summary>
public class Recorder : Behaviour
{
    public List<string> log = new();
    public string label = "r";
    /// <summary>
    /// Static, so a list set here keeps collecting until null is assigned.
    /// </summary>
    public static List<string>? Shared { get; set; }

    void Note(string what) { log.Add(what); Shared?.Add(label + "." + what); }
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
