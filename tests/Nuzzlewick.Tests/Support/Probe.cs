using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Tests.Support;

/// <summary>A component that writes down every lifecycle step it hears, with the frame it heard it in.</summary>
internal sealed class Probe : Component
{
    public List<string> Heard { get; } = new();

    public int Updates { get; private set; }

    public List<string> Touches { get; } = new();

    protected override void OnEnable() => Heard.Add("enable");

    protected override void Start() => Heard.Add("start");

    protected override void Update() => Updates++;

    protected override void OnDisable() => Heard.Add("disable");

    protected override void OnDestroy() => Heard.Add("destroy");

    protected override void OnTouch(TouchArea other) => Touches.Add(other.OtherName + "/" + other.OtherTag);
}
