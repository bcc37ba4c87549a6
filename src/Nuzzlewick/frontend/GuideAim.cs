using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Where the guidance points now: the object to press, the hint that says what to do, for a drag the object to carry
// it onto, and whether the hint stands below the target (for a popup's button, so the hint leaves the card readable).
public readonly record struct GuideAim(GameObject Target, string HintKey, GameObject? DragTo = null, bool HintBelow = false);
