using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Tests.Screens;

// A component with one field of every kind the wiring check looks at, and some it must leave alone.
public sealed class WiredProbe : Component
{
    public GameObject? _wired;
    public GameObject? _target;
    public Label? _label;
    public Func<GameObject, WiredProbe>? _template;

    [OptionalWire("only some holders have a spare")]
    public GameObject? _spare;

    public GameObject? plain;
    public string? _text;
}
