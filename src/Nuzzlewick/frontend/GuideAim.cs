using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Where the guidance points now: the object to press, the hint that says what to do, how far above the object's
// centre the finger rests, and for a drag the object to carry it onto.
public readonly record struct GuideAim(GameObject Target, string HintKey, float Reach, GameObject? DragTo = null);
