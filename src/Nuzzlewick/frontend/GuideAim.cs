using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Where the guidance points now: the object to press, the hint that says what to do, and for a drag the object to
// carry it onto.
public readonly record struct GuideAim(GameObject Target, string HintKey, GameObject? DragTo = null);
